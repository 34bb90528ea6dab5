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
}
