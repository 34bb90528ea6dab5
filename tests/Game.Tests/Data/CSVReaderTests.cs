/*
 * Pins down how CSVReader turns table text into rows of typed cells. Most tests pass a short text
 * to Parse and look at the resulting dictionaries; one compares the Cells splitter with the
 * SPLIT_RE pattern on real tables, and the last goes through the static table cache with Inited,
 * ReadCSV and FindData.
 */
using System.Globalization;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Data;

[Collection(GameStaticsCollection.Name)]
public sealed class CSVReaderTests
{
    /// <summary>
    /// Fails unless the text gives exactly one row, so the tests using it also check that no stray
    /// row appears.
    /// </summary>
    private static Dictionary<string, object> OnlyRow(string text) => Assert.Single(CSVReader.Parse(text));

    [Fact]
    public void Every_line_of_the_shipped_tables_splits_as_the_cell_pattern_splits_it()
    {
        var pattern = new System.Text.RegularExpressions.Regex(CSVReader.SPLIT_RE);
        // The shipped lines are joined by five edge cases: a comma within quotes, empty cells
        // only, an unpaired quote, doubled quotes before a trailing comma, and an empty line.
        var lines = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "resources", "csv", "data"), "*.csv")
            .SelectMany(File.ReadAllLines)
            .Concat(["a,\"b,c\",d", ",,", "\"", "x,\"y\"\"z\",", ""]);

        var differing = lines.Where(line => !pattern.Split(line).SequenceEqual(CSVReader.Cells(line))).ToList();

        Assert.Empty(differing);
    }

    [Fact]
    public void Quoted_cell_keeps_its_comma()
    {
        var row = OnlyRow("u_ID,name,n\nk,\"Hello, world\",3\n");
        Assert.Equal("Hello, world", row["name"]);
        Assert.Equal(3, row["n"]);
    }

    /// <summary>
    /// Cells that look like numbers are stored as numbers, so 007 loses its zeros; backslashes and
    /// surrounding quotes go, but a trailing space stays.
    /// </summary>
    [Theory]
    [InlineData("007", "7")]
    [InlineData("2.50", "2.5")]
    [InlineData("none", "none")]
    [InlineData("a\\b", "ab")]
    [InlineData("\"\"quoted\"\"", "quoted")]
    [InlineData("normal ", "normal ")]
    public void Cells_read_back_as_the_loaders_see_them(string cell, string text)
    {
        var row = OnlyRow("u_ID,v\nk," + cell);
        Assert.Equal(text, CSVReader.ToText(row["v"]));
    }

    [Theory]
    [InlineData("u_ID,v")]
    [InlineData("u_ID,v\n")]
    [InlineData("")]
    public void Header_only_gives_an_empty_table(string text) => Assert.Empty(CSVReader.Parse(text));

    /// <summary>
    /// The row ",5", the blank line and the comment row all start with an empty cell, which leaves
    /// only k.
    /// </summary>
    [Fact]
    public void Rows_with_an_empty_first_cell_are_skipped()
    {
        var rows = CSVReader.Parse("u_ID,v\n,5\n\nk,6\n,# a comment\n");
        Assert.Equal(6, Assert.Single(rows)["v"]);
    }

    [Fact]
    public void Line_endings_of_every_kind_split_rows()
    {
        var rows = CSVReader.Parse("u_ID,v\r\na,1\n\rb,2\rc,3\nd,4");
        Assert.Equal(["a", "b", "c", "d"], rows.Select(r => (string)r["u_ID"]));
    }

    [Fact]
    public void Byte_order_mark_does_not_touch_the_first_header()
    {
        var row = OnlyRow("\uFEFFu_ID,v\nk,1");
        Assert.True(row.ContainsKey("u_ID"));
    }

    /// <summary>
    /// In k1 the second a wins with 2 and b is absent, not empty. In k2 the fifth cell has no
    /// header, and the repeated a leaves three keys: u_ID, a and b.
    /// </summary>
    [Fact]
    public void Short_rows_lack_columns_long_rows_drop_cells_and_a_repeated_header_keeps_the_later_cell()
    {
        var rows = CSVReader.Parse("u_ID,a,a,b\nk1,1,2\nk2,1,2,3,4\n");
        Assert.Equal(2, rows[0]["a"]);
        Assert.False(rows[0].ContainsKey("b"));
        Assert.Equal(3, rows[1].Count);
    }

    [Fact]
    public void Numbers_parse_the_same_on_a_comma_decimal_desktop()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // German uses the point to group digits, so a parse by the current culture would read
            // 0.05 as 5.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var row = OnlyRow("u_ID,v,w\nk,0.05,1000");
            Assert.Equal(0.05f, row["v"]);
            Assert.Equal("0.05", CSVReader.ToText(row["v"]));
            Assert.Equal(1000, row["w"]);
        }
        finally
        {
            // The culture outlives the test on its thread, so it is put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Missing_file_logs_and_gives_an_empty_table_and_a_cached_table_stays()
    {
        using var game = new GameHost(new Dictionary<string, string> { ["csv/data/game_T.csv"] = "u_ID,v\nk,1\n" }, readTables: false);
        Assert.Empty(CSVReader.Read("csv/data/game_Missing"));
        Assert.True(game.Logged("Not Load CSV ==> csv/data/game_Missing"));

        Assert.Null(CSVReader.FindData("game_T"));
        CSVReader.Inited();
        CSVReader.ReadCSV("game_T");
        var first = CSVReader.FindData("game_T");
        // A second Inited and ReadCSV must hand back the same list object with still one row: the
        // table is neither reloaded nor appended to.
        CSVReader.Inited();
        CSVReader.ReadCSV("game_T");
        Assert.Same(first, CSVReader.FindData("game_T"));
        Assert.Single(first!);
    }
}
