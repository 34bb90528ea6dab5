using System.Numerics;

namespace Engine;

/// <summary>
/// A choice among texts. The closed face shows the chosen option in its caption; a click opens the list of options
/// over everything, below the face (above it when the screen has more room there), scrolling when there are more
/// options than it shows. The list closes on a choice, on a press anywhere outside it and on the back key; the
/// interface's pointer handling drives it while it is open (<see cref="UiSystem"/>). A change of the chosen option,
/// from the list or from code, raises <see cref="Changed"/> once.
/// </summary>
public sealed class Dropdown : Widget
{
    /// <summary>No option chosen.</summary>
    public const int None = -1;

    [Kept] private List<string> _options = new();
    [Kept] private int _value = None;
    [Kept] private Text? _caption;
    [Kept] private int _visibleRows = 5;
    private float _scroll;

    /// <summary>Raised with the new index whenever the chosen option changes; listeners are not copied with the object.</summary>
    public UiEvent<int> Changed { get; } = new();

    public IReadOnlyList<string> Options => _options;

    /// <summary>The text that shows the chosen option on the face (empty while none is chosen).</summary>
    public Text? CaptionText
    {
        get => _caption;
        set
        {
            _caption = value;
            ShowValue();
        }
    }

    /// <summary>The most rows the open list shows at once; more options scroll.</summary>
    public int VisibleRows
    {
        get => _visibleRows;
        set => _visibleRows = Math.Max(1, value);
    }

    /// <summary>The chosen option's index, or <see cref="None"/>; a value out of range is taken to the nearest end.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int clamped = Clamp(value);
            if (clamped == _value) return;
            SetValueWithoutNotify(clamped);
            Changed.Invoke(clamped);
        }
    }

    /// <summary>The chosen option's text, or an empty text.</summary>
    public string ValueText => _value >= 0 && _value < _options.Count ? _options[_value] : string.Empty;

    public bool IsOpen { get; private set; }

    /// <summary>How far the open list is scrolled, in canvas units from its first row.</summary>
    public float ScrollOffset
    {
        get => _scroll;
        set => _scroll = Math.Clamp(value, 0f, MaxScroll);
    }

    /// <summary>The row under the pointer while the list is open, or <see cref="None"/>.</summary>
    public int HoveredRow { get; internal set; } = None;

    /// <summary>The row a press in the open list began on, while it is held, or <see cref="None"/>.</summary>
    public int PressedRow { get; internal set; } = None;

    public void SetValueWithoutNotify(int value)
    {
        _value = Clamp(value);
        ShowValue();
    }

    /// <summary>Removes every option; nothing is chosen afterwards (without a change report).</summary>
    public void ClearOptions()
    {
        _options.Clear();
        _scroll = 0f;
        SetValueWithoutNotify(None);
    }

    public void AddOptions(IEnumerable<string> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _options.AddRange(options);
        ShowValue();
    }

    /// <summary>Opens the list over everything, scrolled so the chosen option shows; any other open list closes.</summary>
    public void Show()
    {
        if (IsOpen || !IsInteractable) return;
        UiSystem.For(EngineContext.Current).Open(this);
        IsOpen = true;
        HoveredRow = PressedRow = None;
        ScrollToRow(_value);
    }

    public void Hide()
    {
        if (!IsOpen) return;
        IsOpen = false;
        HoveredRow = PressedRow = None;
        UiSystem.For(EngineContext.Current).Closed(this);
    }

    /// <summary>The height of one row of the list: the face's height.</summary>
    public float RowHeight => Transform is UiRect r ? r.Rect.Height : 0f;

    /// <summary>Where the open list lies on the canvas: as wide as the face, at most <see cref="VisibleRows"/> rows high.</summary>
    public Rect ListRect
    {
        get
        {
            if (Transform is not UiRect r) return default;
            var face = r.Rect;
            float height = Math.Min(_options.Count, _visibleRows) * face.Height;
            float below = face.Y;
            float above = EngineContext.Current.ScreenHeight - face.YMax;
            return below >= height || below >= above
                ? new Rect(face.X, face.Y - height, face.Width, height)
                : new Rect(face.X, face.YMax, face.Width, height);
        }
    }

    /// <summary>Where a row lies on the canvas with the list's scroll (it may lie outside the shown part).</summary>
    public Rect RowRect(int index)
    {
        var list = ListRect;
        float top = list.YMax + _scroll - index * RowHeight;
        return new Rect(list.X, top - RowHeight, list.Width, RowHeight);
    }

    /// <summary>The row shown at a canvas point, or <see cref="None"/> outside the list.</summary>
    public int RowAt(Vector2 point)
    {
        var list = ListRect;
        float height = RowHeight;
        if (!list.Contains(point) || height <= 0f) return None;
        int row = (int)MathF.Floor((list.YMax - point.Y + _scroll) / height);
        return row >= 0 && row < _options.Count ? row : None;
    }

    /// <summary>Scrolls the least needed for the row to show whole.</summary>
    public void ScrollToRow(int index)
    {
        if (index < 0 || index >= _options.Count) return;
        float height = RowHeight;
        float shown = ListRect.Height;
        float top = index * height;
        if (top < _scroll) ScrollOffset = top;
        else if (top + height > _scroll + shown) ScrollOffset = top + height - shown;
    }

    private float MaxScroll => Math.Max(0f, _options.Count * RowHeight - ListRect.Height);

    protected internal override void OnPointerClick() => Show();

    protected internal override void OnCreated()
    {
        base.OnCreated();
        ShowValue();
    }

    protected internal override void OnDeactivated()
    {
        Hide();
        base.OnDeactivated();
    }

    protected internal override void OnDestroyed()
    {
        Hide();
        base.OnDestroyed();
    }

    private int Clamp(int value) => _options.Count == 0 ? None : Math.Clamp(value, None, _options.Count - 1);

    private void ShowValue()
    {
        if (_caption.IsAlive()) _caption.Value = ValueText;
    }
}
