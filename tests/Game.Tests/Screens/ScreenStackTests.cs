/*
 * Checks how the manager keeps its stack of open screens: which entries it holds, which screen is
 * current and which objects are visible. A Fixture builds a manager, a canvas and five counting
 * screens, and registers them; the tests then use only Sequence_Change, Sequence_Current_Popup and
 * Sequence_Current_Close. A change leaves one entry without a parent, while a popup adds an entry
 * whose parent is the screen that was current. Closing a popup uses that parent to choose the next
 * current screen.
 */
using Game.Tests.Support;
using Engine;
using Golem;

namespace Game.Tests.Screens;

/// <summary>
/// The name equals GameStaticsCollection.Name, so these tests do not run beside others that use the
/// static manager instance.
/// </summary>
[Collection("Game statics")]
public class ScreenStackTests
{
    /// <summary>Counts how often its screen was shown and hidden.</summary>
    private sealed class CountingScreen : Sequence_Base
    {
        public cSequence.e ScreenId;
        public int Shows, Hides;
        public bool SawParameters;

        public override void Inited()
        {
            // The id comes from a field, so one class can serve for all five screens; it must be
            // set before the screens are registered.
            _status = ScreenId;
            base.Inited();
        }

        public override void GUI_Enable()
        {
            Shows++;
            // Records whether the parameters and the current screen were already in place when the
            // screen was shown. An index of 0 counts as not set, so a test that reads this must
            // open the screen with another number.
            SawParameters = _paramIndex != 0 && InGameMgr.Instance!._curSequence == _status;
        }

        public override void GUI_Disable() => Hides++;
    }

    private static readonly cSequence.e Lobby = cSequence.e.Seq_03_00_Title;
    private static readonly cSequence.e Option = cSequence.e.Seq_70_04_Option;
    private static readonly cSequence.e Notice = cSequence.e.Seq_70_05_Popup_Notice;
    private static readonly cSequence.e Pause = cSequence.e.Seq_70_06_Pause;

    /// <summary>
    /// Holds a manager that is driven by hand. TestManager.Create leaves it disabled, so its own
    /// start-up does not run and the fixture has to supply the canvas and the screens.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public InGameMgr Mgr = null!;
        public readonly Dictionary<cSequence.e, CountingScreen> Screens = new();

        public Fixture()
        {
            Host.Build(() =>
            {
                Mgr = TestManager.Create();
                var canvas = SceneObject.Create<UiRect>("Canvas");
                canvas.AddComponent<Canvas>();
                Mgr._canvasUI = canvas;
                foreach (var id in new[] { cSequence.e.Seq_01_Splash, Lobby, Option, Notice, Pause })
                {
                    var obj = SceneObject.Create<UiRect>(id.ToString(), canvas.Transform);
                    var screen = obj.AddComponent<CountingScreen>();
                    screen.ScreenId = id;
                    // Screens begin hidden, so one that is visible later was shown by the manager.
                    obj.SetActive(false);
                    Screens[id] = screen;
                }
            }).Start();
            // Registration comes last, since it needs the canvas, the screens and their ids.
            Mgr.RegisterScreens();
        }

        public bool Shown(cSequence.e id) => Screens[id].Object.ActiveSelf;

        public cSequence.e[] Stack => Mgr._openGUIList.Select(e => e.seq).ToArray();

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AChangeShowsOneScreenAndLeavesOneEntry()
    {
        using var f = new Fixture();
        f.Mgr.Sequence_Change(cSequence.e.Seq_01_Splash);
        // The popup gives the change two open entries to clear, the splash and the option.
        f.Mgr.Sequence_Current_Popup(Option, false, 0, "");

        f.Mgr.Sequence_Change(Lobby);

        Assert.Equal(new[] { Lobby }, f.Stack);
        Assert.True(f.Shown(Lobby));
        Assert.False(f.Shown(cSequence.e.Seq_01_Splash));
        Assert.False(f.Shown(Option));
        Assert.Same(f.Screens[Lobby], f.Mgr.Sequence_CurrentGUI());
        // A screen opened by a change has no parent, which marks it as the base of the stack.
        Assert.Equal(cSequence.e.None, f.Mgr._openGUIList[0]._parent);
    }

    /// <summary>
    /// Each case starts from lobby, option, notice, with notice current. Closing option makes its
    /// parent, the lobby, current although notice is still visible. Closing notice goes back to
    /// option. Closing the lobby, which has no parent, leaves notice current. A change to the
    /// screen that is already current does nothing, so the popups stay open.
    /// </summary>
    public static TheoryData<string, cSequence.e[], cSequence.e, bool[]> Scenarios => new()
    {
        // name, stack after, current after, shown (lobby, option, notice)
        { "popup over popup, then close the middle one", new[] { Lobby, Notice }, Lobby, new[] { true, false, true } },
        { "close the current one", new[] { Lobby, Option }, Option, new[] { true, true, false } },
        { "close the base screen", new[] { Option, Notice }, Notice, new[] { false, true, true } },
        { "change to the current screen", new[] { Lobby, Option, Notice }, Notice, new[] { true, true, true } },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void TheStackFollowsOpensAndCloses(string scenario, cSequence.e[] stack, cSequence.e current, bool[] shown)
    {
        using var f = new Fixture();
        f.Mgr.Sequence_Change(Lobby);
        f.Mgr.Sequence_Current_Popup(Option, false, 0, "");
        f.Mgr.Sequence_Current_Popup(Notice, false, 0, "");

        switch (scenario)
        {
            case "popup over popup, then close the middle one": f.Mgr.Sequence_Current_Close(Option); break;
            // None stands for the current screen, here notice.
            case "close the current one": f.Mgr.Sequence_Current_Close(cSequence.e.None); break;
            case "close the base screen": f.Mgr.Sequence_Current_Close(Lobby); break;
            case "change to the current screen": f.Mgr.Sequence_Change(Notice); break;
        }

        Assert.Equal(stack, f.Stack);
        Assert.Equal(current, f.Mgr._curSequence);
        Assert.Equal(shown, new[] { f.Shown(Lobby), f.Shown(Option), f.Shown(Notice) });
    }

    [Fact]
    public void OpeningTwiceLogsAndKeepsTheFirstParameters()
    {
        using var f = new Fixture();
        f.Mgr.Sequence_Change(Lobby);
        f.Mgr.Sequence_Current_Popup(Pause, false, 1, "");

        // Every argument differs from the first opening, so one that got through would show. The
        // index must stay 1, and a single showing means the screen was not opened afresh.
        f.Mgr.Sequence_Current_Popup(Pause, true, 0, "again");

        Assert.True(f.Host.Log.Contains("Sequence_Current_NewOpen_N", LogLevel.Error));
        Assert.Equal(1, f.Screens[Pause]._paramIndex);
        Assert.Equal(1, f.Screens[Pause].Shows);
        Assert.True(f.Screens[Pause].SawParameters);
        Assert.Equal(new[] { Lobby, Pause }, f.Stack);
    }

    [Fact]
    public void APopupIsDrawnOverEverythingAndAClosedOneKeepsItsParameters()
    {
        using var f = new Fixture();
        f.Mgr.Sequence_Change(Lobby);
        f.Mgr.Sequence_Current_Popup(Option, true, 7, "p");
        // The canvas draws its last child on top. Option was created third of five, so it can be
        // last only because opening it moved it there.
        Assert.Same(f.Screens[Option].Object, f.Mgr._canvasUI!.Transform.GetChild(f.Mgr._canvasUI.Transform.ChildCount - 1).Object);

        f.Mgr.Sequence_Current_Close(cSequence.e.None);
        // A change carries no parameters of its own, so the screen still has the 7 and the true
        // from its time as a popup.
        f.Mgr.Sequence_Change(Option);

        Assert.Equal(7, f.Screens[Option]._paramIndex);
        Assert.True(f.Screens[Option]._paramCheck);
    }

    /// <summary>
    /// The error is logged and the call returns without an exception; the one open entry stays.
    /// </summary>
    [Fact]
    public void ClosingWhatIsNotOpenLogsAndChangesNothing()
    {
        using var f = new Fixture();
        f.Mgr.Sequence_Change(Lobby);

        f.Mgr.Sequence_Current_Close(Notice);

        Assert.True(f.Host.Log.Contains("Sequence_Current_Close", LogLevel.Error));
        Assert.Equal(new[] { Lobby }, f.Stack);
    }

    /// <summary>
    /// Notice was opened over option, so option is its parent. Once option is closed, going back to
    /// it would make a hidden screen current; the manager must settle on the lobby, which is still
    /// shown.
    /// </summary>
    [Fact]
    public void ClosingAPopupWhoseParentClosedFirstLeavesAShownScreenCurrent()
    {
        using var f = new Fixture();
        f.Mgr.Sequence_Change(Lobby);
        f.Mgr.Sequence_Current_Popup(Option, false, 0, "");
        f.Mgr.Sequence_Current_Popup(Notice, false, 0, "");
        f.Mgr.Sequence_Current_Close(Option);

        f.Mgr.Sequence_Current_Close(Notice);

        Assert.Equal(Lobby, f.Mgr._curSequence);
        Assert.True(f.Shown(Lobby));
    }
}
