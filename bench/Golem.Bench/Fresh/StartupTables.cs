using System.Diagnostics;
using Engine;

namespace Golem.Bench.Fresh;

// The start-up reading of the fourteen tables and the player's record from files, in a fresh process, as the game
// meets it: the whole scene is built first (which sets the record's JSON machinery going off the main thread, as in
// the game), then the tables and the record are read on the main thread, timed.
public static class StartupTables
{
    public static IEnumerable<(string, double)> Measure(string[] args)
    {
        string folder = Path.Combine(Path.GetTempPath(), "golem-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            WriteRecord(folder);
            var clock = Stopwatch.StartNew();
            using (var scene = new HeadlessHost()) scene.Build(() => GameScene.Build());
            double built = clock.Elapsed.TotalMilliseconds;
            bool prepared = GameScene.Preparation?.IsCompleted ?? false;

            using var host = new HeadlessHost();
            host.Context.Stores.UseFiles(folder);
            InGameMgr mgr = null!;
            host.Build(() => mgr = SceneObject.Create("InGameMgr").AddComponent<InGameMgr>()).Start();

            clock.Restart();
            CSVReader.Inited();
            foreach (string table in Data.StartupTablesBenchmark.Tables) CSVReader.ReadCSV(table);
            double tables = clock.Elapsed.TotalMilliseconds;
            mgr.GameUserFileLoad();
            double both = clock.Elapsed.TotalMilliseconds;
            if (mgr._savePlayer!._data.Count != 1) throw new InvalidOperationException("The record did not come back.");
            return
            [
                ("scene_build_ms", built), ("record_prepared_by_then", prepared ? 1 : 0),
                ("tables_ms", tables), ("record_ms", both - tables), ("tables_and_record_ms", both),
            ];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The stored record is written by a child of its own, so this process meets the record's metadata first when it reads.
    private static void WriteRecord(string folder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet");
        start.ArgumentList.Add(typeof(StartupTables).Assembly.Location);
        start.ArgumentList.Add("--write-record");
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException("Writing the record failed.");
    }

    /// <summary>Writes a player's record with one golem into the data folder.</summary>
    public static int WriteRecordInto(string folder)
    {
        using var host = new HeadlessHost();
        host.Context.Stores.UseFiles(folder);
        InGameMgr mgr = null!;
        host.Build(() => mgr = SceneObject.Create("InGameMgr").AddComponent<InGameMgr>()).Start();
        mgr.GameUserFileLoad();
        mgr._savePlayer!._data.Add(new Golem_Data(1) { level = 3 });
        mgr.GameUserFileSave();
        return 0;
    }
}
