/*
 * Fills the alert window and answers its OK button. The controller registers itself when it
 * starts, and DialogManager calls Build just before showing the window.
 */
using Engine;

namespace Samples.Dialogs;

public sealed class DialogControllerAlert : DialogController
{
    public Text? LabelTitle;
    public Text? LabelMessage;

    private DialogDataAlert? Data { get; set; }

    protected override void OnStart() => DialogManager.Instance.Regist(DialogType.Alert, this);

    public override void Build(DialogData data)
    {
        if (data is not DialogDataAlert alert)
        {
            Log.Error("Invalid dialog data!");
            return;
        }
        Data = alert;
        if (LabelTitle != null) LabelTitle.Value = alert.Title;
        if (LabelMessage != null) LabelMessage.Value = alert.Message;
    }

    public void OnClickOK()
    {
        // The callback runs while this dialog still counts as showing, so a dialog it pushes waits
        // for Pop.
        Data?.Callback?.Invoke();
        DialogManager.Instance.Pop();
    }
}
