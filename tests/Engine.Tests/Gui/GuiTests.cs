/*
 * Drives the immediate-mode GUI through a headless host, with simulated pointer and keys. In each
 * frame the shown window draws its rows again, and the layer keeps the result as a list of
 * commands with kind, text and rectangle. The tests read that list to find a control, click at its
 * centre, step the host and look at the window's fields. A change made between frames therefore
 * shows in the list only after another step.
 */
using Engine;

namespace Engine.Tests.Gui;

public class GuiTests
{
    /// <summary>A window with a foldout over a button and a number field, counting the button's clicks.</summary>
    private sealed class TestWindow : GuiWindow
    {
        public bool Open;
        public float Number = 7;
        public int Clicks;

        public override string WindowLabel => "Test";

        protected override void DrawContent()
        {
            Label("hello");
            // The window holds the state and the control only returns the new value, so each
            // result must be stored back for the next pass.
            Open = Foldout(Open, "more");
            // While folded, the button and the number field are not drawn, so they have no
            // commands to look up.
            if (!Open) return;
            if (Button("press")) Clicks++;
            Number = NumberField("n", Number);
        }
    }

    private static (HeadlessHost Host, TestWindow Window) Start(bool shown = true)
    {
        var host = new HeadlessHost();
        TestWindow window = null!;
        host.Build(() => window = SceneObject.Create("Window").AddComponent<TestWindow>()).Start();
        // Written with its namespace because plain Gui would mean the namespace Engine.Tests.Gui
        // here. The step after it is what fills the command list.
        Engine.Gui.Shown = shown;
        host.Step();
        return (host, window);
    }

    /// <summary>
    /// Finds the rectangle from the latest pass and throws if no such control was drawn, so the
    /// foldout must be open before looking up what lies under it.
    /// </summary>
    private static Rect RectOf(HeadlessHost host, GuiCommandKind kind, string text) =>
        GuiSystem.Of(host.Context).Commands.First(c => c.Kind == kind && c.Text == text).Rect;

    /// <summary>
    /// Press and release fall in separate frames, so the control sees the pointer held before it is
    /// let go.
    /// </summary>
    private static void Click(HeadlessHost host, Rect rect)
    {
        host.PointerDown(rect.Center.X, rect.Center.Y);
        host.Step();
        host.PointerUp(rect.Center.X, rect.Center.Y);
        host.Step();
    }

    [Fact]
    public void The_layer_is_hidden_by_default_and_then_places_nothing()
    {
        var (host, window) = Start(shown: false);
        using var _ = host;
        host.RunFrames(3);
        Assert.False(Engine.Gui.Shown);
        Assert.Empty(GuiSystem.Of(host.Context).Commands);
        // The rectangle does not matter here: a button asked for outside a drawing pass reports no
        // click.
        Assert.False(Engine.Gui.Button(new Rect(0, 0, 720, 1280), "outside a pass"));
    }

    [Fact]
    public void A_window_lays_out_its_rows_top_down_and_a_foldout_click_unfolds_it()
    {
        var (host, window) = Start();
        using var _ = host;
        var commands = GuiSystem.Of(host.Context).Commands;
        Assert.Equal([GuiCommandKind.Window, GuiCommandKind.Label, GuiCommandKind.Foldout], commands.Select(c => c.Kind));
        // Y grows upward, so the label above has the larger value.
        Assert.True(commands[1].Rect.Y > commands[2].Rect.Y);
        Assert.True(commands[0].Rect.Contains(commands[2].Rect.Center));

        Click(host, RectOf(host, GuiCommandKind.Foldout, "more"));
        Assert.True(window.Open);
        Assert.Contains(GuiSystem.Of(host.Context).Commands, c => c.Kind == GuiCommandKind.Button && c.Text == "press");
    }

    [Fact]
    public void A_button_clicks_once_on_release_over_it_and_holds_the_pointer_until_then()
    {
        var (host, window) = Start();
        using var _ = host;
        // Opens the foldout directly; the step then draws the button so that it can be found.
        window.Open = true;
        host.Step();
        var press = RectOf(host, GuiCommandKind.Button, "press");

        host.PointerDown(press.Center.X, press.Center.Y);
        host.Step();
        Assert.True(Engine.Gui.AnyControlActive);
        Assert.True(GuiSystem.Of(host.Context).Commands.First(c => c.Text == "press").Pressed);
        host.PointerUp(press.Center.X, press.Center.Y);
        host.Step();
        Assert.Equal(1, window.Clicks);
        Assert.False(Engine.Gui.AnyControlActive);

        // Released away from the button: no click.
        host.PointerDown(press.Center.X, press.Center.Y);
        host.Step();
        // The button had the press, but the release lies outside it, so the count stays at 1.
        host.PointerUp(press.X - 50, press.Y - 300);
        host.Step();
        Assert.Equal(1, window.Clicks);
    }

    [Fact]
    public void A_number_field_takes_typed_digits_after_a_click_until_enter()
    {
        var (host, window) = Start();
        using var _ = host;
        window.Open = true;
        host.Step();
        // The field is looked up by the value it shows, 7, and not by its label n.
        Click(host, RectOf(host, GuiCommandKind.NumberField, "7"));
        host.Key(Key.Digit4);
        host.Key(Key.Digit2);
        // The typed digits replace the old value: 42, not 742.
        Assert.Equal(42f, window.Number);
        host.Key(Key.Enter);
        host.Key(Key.Digit9);
        // Enter ended the editing, so the 9 no longer reaches the field.
        Assert.Equal(42f, window.Number);
    }

    [Fact]
    public void Hiding_the_window_object_takes_it_off_the_layer()
    {
        var (host, window) = Start();
        using var _ = host;
        window.Object.SetActive(false);
        host.Step();
        Assert.Empty(GuiSystem.Of(host.Context).Commands);
    }
}
