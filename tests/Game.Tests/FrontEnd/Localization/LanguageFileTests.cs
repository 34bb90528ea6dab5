/*
 * Checks table parsing at two levels: Parse turns a whole text into rows keyed by their first
 * field, and Fields splits a single line.
 */
using Golem;

namespace Game.Tests.FrontEnd.Localization;

public class LanguageFileTests
{
    [Fact]
    public void Rows_are_keyed_lower_case_with_line_breaks_and_the_first_of_a_repeated_key_wins()
    {
        var table = LanguageFile.Parse(LanguageHost.English, ',');

        Assert.Equal(["Hello", "40", "1.5", "0"], table["greeting"].translations);
        Assert.Equal("First\nSecond", table["two_lines"].translations[0]);
        // A line without a separator still makes a row, with no values, and the blank line becomes
        // a row under the empty key.
        Assert.Empty(table["alone"].translations);
        Assert.Equal(["Short"], table["short_row"].translations);
        Assert.Empty(table[""].translations);
        Assert.DoesNotContain(table.Keys, k => k.Contains('\r') || k != k.ToLowerInvariant());
    }

    [Fact]
    public void Another_separator_splits_the_fields()
    {
        var table = LanguageFile.Parse("local_code*Text\nKey*a,b", '*');

        Assert.Equal(["a,b"], table["key"].translations);
    }

    /// <summary>
    /// A quote opens a quoted field only at the field's start, so 5" stays as written. Inside, a
    /// doubled quote stands for one, and an unclosed field runs to the end of the line, commas
    /// included.
    /// </summary>
    [Theory]
    [InlineData("price,\"12,000원\",30,1,0", new[] { "price", "12,000원", "30", "1", "0" })]
    [InlineData("say,\"a \"\"quoted\"\" word\",30", new[] { "say", "a \"quoted\" word", "30" })]
    [InlineData("inch,5\" wide,30", new[] { "inch", "5\" wide", "30" })]
    [InlineData("open,\"no end,30", new[] { "open", "no end,30" })]
    public void A_field_in_double_quotes_may_hold_the_separator(string line, string[] fields)
    {
        Assert.Equal(fields, LanguageFile.Fields(line, ','));
    }
}
