namespace Samples.Dialogs;

/// <summary>A question with OK and Cancel; the callback learns which was pressed (true for OK).</summary>
public class DialogDataConfirm : DialogData
{
    public DialogDataConfirm(string title, string message, Action<bool>? callback) : base(DialogType.Confirm)
    {
        Title = title;
        Message = message;
        Callback = callback;
    }

    public string Title { get; }

    public string Message { get; }

    public Action<bool>? Callback { get; }
}
