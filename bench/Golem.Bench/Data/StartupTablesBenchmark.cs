/*
 * Times the game's own table and record readers against a minimal parse of the same files. Setup
 * makes a private save folder, has the game write a one-golem record there and keeps that file's
 * path for the baseline. Before a GameReaders iteration FreshHost swaps in a new host and manager
 * on the same folder, while PlainSplit needs only the two paths and no host. Cleanup removes the
 * folder once the runs are over.
 */
using System.Globalization;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Golem.Bench.Data;

// Start-up reading of the fourteen tables and the player's record, from files on disk, against
// the same files read with a plain split and the record with a plain deserialise.
[MemoryDiagnoser]
public class StartupTablesBenchmark
{
    internal static readonly string[] Tables =
    [
        "game_Stage_Theme", "game_Stage_SpawnPos", "game_Stage_Settings", "game_Stage_Percent", "game_Stage_Monster",
        "game_Golem_Skill", "game_Golem_Level", "game_Golem_Contain", "game_Shop_Product", "game_Shop_Package",
        "game_Shop_Goods", "game_Contain_Monster", "game_Contain_Effect", "game_Stage_SpawnTime",
    ];

    /// <summary>
    /// The record's data sits in fields, which a plain deserialise would otherwise skip.
    /// </summary>
    private static readonly JsonSerializerOptions PlainOptions = new() { IncludeFields = true };

    private HeadlessHost? _host;
    private InGameMgr _mgr = null!;
    private string _saveFolder = "";
    private string _root = "";
    private string _recordFile = "";

    [GlobalSetup]
    public void Setup()
    {
        _root = ResourceFiles.LocateDefaultRoot();
        _saveFolder = Path.Combine(Path.GetTempPath(), "golem-bench-" + Guid.NewGuid().ToString("N"));
        FreshHost();
        // Must come after FreshHost, which switches the stores to files; the cast relies on that.
        _recordFile = ((FileSaveStore)SaveStores.Full).FileFor(DEF_Const.def_GameSaveFile);
        // Loading comes first because it gives the manager the _savePlayer that the next line adds
        // to.
        _mgr.GameUserFileLoad();
        _mgr._savePlayer!._data.Add(new Golem_Data(1) { level = 3 });
        _mgr.GameUserFileSave();
        _host!.Dispose();
    }

    // A new host each time, so the table cache is empty and the files are read from disk.
    [IterationSetup(Target = nameof(GameReaders))]
    public void FreshHost()
    {
        _host?.Dispose();
        _host = new HeadlessHost();
        _host.Context.Stores.UseFiles(_saveFolder);
        _host.Build(() => _mgr = SceneObject.Create("InGameMgr").AddComponent<InGameMgr>()).Start();
    }

    // The same one-call iterations for the baseline, so both run under one job and compare.
    [IterationSetup(Target = nameof(PlainSplit))]
    public void SameJob()
    {
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        Directory.Delete(_saveFolder, recursive: true);
    }

    [Benchmark]
    public int GameReaders()
    {
        CSVReader.Inited();
        foreach (string table in Tables) CSVReader.ReadCSV(table);
        _mgr.GameUserFileLoad();
        // Returning counts drawn from both reads keeps the work from being optimised away; only
        // one table's count is included, so the figure differs from PlainSplit's.
        return CSVReader.FindData("game_Stage_Settings")!.Count + _mgr._savePlayer!._data.Count;
    }

    [Benchmark(Baseline = true)]
    public int PlainSplit()
    {
        int rows = 0;
        foreach (string table in Tables)
        {
            string[] lines = File.ReadAllText(Path.Combine(_root, DEF_Const.def_Local_Dir + table + ".csv")).Split('\n');
            string[] header = lines[0].Split(',');
            for (int i = 1; i < lines.Length; i++)
            {
                // Splitting a file that ends in a newline leaves an empty last piece, which is not
                // a row.
                if (lines[i].Length == 0) continue;
                string[] cells = lines[i].Split(',');
                var row = new Dictionary<string, object>(header.Length);
                // A short row just lacks its last columns, and cells beyond the header are
                // ignored. Integers are tried before floats, so "3" is boxed as an int, "0.5" as a
                // float and "abc" stays a string.
                for (int j = 0; j < Math.Min(header.Length, cells.Length); j++)
                    row[header[j]] = int.TryParse(cells[j], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n
                        : float.TryParse(cells[j], NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : cells[j];
                rows++;
            }
        }
        var record = JsonSerializer.Deserialize<PlayerSave>(File.ReadAllText(_recordFile), PlainOptions);
        return rows + record!._data.Count;
    }
}
