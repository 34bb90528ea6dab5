using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Economy;

// A manager with the lobby shown and the time-bonus popup ready over it, a new player record and the shipped
// tables (or the given fixture files); start-up does not run. The record is saved to files in the host's data
// folder, and read back through a store of its own, as the next launch would read it.
public sealed class EconomyStage : IDisposable
{
    /// <summary>Counts its refreshes.</summary>
    public sealed class CountingScreen : Sequence_Base
    {
        public cSequence.e ScreenId;
        public int Refreshes;

        public override void Inited()
        {
            _status = ScreenId;
            base.Inited();
        }

        public override void GUI_Refresh() => Refreshes++;
    }

    public static readonly cSequence.e LobbyId = cSequence.e.Seq_03_00_Title;
    public static readonly cSequence.e TimeBonusId = cSequence.e.Seq_70_03_Timebonus;

    private readonly GameHost _game;

    public EconomyStage(IReadOnlyDictionary<string, string>? tables = null)
    {
        _game = new GameHost(tables, readTables: false);
        Host.Context.Stores.UseFiles(Host.Context.DataPath);
        var canvas = SceneObject.Create<UiRect>("Canvas");
        canvas.AddComponent<Canvas>();
        Mgr._canvasUI = canvas;
        Lobby = AddScreen(canvas, LobbyId);
        TimeBonus = AddScreen(canvas, TimeBonusId);
        Mgr.RegisterScreens();
        Mgr.Sequence_Change(LobbyId);
        CSVReader.Inited();
        foreach (string table in tables == null ? GameHost.AllTables : TablesOf(tables)) CSVReader.ReadCSV(table);
    }

    public HeadlessHost Host => _game.Host;
    public InGameMgr Mgr => _game.Mgr;
    public PlayerSave Player => _game.Player;
    public CountingScreen Lobby { get; }
    public CountingScreen TimeBonus { get; }

    public bool Saved => Stored != null;

    public PlayerSave? Stored => StoredRecord.ReadBack(Host);

    public bool TimeBonusOpen => Mgr._openGUIList.Exists(e => e.seq == TimeBonusId);

    public bool Logged(string text) => Host.Log.Contains(text);

    public int Events(string name) => Host.Log.Count("Analytics_Log :: " + name + " ");

    /// <summary>Moves the player's calendar to the given time of the start day.</summary>
    public void SetClock(int hour, int minute = 0)
    {
        DateTime now = Host.Clock.LocalNow;
        Host.Clock.AdvanceWall(now.Date.AddHours(hour).AddMinutes(minute) - now);
    }

    /// <summary>The record owns these golems, in this order.</summary>
    public void Own(params int[] golems)
    {
        Player._data.Clear();
        foreach (int golem in golems) Player._data.Add(new Golem_Data(golem) { level = 1 });
    }

    public int[] Owned() => Player._data.Select(g => g.uId).ToArray();

    public void Dispose() => _game.Dispose();

    private static CountingScreen AddScreen(SceneObject canvas, cSequence.e id)
    {
        var obj = SceneObject.Create<UiRect>(id.ToString(), canvas.Transform);
        var screen = obj.AddComponent<CountingScreen>();
        screen.ScreenId = id;
        obj.SetActive(false);
        return screen;
    }

    // The fixture's tables, named as the game names them: "csv/data/game_X.csv" is table game_X.
    private static IEnumerable<string> TablesOf(IReadOnlyDictionary<string, string> files) =>
        files.Keys.Where(k => k.StartsWith(DEF_Const.def_Local_Dir, StringComparison.Ordinal))
            .Select(k => Path.GetFileNameWithoutExtension(k));
}
