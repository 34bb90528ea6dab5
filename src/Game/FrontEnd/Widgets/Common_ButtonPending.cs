using Engine;

namespace Golem;

// Stands in for the click dispatcher until Common_Button gets its own ClickEvent: an instance member of the same
// name wins over this extension, and then this file goes.
internal static class Common_ButtonPending
{
    public static void ClickEvent(this Common_Button button) =>
        Log.Warning("Common_Button.ClickEvent is not in this build yet; " + button.Object.Name + " does nothing.");
}
