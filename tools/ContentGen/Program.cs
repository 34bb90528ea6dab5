/*
 * Builds every table and layout in memory first and only then touches the disk, so an exception
 * from one of the checks in StageTables leaves the existing resources as they were. The tables
 * then go to csv/data, the layouts to json as one file per code, and chosen summary lines to the
 * console.
 */
using System.Text;
using ContentGen;

// Writes the generated tables and layouts into resources/ (or the folder given as argument)
// and prints a one-line summary per milestone stage.
string resources = args.Length > 0 ? Path.GetFullPath(args[0]) : FindResources();
// Without a byte order mark the first header cell starts at the first byte of each file.
var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

var tables = new StageTables();
tables.MakeAll();
var layouts = new LayoutMaker();
layouts.MakeAll();

string dataDir = Path.Combine(resources, "csv", "data");
Directory.CreateDirectory(dataDir);
Write(Path.Combine(dataDir, "game_Stage_Settings.csv"), tables.Settings.ToText());
Write(Path.Combine(dataDir, "game_Stage_SpawnPos.csv"), tables.SpawnPos.ToText());
Write(Path.Combine(dataDir, "game_Stage_Monster.csv"), tables.Monster.ToText());
Write(Path.Combine(dataDir, "game_Stage_Percent.csv"), tables.Percent.ToText());
Write(Path.Combine(dataDir, "game_Contain_Monster.csv"), tables.ContainMonster.ToText());
Write(Path.Combine(dataDir, "game_Golem_Level.csv"), tables.GolemLevel.ToText());

string jsonDir = Path.Combine(resources, "json");
Directory.CreateDirectory(jsonDir);
// Clearing the folder first keeps a layout whose code is no longer generated from staying behind.
// It removes any .json directly in this folder, including one added by hand.
foreach (string stale in Directory.GetFiles(jsonDir, "*.json"))
    File.Delete(stale);
foreach (WallLayout wall in layouts.Walls)
    Write(Path.Combine(jsonDir, wall.Code + ".json"), LayoutJson.Document(wall));
foreach (ObstacleLayout obstacle in layouts.Obstacles)
    Write(Path.Combine(jsonDir, obstacle.Code + ".json"), LayoutJson.Document(obstacle));

// Stage 1, every boss stage and the first and last normal stage of each land.
foreach (string line in tables.Summary.Where((_, i) => i == 0 || (i + 1) % 10 == 0 || (i + 1) % 40 is 1 or 39))
    Console.WriteLine(line);
Console.WriteLine($"wrote 6 tables and {layouts.Walls.Count + layouts.Obstacles.Count} layouts to {resources}");
return 0;

void Write(string path, string text) => File.WriteAllText(path, text, utf8);

static string FindResources()
{
    // Walks upward from the current directory, so the nearest folder holding the solution file
    // wins.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Golem.slnx")))
            return Path.Combine(dir.FullName, "resources");
    throw new DirectoryNotFoundException("run inside the repository or pass the resources folder");
}
