/*
 * Damages one cell, row or layout value in text taken from the shipped files, hands the result to
 * a GameHost, then calls the static CSVReader or MapLayoutReader directly. The host comes first in
 * each test, because the readers take no host argument and their lines are looked for in that
 * host's log. LinesAbout picks out the warnings that name the file, and Assert.Single on them
 * fails on silence as well as on a repeated report. The last test is the counterpart: undamaged
 * files must log no warning at all.
 */
using System.Globalization;
using System.Text;
using Engine;
using Game.Tests.Field;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Content;

// Content that is readable but wrong, one fault at a time on a copy of a shipped file: each loader reports the fault
// in one line naming the file, the row and the value, and goes on with what the game can use.
[Collection(GameStaticsCollection.Name)]
public sealed class ContentFaultTests
{
    private static readonly string Shipped = ResourceFiles.LocateDefaultRoot();

    private static string ShippedText(string path) => File.ReadAllText(Path.Combine(Shipped, path));

    // The warning and error lines that name the file.
    private static string[] LinesAbout(GameHost game, string file) =>
        game.Host.Log.Entries.Where(e => e.Level >= LogLevel.Warning && e.Message.Contains(file, StringComparison.Ordinal))
            .Select(e => e.Message).ToArray();

    /// <summary>
    /// One case per table and checked column. Only the two names are passed and the test looks the
    /// rule up again, so a rule added to TableRules.Numbers is tested without a change here.
    /// </summary>
    public static TheoryData<string, string> NumberRules()
    {
        var data = new TheoryData<string, string>();
        foreach (var (table, rules) in TableRules.Numbers)
            foreach (TableRules.NumberRule rule in rules)
                data.Add(table, rule.Column);
        return data;
    }

    [Theory]
    [MemberData(nameof(NumberRules))]
    public void A_number_beyond_what_the_game_can_use_gives_one_line_and_the_nearest_usable_value(string table, string column)
    {
        TableRules.NumberRule rule = TableRules.Numbers[table].Single(r => r.Column == column);
        string path = "csv/data/" + table + ".csv";
        string[] lines = ShippedText(path).Split('\n');
        int at = Array.IndexOf(lines[0].Split(','), column);
        string[] cells = lines[1].Split(',');
        // 2000000000 still fits an int, so it exceeds only a rule whose Max is well below
        // int.MaxValue; where Max is as large as an int gets, the value has to leave the range at
        // the lower end, as -1.
        cells[at] = rule.Max >= int.MaxValue ? "-1" : "2000000000";
        lines[1] = string.Join(',', cells);
        // readTables is off so that the Read below is the one that reports the fault; a second
        // read could log the line again and break Assert.Single.
        using var game = new GameHost(new Dictionary<string, string> { [path] = string.Join('\n', lines) }, readTables: false);

        Dictionary<string, object> row = CSVReader.Read("csv/data/" + table)[0];

        string line = Assert.Single(LinesAbout(game, path));
        Assert.StartsWith(path + " line 2 (" + cells[0] + "): " + column + " " + cells[at] + " is outside ", line);
        // A key column is reported but keeps the bad number, so the checks for a replaced value
        // further down do not apply to it.
        if (rule.IsKey)
        {
            Assert.Equal(cells[at], CSVReader.ToText(row[column]));
            Assert.EndsWith("; no loader selects the row by it", line);
            return;
        }
        // -1 left the range at the bottom and comes back as Min; 2000000000 left it at the top and
        // comes back as Max.
        double usable = cells[at] == "-1" ? rule.Min : rule.Max;
        Assert.Equal(usable, double.Parse(CSVReader.ToText(row[column]), CultureInfo.InvariantCulture));
        Assert.EndsWith("; " + CSVReader.ToText(row[column]) + " is used", line);
    }

    /// <summary>
    /// Three kinds of answer: a number outside 0..8 moves to the nearer end, a fraction becomes a
    /// whole number, and a cell that is no number is reported without a replacement. NaN belongs to
    /// the last kind, although double.Parse would accept it.
    /// </summary>
    [Theory]
    [InlineData("2e9", "s_count 2E+09 is outside 0..8; 8 is used")]
    [InlineData("-1", "s_count -1 is outside 0..8; 0 is used")]
    [InlineData("2.5", "s_count 2.5 is not a whole number; 2 is used")]
    [InlineData("two", "s_count \"two\" is not a number")]
    [InlineData("NaN", "s_count \"NaN\" is not a number")]
    public void A_spawn_count_that_is_no_count_is_named_with_its_row(string value, string says)
    {
        const string path = "csv/data/game_Stage_SpawnPos.csv";
        string[] lines = ShippedText(path).Split('\n');
        string[] cells = lines[3].Split(',');
        cells[Array.IndexOf(lines[0].Split(','), "s_count")] = value;
        lines[3] = string.Join(',', cells);
        using var game = new GameHost(new Dictionary<string, string> { [path] = string.Join('\n', lines) }, readTables: false);

        CSVReader.Read("csv/data/game_Stage_SpawnPos");

        Assert.Equal(path + " line 4 (spos_003): " + says, Assert.Single(LinesAbout(game, path)));
    }

    // The shipped golem skill table, its third row (line 4) cut after two cells, its second (line 3) a cell short, or
    // two bytes of its second row that are not UTF-8.
    [Theory]
    [InlineData("cut", "line 4 (skill_003) ends the file without a line end: the file is cut short, and it has 2 cells where the header has 4")]
    [InlineData("short", "line 3 (skill_002) has 3 cells where the header has 4")]
    [InlineData("garbled", "line 3 (skill_002) is not UTF-8 text")]
    public void A_cut_short_or_garbled_table_names_the_line(string damage, string says)
    {
        const string path = "csv/data/game_Golem_Skill.csv";
        string text = ShippedText(path);
        string[] lines = text.Split('\n');
        // The overlay takes strings, which cannot carry bytes that are not UTF-8, so it only puts
        // an empty file in place; the damaged one is written over it before the read.
        using var game = new GameHost(new Dictionary<string, string> { [path] = "" }, readTables: false);
        string file = Path.Combine(game.Host.Context.Files.Root, path);
        switch (damage)
        {
            case "cut":
                File.WriteAllText(file, string.Join('\n', lines[..3]) + "\nskill_003,3");
                break;
            case "short":
                // Dropping the text from the last comma on leaves 3 of the row's 4 cells and keeps
                // its line end.
                File.WriteAllText(file, text.Replace(lines[2], lines[2][..lines[2].LastIndexOf(',')]));
                break;
            default:
                byte[] bytes = Encoding.UTF8.GetBytes(text);
                // The two line lengths plus their 2 newlines give the start of the third line; 12
                // more passes the 10 bytes of "skill_002,", so the key stays readable for the
                // message. Character counts serve as byte offsets as long as these lines are
                // ASCII.
                int inRow = lines[0].Length + lines[1].Length + 2 + 12;
                bytes[inRow] = 0xFF;
                bytes[inRow + 1] = 0xFE;
                File.WriteAllBytes(file, bytes);
                break;
        }

        CSVReader.Read("csv/data/game_Golem_Skill");

        Assert.Equal(path + " " + says, Assert.Single(LinesAbout(game, path)));
    }

    // One change to the first stage's obstacle or wall layout, as the JSON path of the value and its new text.
    [Theory]
    [InlineData("O", "MapWID", "0", "layout 'O_Field_2': made for a 0 x 15 grid, the field is 9 x 15")]
    [InlineData("O", "MapWID", "-3", "layout 'O_Field_2': made for a -3 x 15 grid, the field is 9 x 15")]
    [InlineData("W", "MapHGT", "100000", "layout 'W_Field_2': made for a 9 x 100000 grid, the field is 9 x 15")]
    [InlineData("O", "lstSpawns.0.x", "-3", "layout 'O_Field_2' lstSpawns[0] at (-3, 0) lies off the 9 x 15 field; skipped")]
    [InlineData("W", "lstWalls.1.y", "100000", "layout 'W_Field_2' lstWalls[1] at (8, 100000) lies off the 9 x 15 field; skipped")]
    [InlineData("O", "lstObstacles.0.x", "9", "layout 'O_Field_2' lstObstacles[0] at (9, 4) lies off the 9 x 15 field; skipped")]
    [InlineData("O", "lstSpawns.1.nSType", "99", "layout 'O_Field_2' lstSpawns[1] at (8, 0): nSType 99 is neither departure (1) nor arrival (2); spawning never picks it")]
    [InlineData("O", "lstSpawns.2.sParam", "12", "layout 'O_Field_2' lstSpawns[2] at (4, 0): sParam 12 is no spawn number (1..10); spawning never picks it")]
    [InlineData("O", "lstObstacles.1.nMType", "7", "layout 'O_Field_2' lstObstacles[1] at (3, 10): nMType 7 where 2 is meant")]
    [InlineData("O", "nSpawnSize", "2000000000", "layout 'O_Field_2': nSpawnSize 2000000000 where 9 entries are listed")]
    [InlineData("O", "nSpawnSize", "-1", "layout 'O_Field_2': nSpawnSize -1 where 9 entries are listed")]
    [InlineData("O", "lstSpawns", "no spawns", "layout 'O_Field_2' has no departure or arrival cell; its stage sends no monsters")]
    [InlineData("O", "lstSpawns.<4.nSType", "2", "layout 'O_Field_2' has no departure cell; its stage sends no monsters")]
    public void A_layout_value_the_field_cannot_use_gives_one_line(string kind, string at, string value, string says)
    {
        string name = kind + "_Field_2";
        var doc = System.Text.Json.Nodes.JsonNode.Parse(ShippedText("json/" + name + ".json"))!;
        var layout = doc[kind == "O" ? "Obstacle" : "wall"]![0]!;
        // One part is a field of the layout itself; three parts are list, index and field, where
        // an index written <4 stands for entries 0 to 3.
        string[] path = at.Split('.');
        if (value == "no spawns")
        {
            // The count goes to 0 with the list; left at 9 it would bring a second line about
            // nSpawnSize and break Assert.Single.
            layout["lstSpawns"] = new System.Text.Json.Nodes.JsonArray();
            layout["nSpawnSize"] = 0;
        }
        else if (path.Length == 1) layout[path[0]] = int.Parse(value, CultureInfo.InvariantCulture);
        else if (path[1].StartsWith('<'))
        {
            // The slice drops the '<'. With nSType 2 the first four spawns all become arrivals,
            // which leaves no departure.
            for (int i = 0; i < int.Parse(path[1][1..], CultureInfo.InvariantCulture); i++) layout[path[0]]![i]![path[2]] = int.Parse(value, CultureInfo.InvariantCulture);
        }
        else layout[path[0]]![int.Parse(path[1], CultureInfo.InvariantCulture)]![path[2]] = int.Parse(value, CultureInfo.InvariantCulture);
        string file = "json/" + name + ".json";
        using var game = new GameHost(new Dictionary<string, string> { [file] = doc.ToJsonString() }, readTables: false);
        GridMapControl grid = FieldGrid.Initialized(9, 15);

        int listed = kind == "O"
            ? MapLayoutReader.ReadObstacle(name, grid).Obstacle[0] is var o ? o.lstSpawns.Count + o.lstObstacles.Count : 0
            : MapLayoutReader.ReadWall(name, grid).wall[0].lstWalls.Count;

        Assert.Equal(file + " " + says, Assert.Single(LinesAbout(game, file)));
        // Skipped must mean gone from the result: 13 spawns and obstacles together remain, or 5
        // walls.
        if (says.EndsWith("skipped", StringComparison.Ordinal)) Assert.Equal(kind == "O" ? 13 : 5, listed);
    }

    [Fact]
    public void The_shipped_files_give_no_line()
    {
        using var game = new GameHost();
        GridMapControl grid = FieldGrid.Initialized(9, 15);
        // A name starting with W goes to the wall reader and any other to the obstacle reader, so
        // a new file in json must keep to that naming.
        foreach (string layout in Directory.GetFiles(Path.Combine(Shipped, "json")).Select(f => Path.GetFileNameWithoutExtension(f)))
        {
            if (layout.StartsWith('W')) MapLayoutReader.ReadWall(layout, grid);
            else MapLayoutReader.ReadObstacle(layout, grid);
        }
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
