/*
 * Runs the developer overlays in a headless host and checks what they draw and what they do to the
 * game. Most tests go through Fixture, which builds a small scene of a manager, one game button
 * and the overlays, and steps it once. From there a test changes the state, steps frames, and
 * reads the recorded GUI commands or component values. A command list reflects the latest step, so
 * a change shows only after another one. The last two tests need no overlays and build their own
 * bare host.
 */
using Game.Tests.Support;
using System.Numerics;
using Engine;
using Golem;

namespace Game.Tests.FrontEnd;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because state such as
/// Engine.Gui.Shown is reached through static members.
/// </summary>
[Collection("Game statics")]
public class DebugOverlayTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host;
        public InGameMgr Mgr = null!;
        public GameDebugViewer Viewer = null!;
        public FramesPerSecond Fps = null!;
        public WindowExample Window = null!;
        public SceneObject InGameDebug = null!;
        public readonly List<string> GameClicks = new();

        /// <summary>
        /// The frame delta is simulated time per step, so a test picks its frame rate exactly: 0.02
        /// s means 50 frames a second on any machine.
        /// </summary>
        public Fixture(float frameDelta = 1f / 60f)
        {
            Host = new HeadlessHost(new HeadlessOptions { FrameDelta = frameDelta });
            Host.Build(() =>
            {
                Mgr = TestManager.Create();
                var canvas = SceneObject.Create<UiRect>("Canvas");
                canvas.AddComponent<Canvas>();
                // The button fills the whole canvas, so a pointer press on the developer window is
                // also over the game button. The click-through test depends on that overlap.
                var game = SceneObject.Create<UiRect>("GameButton", canvas.Transform);
                ((UiRect)game.Transform).FillParent();
                game.AddComponent<Image>();
                game.AddComponent<Button>().OnClick.AddListener(() =>
                {
                    // A click counts only while mdebugGuiPanel is off; this is the check that
                    // keeps a window click from also acting on the game.
                    if (!Mgr.mdebugGuiPanel) GameClicks.Add("game");
                });

                var debug = SceneObject.Create("Debug");
                Viewer = debug.AddComponent<GameDebugViewer>();
                InGameDebug = SceneObject.Create("InGameDebug", debug.Transform);
                Fps = SceneObject.Create("FPS", debug.Transform).AddComponent<FramesPerSecond>();
                Window = SceneObject.Create("DebugEditor", debug.Transform).AddComponent<WindowExample>();
                // The viewer gets its references inside Build, before the first frame in which it
                // starts and hides these objects.
                Viewer._ingameDebug = InGameDebug;
                Viewer._FramesPerSecond_FPS = Fps.Object;
                Viewer._debugEditor = Window.Object;
            }).Start();
            Mgr._savePlayer = new PlayerSave();
            // The viewer hides the overlays again when it starts, in the first frame.
            Host.Step();
        }

        /// <summary>Shows the developer window unfolded on the lobby, as a developer would.</summary>
        public void OpenWindowOnLobby()
        {
            // Sequence, active window, open foldout and shown GUI must all be set before the step,
            // because that step records the commands that ButtonRect and the tests read.
            Mgr._curSequence = cSequence.e.Seq_03_00_Title;
            Window.Object.SetActive(true);
            Window.showFoldout = true;
            Engine.Gui.Shown = true;
            Host.Step();
        }

        /// <summary>
        /// Reads the latest recorded pass, so the window must have been drawn by a step beforehand;
        /// First throws when no button has the label.
        /// </summary>
        public Rect ButtonRect(string label) =>
            GuiSystem.Of(Host.Context).Commands.First(c => c.Kind == GuiCommandKind.Button && c.Text == label).Rect;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Every_overlay_is_hidden_at_start_and_the_debug_layer_is_off()
    {
        using var f = new Fixture();
        f.Host.RunFrames(2);
        Assert.False(f.InGameDebug.ActiveSelf);
        Assert.False(f.Fps.Object.ActiveSelf);
        Assert.False(f.Window.Object.ActiveSelf);
        Assert.False(Engine.Gui.Shown);

        // Turns one overlay back on by hand, so that GUI_Disable has something to hide and the
        // check cannot pass on the starting state.
        f.Fps.Object.SetActive(true);
        f.Viewer.GUI_Disable();
        Assert.False(f.Fps.Object.ActiveSelf);
    }

    [Fact]
    public void A_steady_20_ms_frame_brings_the_reading_to_20_ms_and_50_fps()
    {
        using var f = new Fixture(frameDelta: 0.02f);
        f.Fps.Object.SetActive(true);
        // 80 frames of 0.02 s are 1.6 simulated seconds, by which time the reading must have
        // settled at 1000 × 0.02 = 20.0 ms and 1 / 0.02 = 50 fps.
        f.Host.RunFrames(80);
        Assert.Equal("20.0 ms (50 fps)", f.Fps.Reading);
    }

    [Fact]
    public void The_reading_goes_to_the_text_element_when_there_is_one_else_to_a_label_at_the_top_left()
    {
        using var f = new Fixture(frameDelta: 0.02f);
        f.Fps.Object.SetActive(true);
        Engine.Gui.Shown = true;
        f.Host.RunFrames(80);
        var label = GuiSystem.Of(f.Host.Context).Commands.Single(c => c.Kind == GuiCommandKind.Label);
        // The rectangle covers 1255 to 1280 in height, a strip of 25 units at the top, since y
        // grows upward here.
        Assert.Equal(new Rect(0, 1280 - 25, 720, 25), label.Rect);
        Assert.Equal(new GuiStyle(25, TextAlign.UpperLeft, new Color(0f, 0f, 0.5f, 1f)), label.Style);

        var text = SceneObject.Create("FpsText").AddComponent<Text>();
        // Giving the component a text element while it runs must redirect the reading from the
        // next frame on, and the label must vanish from that same pass.
        f.Fps._defText = text;
        f.Host.Step();
        Assert.StartsWith("20.0 ms", text.Value);
        Assert.DoesNotContain(GuiSystem.Of(f.Host.Context).Commands, c => c.Kind == GuiCommandKind.Label);
    }

    [Fact]
    public void The_developer_window_shows_the_record_and_its_stage_jump_sets_the_stage()
    {
        using var f = new Fixture();
        // Set before the window opens, because the step in OpenWindowOnLobby is what produces the
        // texts checked below.
        f.Mgr._savePlayer!._currentStage = 12;
        f.OpenWindowOnLobby();
        var texts = GuiSystem.Of(f.Host.Context).Commands.Select(c => c.Text).ToList();
        Assert.Contains("Game Editor", texts);
        Assert.Contains("Seq_03_00_Title", texts);
        Assert.Contains(" 현 스테이지 : 12", texts);
        Assert.Contains("스테이지 바로 가기", texts);
        Assert.Equal(90f, f.Window.LabelWidth);
        Assert.True(f.Window.Draggable);

        // A fractional input shows how the jump converts it: 37.8 must give stage 37, so the
        // fraction is cut off and not rounded to 38.
        f.Window.floatInput00 = 37.8f;
        var jump = f.ButtonRect("스테이지 바로 가기");
        // Press and release each get their own frame, so the GUI sees the button go down in one
        // pass and up in a later one.
        f.Host.PointerDown(jump.Center.X, jump.Center.Y);
        f.Host.Step();
        f.Host.PointerUp(jump.Center.X, jump.Center.Y);
        f.Host.Step();
        Assert.Equal(37, f.Mgr._savePlayer._currentStage);
    }

    [Fact]
    public void A_game_click_in_the_same_pass_as_a_window_button_click_is_ignored()
    {
        using var f = new Fixture();
        f.OpenWindowOnLobby();
        int windowClicks = 0;
        // Counting the window's clicks proves that the pointer hit its button; without it, an
        // empty GameClicks could just mean that the press missed.
        f.Window.ButtonClicked += _ => windowClicks++;
        // The first button of the window: later, unclicked buttons must not clear the flag.
        var rate = f.ButtonRect("다음 스테이지");
        f.Host.PointerDown(rate.Center.X, rate.Center.Y);
        f.Host.Step();
        f.Host.PointerUp(rate.Center.X, rate.Center.Y);
        f.Host.Step();
        Assert.Equal(1, windowClicks);
        Assert.Empty(f.GameClicks);

        // The flag must be off again one frame later, after which a click on the game button
        // counts as usual, even with the window still open.
        f.Host.Step();
        Assert.False(f.Mgr.mdebugGuiPanel);
        Assert.True(f.Host.Ui.Click("GameButton"));
        Assert.Equal(["game"], f.GameClicks);
    }

    [Fact]
    public void The_version_label_shows_the_build_and_hides_the_in_game_debug()
    {
        using var host = new HeadlessHost();
        SceneObject debug = null!;
        Text label = null!;
        host.Build(() =>
        {
            debug = SceneObject.Create("InGameDebug");
            var obj = SceneObject.Create("Version");
            label = obj.AddComponent<Text>();
            obj.AddComponent<AppVersion>()._ingameDebug = debug;
        }).Start();
        host.Step();
        Assert.Equal("210228_2239", label.Value);
        Assert.False(debug.ActiveSelf);
    }

    [Fact]
    public void The_animation_trigger_reports_the_end_of_each_clip_by_name()
    {
        using var host = new HeadlessHost();
        KeyframeAnimation animation = null!;
        AnimationFinishEventTrigger trigger = null!;
        host.Build(() => { }).Start();
        var obj = SceneObject.Create("Door");
        // The object is inactive while it is set up, so activating it below finds the clip, the
        // position and the listener already in place.
        obj.SetActive(false);
        animation = obj.AddComponent<KeyframeAnimation>();
        animation.AddClip(new Clip("open", 0.5f));
        obj.Transform.Position = new Vector3(1, 2, 3);
        trigger = obj.AddComponent<AnimationFinishEventTrigger>();
        var finished = new List<string>();
        trigger.OnFinishAnimation = finished.Add;

        obj.SetActive(true);
        // Activation must leave the object switched off again, with its position kept in localPos.
        // It has no parent, so local and world position are the same.
        Assert.False(obj.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), trigger.localPos);
        // Calls the trigger directly with a clip name instead of playing the clip, so no frames
        // have to run.
        trigger.OnFinishAnimationTrigger("open");
        Assert.Equal(["open"], finished);
        Assert.True(host.Log.Contains("--Door-OnFinishAnimation: open"));
    }
}
