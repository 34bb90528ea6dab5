/*
 * Gives tests a headless host with a hand-driven manager, an empty player record and, unless told
 * otherwise, the game's tables already read. With fixture files it writes them to a temporary
 * folder and uses that as the resource root. LoadStage then fills the manager's stage records from
 * the tables, so it needs a host whose tables were read.
 */
using Engine;
using Golem;

namespace Game.Tests.Support;

// A headless host with the manager in its scene and the tables read, on the shipped resources
// or on a folder of fixture files.
public sealed class GameHost : IDisposable
{
    /// <summary>
    /// Null when the shipped resources are used; Dispose then has no folder to delete.
    /// </summary>
    private readonly string? _fixtureRoot;

    public GameHost(IReadOnlyDictionary<string, string>? fixtureFiles = null, bool readTables = true)
    {
        if (fixtureFiles != null)
        {
            // The new Guid gives each host its own folder, so two fixtures cannot overwrite each
            // other's files.
            _fixtureRoot = Path.Combine(Path.GetTempPath(), "golem-fixture-" + Guid.NewGuid().ToString("N"));
            foreach (var (path, text) in fixtureFiles)
            {
                string file = Path.Combine(_fixtureRoot, path);
                // A fixture's key may contain subfolders, which must exist before the file is
                // written.
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllText(file, text);
            }
        }
        Host = new HeadlessHost(new HeadlessOptions { ResourceRoot = _fixtureRoot });
        Host.Build(() => Mgr = TestManager.Create()).Start();
        // The manager is disabled and loads no record by itself, so it is given a new one here.
        Mgr._savePlayer = new PlayerSave();
        if (!readTables) return;
        CSVReader.Inited();
        foreach (string table in AllTables) CSVReader.ReadCSV(table);
    }

    public static readonly string[] AllTables =
    [
        "game_Stage_Theme", "game_Stage_SpawnPos", "game_Stage_Settings", "game_Stage_Percent", "game_Stage_Monster",
        "game_Golem_Skill", "game_Golem_Level", "game_Golem_Contain", "game_Shop_Product", "game_Shop_Package",
        "game_Shop_Goods", "game_Contain_Monster", "game_Contain_Effect", "game_Stage_SpawnTime",
    ];

    public HeadlessHost Host { get; }
    public InGameMgr Mgr { get; private set; } = null!;
    public MemorySaveStore Basic => Host.BasicStore;
    public MemorySaveStore Full => Host.FullStore;
    public PlayerSave Player => Mgr._savePlayer!;

    public bool Logged(string text) => Host.Log.Contains(text);

    // Loads a stage's records as the loading chain's first step does.
    public void LoadStage(int stage)
    {
        // The update calls take no stage number, so the record must hold it before they run.
        Player._currentStage = stage;
        Mgr.Update_Game_Stage_Settings();
        Mgr.Update_Game_Stage_Settings_Next();
        Mgr.Update_Game_Stage_SpawnPos();
        Mgr.Update_Game_Stage_Monster();
        Mgr.Update_Game_Stage_Percentage();
        Mgr.Update_Game_Stage_Theme();
        Mgr.Update_Game_Contain_Monster();
        Mgr.Update_Game_Stage_SpawnTime();
    }

    public void Dispose()
    {
        // The host goes first, so that it is finished with the fixture files before their folder
        // is deleted.
        Host.Dispose();
        if (_fixtureRoot != null) Directory.Delete(_fixtureRoot, recursive: true);
    }
}
