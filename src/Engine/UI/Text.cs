using System.Globalization;

namespace Engine;

/// <summary>A label. By default it lets the pointer through to what lies below it.</summary>
public sealed class Text : UiGraphic
{
    private readonly List<string> _lines = new();
    private bool _linesValid;
    private string? _laidValue;
    private Font? _laidFont;
    private int _laidSize;
    private float _laidWidth;
    private ITextMeasurer? _laidMeasurer;

    public Text()
    {
        BlocksPointer = false;
        Color = Color.Black;
    }

    [Kept] private string _value = string.Empty;
    // The whole number SetNumber last showed, while no other text was set since; formatted when first read.
    [Kept] private int _number;
    [Kept] private bool _showsNumber;
    [Kept] private bool _numberFormatted;
    [Kept] private bool _numberGrouped;

    public string Value
    {
        get
        {
            if (_showsNumber && !_numberFormatted)
            {
                _value = _number.ToString(_numberGrouped ? "N0" : null, CultureInfo.InvariantCulture);
                _numberFormatted = true;
            }
            return _value;
        }
        set
        {
            _value = value;
            _showsNumber = false;
        }
    }

    /// <summary>
    /// Shows a whole number, its thousands set apart by commas when <paramref name="grouped"/> ("1,250"). Its text is
    /// made when the text is next read (drawn or measured), and only when the number changed: a label refreshed at
    /// every kill but not drawn (headless play) makes no text at all.
    /// </summary>
    public void SetNumber(int number, bool grouped = false)
    {
        if (_showsNumber && _number == number && _numberGrouped == grouped) return;
        _number = number;
        _numberGrouped = grouped;
        _showsNumber = true;
        _numberFormatted = false;
    }

    /// <summary>Null: the window's default font.</summary>
    public Font? Font { get; set; }

    public int FontSize { get; set; } = 14;

    /// <summary>Factor on the height of each line.</summary>
    public float LineSpacing { get; set; } = 1f;

    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;

    /// <summary>Lines longer than the rectangle's width continue on the next line.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Width of the widest line when nothing wraps.</summary>
    public float PreferredWidth => string.IsNullOrEmpty(Value) ? 0f : TextLayout.WidestLine(Value, Font, FontSize, Measurer);

    /// <summary>Height of the lines as laid out in the rectangle's width.</summary>
    public float PreferredHeight => Lines.Count * LineHeight;

    /// <summary>Height of one line, line spacing included.</summary>
    public float LineHeight => Measurer.LineHeight(Font, FontSize) * LineSpacing;

    /// <summary>The lines as drawn; laid out again only when the text, font, size or width changes.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            var measurer = Measurer;
            var value = Value ?? string.Empty;
            float width = Wrap && Transform is UiRect r ? r.LocalSize.X : float.PositiveInfinity;
            if (!_linesValid || !ReferenceEquals(value, _laidValue) || !Equals(Font, _laidFont) || FontSize != _laidSize
                || !width.Equals(_laidWidth) || !ReferenceEquals(measurer, _laidMeasurer))
            {
                _lines.Clear();
                if (value.Length > 0) TextLayout.BreakLines(value, width, Font, FontSize, measurer, _lines);
                _laidValue = value;
                _laidFont = Font;
                _laidSize = FontSize;
                _laidWidth = width;
                _laidMeasurer = measurer;
                _linesValid = true;
            }
            return _lines;
        }
    }

    private static ITextMeasurer Measurer => UiSystem.For(EngineContext.Current).TextMeasurer;
}
