/*
 * Checks how Text turns numbers into strings, measures lines and wraps them. Label builds a text
 * of a chosen width and font size, and the expected sizes follow from the built-in estimate until
 * a test puts its own ITextMeasurer on UiSystem.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class TextTests
{
    private static Text Label(string value, float width, int size = 10)
    {
        var text = UiKit.Rect("label", UiKit.Canvas(), 0, 0, width, 100).Object.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        return text;
    }

    [Fact]
    public void A_number_shows_as_its_text_made_once_until_it_or_the_text_changes()
    {
        using var host = new HeadlessHost();
        var text = Label("", 1000);

        text.SetNumber(1250);
        string shown = text.Value;
        text.SetNumber(1250);
        Assert.Equal("1250", shown);
        // Same compares references: setting an equal number again must keep the existing string
        // rather than build a new one.
        Assert.Same(shown, text.Value);

        text.Value = "sold out";
        Assert.Equal("sold out", text.Value);
        // The number equals the last one set, but the text was replaced in between, so it must be
        // written again.
        text.SetNumber(1250);
        Assert.Equal("1250", text.Value);
        text.SetNumber(-3);
        Assert.Equal(["-3"], text.Lines);

        text.SetNumber(1250000, grouped: true);
        Assert.Equal("1,250,000", text.Value);
        // Only the grouping differs from the previous call, so an unchanged number alone is not
        // enough to keep the old string.
        text.SetNumber(1250000);
        Assert.Equal("1250000", text.Value);
    }

    /// <summary>
    /// The estimate gives a Latin letter or space 0.55 of the font size and a Hangul syllable the
    /// full size: at size 10, two syllables and three others make 20 + 16.5 = 36.5.
    /// </summary>
    [Theory]
    [InlineData("abc", 20, 33f)]
    [InlineData("가나", 20, 40f)]
    [InlineData("골렘 Go", 10, 36.5f)]
    [InlineData("ab\nabcd", 10, 22f)]
    [InlineData("", 10, 0f)]
    public void ThePreferredWidthIsTheWidestLineOfTheEstimate(string value, int size, float expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, Label(value, 1000, size).PreferredWidth, 3);
    }

    /// <summary>
    /// At size 10, "aaaa bbbb" is 49.5 wide, so it breaks at 30 but not at 60. A word with no space
    /// breaks by character: four letters take 22 of the 23 allowed, five would take 27.5.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb", 30f, new[] { "aaaa", "bbbb" })]
    [InlineData("aaaa bbbb", 60f, new[] { "aaaa bbbb" })]
    [InlineData("aaaaaaaa", 23f, new[] { "aaaa", "aaaa" })]
    [InlineData("one\r\ntwo", 1000f, new[] { "one", "two" })]
    [InlineData("가나다라", 25f, new[] { "가나", "다라" })]
    public void LinesWrapAtWordsThenCharactersWithinTheWidth(string value, float width, string[] expected)
    {
        using var host = new HeadlessHost();
        var text = Label(value, width);
        text.LineSpacing = 1.5f;

        Assert.Equal(expected, text.Lines);
        Assert.Equal(expected.Length * 15f, text.PreferredHeight, 3);
    }

    private sealed class FixedMeasurer : ITextMeasurer
    {
        public float LineWidth(ReadOnlySpan<char> line, Font? font, int fontSize) => line.Length * (font?.Bold == true ? 20f : 10f);
        public float LineHeight(Font? font, int fontSize) => 12f;
    }

    [Fact]
    public void TheWindowsMeasurerReplacesTheEstimateAndLinesAreLaidOutAgain()
    {
        using var host = new HeadlessHost();
        var text = Label("ab cd", 45);
        Assert.Equal(new[] { "ab cd" }, text.Lines);

        UiSystem.Current.TextMeasurer = new FixedMeasurer();
        // Five characters at 10 each make 50, more than the width of 45, so the lines laid out
        // under the estimate no longer hold.
        Assert.Equal(50f, text.PreferredWidth);
        Assert.Equal(new[] { "ab", "cd" }, text.Lines);
        Assert.Equal(24f, text.PreferredHeight);

        text.Font = new Font("NanumGothic", Bold: true);
        ((UiRect)text.Transform).Size = new Vector2(1000, 100);
        // Bold doubles the fixed width to 100, and the wider rectangle now holds it on one line.
        // Both changes must discard the stored lines.
        Assert.Equal(new[] { "ab cd" }, text.Lines);
        Assert.Equal(100f, text.PreferredWidth);
    }
}
