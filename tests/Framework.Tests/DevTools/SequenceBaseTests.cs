/*
 * Runs a Sequence_Base component on a UI rectangle in a HeadlessHost and checks how it turns its
 * object's name into a status, how it is shown and hidden, and what its debug button does. Screen
 * builds and starts the scene; the tests then call the component directly or step frames, and read
 * its fields, the log and the recorded GUI commands.
 */
using Engine;

namespace Framework.Tests.DevTools;

[Collection(SceneCollection.Name)]
public class SequenceBaseTests
{
    /// <summary>
    /// The name matters, because Inited derives mStatus from it.
    /// </summary>
    private static devTools.Sequence_Base Screen(HeadlessHost host, string name)
    {
        devTools.Sequence_Base screen = null!;
        host.Build(() => screen = SceneObject.Create<UiRect>(name).AddComponent<devTools.Sequence_Base>()).Start();
        return screen;
    }

    [Fact]
    public void A_lower_case_name_parses_but_fails_the_compare()
    {
        using var host = new HeadlessHost();
        var screen = Screen(host, "sequence_03_appslobby");
        screen.Inited();
        Assert.Equal(devTools.cSequence.e.Sequence_03_AppsLobby, screen.mStatus);
        // Parsing ignores case but the comparison afterwards does not, so the status is set, the
        // error is logged and sequence_Load still becomes true.
        Assert.True(host.Log.Contains("Sequence InterFace Setting [ sequence_03_appslobby ] : Compare Error!"));
        Assert.True(screen.sequence_Load);
    }

    [Fact]
    public void The_None_name_logs_its_error_and_an_unknown_name_throws()
    {
        using var host = new HeadlessHost();
        var screen = Screen(host, "None");
        screen.Inited();
        Assert.True(host.Log.Contains("Sequence InterFace Setting [ None ] : NONE!", LogLevel.Error));
        screen.OnChangeSequence();
        Assert.True(host.Log.Contains("Sequence OnChangeSequence Function None Error [ None ]", LogLevel.Error));

        // Inited reads the name at the time of the call, so renaming the object is enough to make
        // parsing throw.
        screen.Object.Name = "Nowhere";
        Assert.Throws<ArgumentException>(screen.Inited);
    }

    [Fact]
    public void Hiding_and_showing_follow_ActiveGUI_and_the_first_frame_finds_the_own_rectangle()
    {
        using var host = new HeadlessHost();
        var screen = Screen(host, "Sequence_01_Splash");
        host.Step();
        Assert.Same(screen.Transform, screen.transRoot);
        Assert.Null(screen.nTweenGUI);
        Assert.True(screen._active);
        screen.ActiveGUI(false);
        Assert.False(screen.Object.ActiveSelf);
        Assert.False(screen._active);
    }

    [Fact]
    public void The_inspector_button_shows_on_the_debug_layer_and_its_click_changes_nothing()
    {
        using var host = new HeadlessHost();
        var screen = Screen(host, "Sequence_01_Splash");
        host.Step();
        var gui = GuiSystem.Of(host.Context);
        Assert.Empty(gui.Commands);

        // Nothing is drawn until this switch is on and another frame has run.
        Gui.Shown = true;
        host.Step();
        var button = Assert.Single(gui.Commands);
        Assert.Equal((GuiCommandKind.Button, " Initend "), (button.Kind, button.Text));
        var centre = button.Rect.Center;
        // Press and release get a frame each, so that the GUI sees both halves of the click.
        host.PointerDown(centre.X, centre.Y);
        host.Step();
        host.PointerUp(centre.X, centre.Y);
        host.Step();
        Assert.False(screen.sequence_Load);
        Assert.Equal(devTools.cSequence.e.None, screen.mStatus);
        Assert.Empty(host.Log.Problems);

        // Hiding the screen deactivates its object, so the next frame records no button.
        screen.ActiveGUI(false);
        host.Step();
        Assert.Empty(gui.Commands);
    }
}
