/*
 * Gives LanguageHost small English tables, each with one fault, and reads the warnings they leave
 * in the log. The table is loaded while the LanguageHost constructor runs, so its faults are
 * logged by the time it returns; a missing key is reported only on lookup. Assert.Single makes
 * each test also fail when one fault causes a second warning.
 */
using Engine;
using Game.Tests.Support;
using Golem;
using Loc = global::Golem.Localization;

namespace Game.Tests.FrontEnd.Localization;

// A language table that is readable but wrong: each fault is one line naming the file, the line and the value.
[Collection(GameStaticsCollection.Name)]
public sealed class LanguageCheckTests
{
    private const string File = "csv/data/local_Contain_English.csv";
    private const string Header = "local_code,Text,Textsize,SpacingX,SpacingY\n";

    private static string[] Lines(LanguageHost host) =>
        host.Host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToArray();

    /// <summary>
    /// Numbers out of range move to the nearest limit, 100000 to 300 and -3 to 8, while "big" gets
    /// no substitute in its message. In the last case the missing line end and the missing values
    /// share one line.
    /// </summary>
    [Theory]
    [InlineData("greeting,Hello,100000,1,0\n", "line 2 (greeting): Textsize 100000 is outside 8..300; 300 is used")]
    [InlineData("greeting,Hello,-3,1,0\n", "line 2 (greeting): Textsize -3 is outside 8..300; 8 is used")]
    [InlineData("greeting,Hello,big,1,0\n", "line 2 (greeting): Textsize \"big\" is not a whole number")]
    [InlineData("greeting,Hello,40,2e9,0\n", "line 2 (greeting): SpacingX 2e9 is outside 0..10; 10 is used")]
    [InlineData("greeting,Hello,40,1\n", "line 2 (greeting) has 3 values where the header has 4")]
    [InlineData("greeting,Hello,40,1,0\ngreeting,Again,40,1,0\n", "line 3 (greeting) repeats the key of line 2; the first is kept")]
    [InlineData("greeting,He\uFFFDlo,40,1,0\n", "line 2 (greeting) is not UTF-8 text")]
    [InlineData("greeting,Hello,40,1,0\nlabel_title_name,Go", "line 3 (label_title_name) ends the file without a line end: the file is cut short, and it has 1 value where the header has 4")]
    public void A_row_that_is_wrong_gives_one_line(string rows, string says)
    {
        using var host = new LanguageHost(english: Header + rows);
        Assert.Equal(File + " " + says, Assert.Single(Lines(host)));
    }

    [Fact]
    public void A_size_beyond_what_can_be_drawn_is_shown_at_the_nearest_usable_size()
    {
        using var host = new LanguageHost(english: Header + "greeting,Hello,100000,1,0\n");
        // Checks the size that reaches the Text component, not only the wording of the warning.
        LocalizationText text = LanguageHost.MakeText("greeting");
        Assert.Equal(LanguageCheck.LargestSize, text.Object.Get<Text>()!.FontSize);
    }

    [Fact]
    public void A_table_without_its_header_row_says_so_once()
    {
        // The only row stands where the header should be, and must not bring warnings of its own.
        using var host = new LanguageHost(english: "greeting,Hello,40,1,0\n");
        Assert.Equal(File + " has no header row (local_code); no text can be shown", Assert.Single(Lines(host)));
    }

    [Fact]
    public void A_key_the_table_lacks_is_named_once_however_often_it_is_asked_for()
    {
        using var host = new LanguageHost(english: Header + "greeting,Hello,40,1,0\n");

        for (int i = 0; i < 3; i++) Loc.GetTranslationByKey("label_title_name");

        Assert.Equal(File + " has no row for the key label_title_name", Assert.Single(Lines(host)));
    }
}
