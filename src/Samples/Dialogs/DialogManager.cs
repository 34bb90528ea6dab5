using Engine;

namespace Samples.Dialogs;

/// <summary>
/// Shows queued dialogs one at a time, in the order they were pushed. Each kind of dialog is shown in the window
/// registered for it; when its button is pressed the window closes and the next queued dialog opens.
/// </summary>
public sealed class DialogManager
{
    private static DialogManager? _instance;

    private readonly List<DialogData> _dialogQueue = new();
    private readonly Dictionary<DialogType, DialogController> _dialogMap = new();
    private DialogController? _currentDialog;

    static DialogManager() => StaticReset.Register(static () => _instance = null);

    private DialogManager() { }

    public static DialogManager Instance => _instance ??= new DialogManager();

    /// <summary>Makes <paramref name="controller"/> the window of its kind, in place of any earlier one.</summary>
    public void Regist(DialogType type, DialogController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        _dialogMap[type] = controller;
    }

    /// <summary>Queues the dialog; it is shown at once when no dialog is showing.</summary>
    public void Push(DialogData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Log.Info("PUSH");
        _dialogQueue.Add(data);
        if (Showing()) return;
        Log.Info("ShowNext()");
        ShowNext();
    }

    /// <summary>Closes the dialog showing, if any, and shows the next queued one.</summary>
    public void Pop()
    {
        if (!Showing()) return;
        var current = _currentDialog!;
        // A hidden window cannot run its closing step; move on without it.
        if (!CanRun(current))
        {
            Closed();
            return;
        }
        current.Close(Closed);
    }

    /// <summary>Hides every registered window.</summary>
    public void Prepare()
    {
        foreach (var controller in _dialogMap.Values)
            if (CanRun(controller)) controller.Object.Get<DialogController>()?.Close(null);
    }

    public bool IsShowing() => Showing();

    /// <summary>Whether a dialog is showing. A window destroyed with its scene shows nothing any more: it is let go, so
    /// the next dialog opens in the window that the new scene registered.</summary>
    private bool Showing()
    {
        if (_currentDialog != null && !_currentDialog.IsAlive()) _currentDialog = null;
        return _currentDialog != null;
    }

    private static bool CanRun(DialogController controller) => controller.IsAlive() && controller.Object.ActiveInHierarchy;

    private void Closed()
    {
        _currentDialog = null;
        if (_dialogQueue.Count > 0) ShowNext();
    }

    private void ShowNext()
    {
        while (_dialogQueue.Count > 0)
        {
            var data = _dialogQueue[0];
            Log.Info(data.Type.ToString());
            if (!_dialogMap.TryGetValue(data.Type, out var registered) || !CanRun(registered))
            {
                // Waiting for a window that may never come would hold back every dialog behind this one.
                Log.Error($"No {data.Type} dialog window can be shown; the dialog was dropped.");
                _dialogQueue.RemoveAt(0);
                continue;
            }
            var controller = registered.Object.Get<DialogController>() ?? registered;
            _currentDialog = controller;
            controller.Build(data);
            controller.Show(null);
            _dialogQueue.RemoveAt(0);
            return;
        }
    }
}
