/*
 * Launches the whole game scene in a headless host and checks what start-up leaves behind: the
 * tables, the player's record, the sound, the current screen and the log. The tests build the
 * scene inside the host's Build callback, call Start and then step the host once before they look
 * at InGameMgr. Stored records have to be seeded before Start, because start-up reads them. The
 * last test sends focus and pause events to see over which screen the pause popup opens.
 */
using Engine;
using Golem;

namespace Game.Tests.Manager;

/// <summary>
/// Scene and sound are reached through statics such as InGameMgr.Instance, so classes of this
/// collection must not run in parallel with each other.
/// </summary>
[Collection("Game statics")]
public class StartupTests
{
    [Fact]
    public void StartUpReadsTheTablesLoadsTheRecordShowsTheSplashAndFinishesLast()
    {
        using var host = new HeadlessHost();
        // Without a version record start-up would clear the player's record, and the 1234 gold
        // checked below would be lost.
        host.BasicStore.Save(DEF_Const.def_GameeVersionFile, new GameSaveVersion());
        host.FullStore.Save(DEF_Const.def_GameSaveFile, new PlayerSave { _music = false, _ownGold = 1234, _firstUser = false });
        InGameMgr mgr = null!;
        Probe probe = null!;
        host.Build(() =>
        {
            mgr = GameScene.Build();
            // The probe has to be attached while the scene is being built; after Start the splash
            // would already have been shown.
            probe = mgr._canvasUI!.Transform.GetChild(0).Object.AddComponent<Probe>();
        }).Start();
        host.Step();

        Assert.Same(mgr, InGameMgr.Instance);
        Assert.All(InGameMgr.StartupTables, t => Assert.NotNull(CSVReader.FindData(t)));
        Assert.Equal(1234, mgr._savePlayer!._ownGold);
        Assert.True(Sound_Controller.instance!.bgmSource!.Mute);
        Assert.False(Sound_Controller.instance.effectSoundSource!.Mute);
        Assert.Equal(cSequence.e.Seq_01_Splash, mgr._curSequence);
        Assert.IsType<Sequence_01_Splash>(mgr.Sequence_CurrentGUI());
        Assert.Equal(20, mgr._seqInterFaceList.Count);
        Assert.Equal(135, mgr._mapControl!._ground!.Count);
        Assert.NotNull(mgr._pivot_Flag);
        Assert.True(mgr._appProcSuccess);
        // A single false means the splash was activated once, at a time when _appProcSuccess was
        // not yet set.
        Assert.Equal(new[] { false }, probe.DoneWhenShown);
        Assert.Empty(host.Log.Problems);

        var events = host.Log.Entries.Select(e => e.Message).ToList();
        int first = events.FindIndex(m => m.Contains("01a01_title_start", StringComparison.Ordinal));
        Assert.True(first >= 0);
        Assert.DoesNotContain(events, m => m.Contains("01a02_title_start_first", StringComparison.Ordinal));
    }

    [Fact]
    public void AFirstStartStoresTheStartTimeSaysSoOnceAndTheNextLaunchIsNoFirstStart()
    {
        string stored;
        long firstTime;
        // The block disposes the first host before the next one is built; only the stored text and
        // the start time are carried over.
        using (var host = new HeadlessHost())
        {
            InGameMgr mgr = null!;
            host.Build(() => mgr = GameScene.Build()).Start();
            host.Step();

            Assert.Equal(1, host.Log.Count("01a02_title_start_first"));
            Assert.InRange((host.Clock.LocalNow - DateValue.ToLocal(mgr._savePlayer!._firstTime)).TotalSeconds, 0, 0.1);
            PlayerSave saved = host.FullStore.Load<PlayerSave>(DEF_Const.def_GameSaveFile)!;
            Assert.Equal((false, mgr._savePlayer._firstTime), (saved._firstUser, saved._firstTime));
            // mFirstLaunch stays true for the rest of this run, although the stored _firstUser is
            // already false.
            Assert.True(mgr.mFirstLaunch);
            stored = host.FullStore.GetText(DEF_Const.def_GameSaveFile)!;
            firstTime = saved._firstTime;
        }

        using var next = new HeadlessHost(new HeadlessOptions { StartTime = new DateTime(2026, 6, 5, 9, 0, 0, DateTimeKind.Local) });
        next.BasicStore.Save(DEF_Const.def_GameeVersionFile, new GameSaveVersion());
        next.FullStore.SetText(DEF_Const.def_GameSaveFile, stored);
        InGameMgr again = null!;
        next.Build(() => again = GameScene.Build()).Start();
        next.Step();

        Assert.False(next.Log.Contains("01a02_title_start_first"));
        Assert.Equal(firstTime, again._savePlayer!._firstTime);
        Assert.False(again.mFirstLaunch);
    }

    /// <summary>Sees whether start-up had finished when the splash screen was shown.</summary>
    private sealed class Probe : Behaviour
    {
        public readonly List<bool> DoneWhenShown = new();
        protected override void OnActivated() => DoneWhenShown.Add(InGameMgr.Instance!._appProcSuccess);
    }

    /// <summary>
    /// Both hooks open the popup on a false flag, for opposite reasons: Focus(false) is focus lost,
    /// Pause(false) is a pause that ended. The row "ingame", false, false, true thus calls
    /// host.Pause(false) over a stage and expects the popup.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> PauseCases => new()
    {
        // screen, the hook, its flag, whether the pause popup opens
        { "ingame", true, false, true },   // focus lost
        { "ingame", true, true, false },   // focus gained
        { "ingame", false, false, true },  // back from a pause
        { "ingame", false, true, false },  // paused
        { "lobby", true, false, false },
        { "lobby", false, false, false },
    };

    [Theory]
    [MemberData(nameof(PauseCases))]
    public void ThePausePopupOpensOnlyOverAStageWhenFocusIsLostOrAPauseEnds(string screen, bool focusHook, bool flag, bool opens)
    {
        using var host = new HeadlessHost();
        InGameMgr mgr = null!;
        host.Build(() => mgr = GameScene.Build()).Start();
        host.Step();
        mgr.Sequence_Change(screen == "ingame" ? cSequence.e.Seq_04_00_Ingame : cSequence.e.Seq_03_00_Title);
        mgr.mLookAds = true;

        if (focusHook) host.Focus(flag);
        else host.Pause(flag);
        host.Step();

        Assert.Equal(opens, mgr._curSequence == cSequence.e.Seq_70_06_Pause);
        // Single also fails if the list held no pause screen or two of them. The expected
        // _paramIndex is 1 whichever hook opened the popup.
        if (opens) Assert.Equal(1, mgr._seqInterFaceList.Single(s => s is Sequence_70_06_Pause)._paramIndex);
    }
}
