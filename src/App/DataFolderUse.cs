using Engine;

namespace Golem.App;

/// <summary>
/// The data folder as start-up finds it. One that cannot be made or written is named in one line with the reason,
/// and the game plays on with saving off: stores in memory, no log file, and the on-screen warning that progress
/// cannot be saved.
/// </summary>
public sealed class DataFolderUse
{
    private DataFolderUse(string path, string? problem)
    {
        Path = path;
        Problem = problem;
    }

    public string Path { get; }

    /// <summary>Why the folder cannot be used; null when it can.</summary>
    public string? Problem { get; }

    public static DataFolderUse Check()
    {
        string path = DataFolder.Resolve();
        return new DataFolderUse(path, DataFolder.Problem(path));
    }

    /// <summary>
    /// Attaches the log file, or with an unusable folder says so and turns saving off. Returns the log file's sink for
    /// the caller to close at exit, or null.
    /// </summary>
    public IDisposable? Apply(EngineContext ctx)
    {
        if (Problem == null) return AppLog.Attach(ctx);
        Log.Error($"The data folder \"{Path}\" cannot be used: {Problem}. Playing with saving off: nothing of this run is kept.");
        ctx.Stores.TurnSavingOff(Problem);
        return null;
    }
}
