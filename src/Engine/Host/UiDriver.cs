using System.Numerics;

namespace Engine;

/// <summary>
/// Drives the interface of a headless host by object name. A click presses at the element's centre in one frame
/// and releases in the next, so whatever covers the element (a popup's background) takes the click as in the window.
/// </summary>
public sealed class UiDriver
{
    private readonly HeadlessHost _host;

    internal UiDriver(HeadlessHost host) => _host = host;

    /// <summary>The first object with exactly this name, in scene order; hidden ones only when asked for.</summary>
    public SceneObject? Find(string name, bool includeHidden = false)
    {
        foreach (var root in _host.Context.Scene.Roots)
        {
            var found = Find(root, name, includeHidden);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsShown(string name) => Find(name) != null;

    /// <summary>Shown, and its widget can be clicked.</summary>
    public bool IsInteractable(string name) => Find(name)?.Get<Widget>() is { IsInteractable: true };

    /// <summary>The text of the shown object's label, its own or the first among its children; null when it has none.</summary>
    public string? TextOf(string name)
    {
        var obj = Find(name);
        return (obj?.Get<Text>() ?? obj?.FindInChildren<Text>())?.Value;
    }

    /// <summary>Presses and releases over the shown element; true when its widget received the click.</summary>
    public bool Click(string name)
    {
        _host.MakeContextCurrent();
        var obj = Find(name);
        if (obj?.Transform is not UiRect rect) return false;
        var target = UiSystem.WidgetAt(obj.Transform);
        var ui = UiSystem.For(_host.Context);
        int clicksBefore = ui.ClickCount;
        Tap(rect.Rect.Center);
        return target != null && ui.ClickCount != clicksBefore && ui.LastClicked == target;
    }

    /// <summary>Opens the shown dropdown with a click unless its list is open, scrolls the option's row into view and
    /// presses and releases on it; true when the list closed with that option chosen.</summary>
    public bool Choose(string name, int index)
    {
        _host.MakeContextCurrent();
        var dropdown = Find(name)?.Get<Dropdown>();
        if (dropdown == null) return false;
        if (!dropdown.IsOpen) Click(name);
        if (!dropdown.IsOpen || index < 0 || index >= dropdown.Options.Count) return false;
        dropdown.ScrollToRow(index);
        Tap(dropdown.RowRect(index).Center);
        return !dropdown.IsOpen && dropdown.Value == index;
    }

    /// <summary>A press in one frame and its release in the next, at a canvas point.</summary>
    public void Tap(Vector2 point)
    {
        _host.MakeContextCurrent();
        _host.PointerDown(point.X, point.Y);
        _host.Step();
        _host.PointerUp(point.X, point.Y);
        _host.Step();
    }

    private static SceneObject? Find(SceneObject obj, string name, bool includeHidden)
    {
        if (!includeHidden && !obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = Find(obj.Transform.GetChild(i).Object, name, includeHidden);
            if (found != null) return found;
        }
        return null;
    }
}
