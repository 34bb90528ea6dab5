using Engine;

namespace Golem;

/// <summary>
/// The developer window's button: it tells the game's click dispatcher (through <c>InGameMgr.mdebugGuiPanel</c>)
/// that a window button is being pressed, so a game click in the same pass is ignored.
/// </summary>
public static class WindowGUI
{
    static WindowGUI() => StaticReset.Register(() => _clickedInFrame = -1);

    private static long _clickedInFrame = -1;

    public static bool Button(string label)
    {
        var window = GuiWindow.Current;
        bool clicked = window != null && window.Button(label);
        long frame = Time.Frame;
        var mgr = InGameMgr.Instance;
        if (!clicked)
        {
            // A button drawn after the one clicked must not clear what that click set.
            if (mgr != null && _clickedInFrame != frame) mgr.mdebugGuiPanel = false;
            return false;
        }
        _clickedInFrame = frame;
        if (mgr != null) mgr.mdebugGuiPanel = true;
        window!.RaiseButtonClicked(label);
        return true;
    }
}
