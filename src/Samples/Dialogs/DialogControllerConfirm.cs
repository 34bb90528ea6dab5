/*
 * Fills the confirm window and turns its two buttons into a true or false answer. It registers on
 * start and gets Build from DialogManager before each showing; a press runs the callback, then Pop
 * closes the window.
 */
using Engine;

namespace Samples.Dialogs;

public sealed class DialogControllerConfirm : DialogController
{
    public Text? LabelTitle;
    public Text? LabelMessage;

    private DialogDataConfirm? Data { get; set; }

    protected override void OnStart() => DialogManager.Instance.Regist(DialogType.Confirm, this);

    public override void Build(DialogData data)
    {
        // A record of another kind is logged and leaves the labels and Data as they were.
        if (data is not DialogDataConfirm confirm)
        {
            Log.Error("Invalid dialog data!");
            return;
        }
        Data = confirm;
        if (LabelTitle != null) LabelTitle.Value = confirm.Title;
        if (LabelMessage != null) LabelMessage.Value = confirm.Message;
    }

    public void OnClickOK()
    {
        Data?.Callback?.Invoke(true);
        Log.Info("OnClickOK");
        DialogManager.Instance.Pop();
    }

    public void OnClickCancel()
    {
        Data?.Callback?.Invoke(false);
        DialogManager.Instance.Pop();
    }
}
