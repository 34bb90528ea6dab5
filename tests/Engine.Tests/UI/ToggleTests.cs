/*
 * Checks when a Toggle raises Changed: on a real change of state, whether by code or by click, but
 * not through SetIsOnWithoutNotify. BoundToggle and RefreshingScreen model a widget that listens
 * only while active and a screen that pushes a stored value into it on activation, which makes the
 * order of activation matter.
 */
using Engine;

namespace Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void SettingFromCodeRaisesChangedOncePerChangeAndNeverForTheSameState()
    {
        using var host = new HeadlessHost();
        var toggle = SceneObject.Create("toggle").AddComponent<Toggle>();
        var check = SceneObject.Create("check", toggle.Transform).AddComponent<Image>();
        toggle.Checkmark = check;
        var seen = new List<bool>();
        toggle.Changed.AddListener(seen.Add);

        // The toggle starts off, so of the five assignments only the first, third and fifth change
        // it.
        foreach (var state in new[] { true, true, false, false, true }) toggle.IsOn = state;
        Assert.Equal(new[] { true, false, true }, seen);
        Assert.True(check.Enabled);

        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        Assert.Equal(3, seen.Count);
    }

    /// <summary>A widget in the game's manner: listens while shown; its handler writes the state back.</summary>
    private sealed class BoundToggle : Behaviour
    {
        /// <summary>
        /// Must be assigned before the object activates, because OnActivated uses it straight away.
        /// </summary>
        public Toggle Toggle = null!;
        public List<bool> Handled = new();

        public void ChangeEvent(bool on)
        {
            // Setting a different state raises Changed, which calls this method again with the
            // same value. The inner call finds the state already equal, so the recursion stops
            // after one level, and both calls are recorded.
            Toggle.IsOn = on;
            Handled.Add(on);
        }

        protected internal override void OnActivated() => Toggle.Changed.AddListener(ChangeEvent);
        protected internal override void OnDeactivated() => Toggle.Changed.RemoveListener(ChangeEvent);
    }

    /// <summary>A screen that refreshes its widgets when shown, from a stored switch.</summary>
    private sealed class RefreshingScreen : Behaviour
    {
        public BoundToggle Widget = null!;
        public bool Stored;

        protected internal override void OnActivated() => Widget.ChangeEvent(Stored);
    }

    /// <summary>
    /// Going from false to true, the refresh calls ChangeEvent, whose assignment triggers the
    /// listener: two calls. That needs the widget's OnActivated to run before the screen's;
    /// otherwise only one call would be counted.
    /// </summary>
    [Theory]
    [InlineData(false, true, 2)]  // the refresh changes the shown state: the listener, already in place, runs again
    [InlineData(true, true, 1)]   // same state: only the refresh's own call
    [InlineData(true, false, 2)]
    public void AScreenRefreshOnActivationReachesListenersTheWidgetAddedOnActivation(bool shown, bool stored, int expectedCalls)
    {
        using var host = new HeadlessHost();
        RefreshingScreen screen = null!;
        BoundToggle widget = null!;
        host.Build(() =>
        {
            var screenObj = SceneObject.Create("screen");
            var toggleObj = SceneObject.Create("toggle_option_sound", screenObj.Transform);
            var toggle = toggleObj.AddComponent<Toggle>();
            // Sets the starting state silently, so that Handled counts just the calls made on
            // activation.
            toggle.SetIsOnWithoutNotify(shown);
            widget = toggleObj.AddComponent<BoundToggle>();
            widget.Toggle = toggle;
            screen = screenObj.AddComponent<RefreshingScreen>();
            screen.Widget = widget;
            screen.Stored = stored;
            screenObj.SetActive(false);
        }).Start();

        screen.Object.SetActive(true);

        Assert.Equal(Enumerable.Repeat(stored, expectedCalls), widget.Handled);
        Assert.Equal(stored, widget.Toggle.IsOn);

        // Hiding the screen removes the widget's listener, so the next change of state must leave
        // the count as it was.
        screen.Object.SetActive(false);
        widget.Toggle.IsOn = !stored;
        Assert.Equal(expectedCalls, widget.Handled.Count);
    }

    [Fact]
    public void AClickFlipsTheToggleAndRaisesChangedOnce()
    {
        using var host = new HeadlessHost();
        Toggle toggle = null!;
        host.Build(() =>
        {
            var canvas = UiKit.Canvas();
            var image = UiKit.Panel("toggle_option_Music", canvas, 100, 100, 80, 40);
            toggle = image.Object.AddComponent<Toggle>();
        }).Start();
        var seen = new List<bool>();
        toggle.Changed.AddListener(seen.Add);

        // The object has an Image for the pointer to hit; each click flips the state once, first
        // on, then off.
        Assert.True(host.Ui.Click("toggle_option_Music"));
        Assert.True(host.Ui.Click("toggle_option_Music"));

        Assert.Equal(new[] { true, false }, seen);
        Assert.False(toggle.IsOn);
    }
}
