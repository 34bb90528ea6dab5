using System.Collections;
using Engine;

namespace Samples.Dialogs;

/// <summary>
/// A dialog window: its panel is <see cref="window"/>, shown exactly when that object is active. The controller's
/// own object stays active so its opening and closing steps can run.
/// </summary>
public class DialogController : Behaviour
{
    public Transform? window;

    public bool Visible
    {
        get => window != null && window.Object.ActiveSelf;
        private set => window?.Object.SetActive(value);
    }

    /// <summary>Fills the window from the record.</summary>
    public virtual void Build(DialogData data) { }

    public void Show(Action? completion) => StartStep(Enter(completion));

    public void Close(Action? completion) => StartStep(Exit(completion));

    private IEnumerator Enter(Action? completion)
    {
        Visible = true;
        completion?.Invoke();
        yield break;
    }

    private IEnumerator Exit(Action? completion)
    {
        Visible = false;
        completion?.Invoke();
        yield break;
    }
}
