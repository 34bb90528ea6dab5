using Engine;
using Golem;

namespace Game.Tests.Screens.Lobby;

// The whole game scene started from a stored record, run through the splash and the title loading.
public sealed class LobbyScene : IDisposable
{
    public const float StartupSeconds = 15f;

    public LobbyScene(bool consent = true, bool bonusDue = false, Action<PlayerSave>? record = null, Action<HeadlessHost>? beforeStart = null)
    {
        Host = new HeadlessHost();
        var save = new PlayerSave
        {
            _firstUser = false,
            _success_GDPR = consent,
            _connectTime = bonusDue ? 0 : DateValue.Now(),
        };
        record?.Invoke(save);
        Host.BasicStore.Save(DEF_Const.def_GameeVersionFile, new GameSaveVersion());
        Host.FullStore.Save(DEF_Const.def_GameSaveFile, save);
        beforeStart?.Invoke(Host);
        Host.Build(() => Mgr = GameScene.Build()).Start();
    }

    public HeadlessHost Host { get; }
    public InGameMgr Mgr { get; private set; } = null!;
    public PlayerSave Player => Mgr._savePlayer!;
    public cSequence.e Current => Mgr._curSequence;

    /// <summary>Runs until the lobby is the screen shown by the last switch (a popup may be open over it).</summary>
    public LobbyScene RunToLobby()
    {
        Assert.True(Host.RunUntil(() => BaseScreen == cSequence.e.Seq_03_00_Title, StartupSeconds),
            "the lobby did not open: " + string.Join(" | ", Host.Log.Problems.Select(p => p.Message)));
        return this;
    }

    // The screen a switch showed is the stack's entry without a parent; a popup its opening hook opened is pushed first.
    public cSequence.e BaseScreen => Mgr._openGUIList.Find(e => e._parent == cSequence.e.None)?.seq ?? cSequence.e.None;

    public T Screen<T>() where T : Sequence_Base => Mgr._seqInterFaceList.OfType<T>().Single();

    public SceneObject Find(string name) => Host.Ui.Find(name, includeHidden: true) ?? throw new ArgumentException(name);

    public bool Shown(string name) => Host.Ui.IsShown(name);

    public void Dispose() => Host.Dispose();
}
