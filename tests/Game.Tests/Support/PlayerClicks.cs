using Engine;

namespace Game.Tests.Support;

// Clicks as a player makes them: on a button once it shows and takes clicks.
public static class PlayerClicks
{
    public static void ClickWhenShown(this HeadlessHost host, string button, float seconds)
    {
        Assert.True(host.RunUntil(() => host.Ui.IsShown(button) && host.Ui.IsInteractable(button), seconds), button + " did not show");
        // A popup grows in on its first opening; its buttons take clicks once it has.
        host.RunSeconds(0.5f);
        Assert.True(host.Ui.Click(button), button + " did not take the click");
    }
}
