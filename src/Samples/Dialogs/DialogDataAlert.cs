namespace Samples.Dialogs;

/// <summary>A message with one OK button; the callback runs when it is pressed.</summary>
public class DialogDataAlert : DialogData
{
    public DialogDataAlert(string title, string message, Action? callback) : base(DialogType.Alert)
    {
        Title = title;
        Message = message;
        Callback = callback;
    }

    public string Title { get; }

    public string Message { get; }

    public Action? Callback { get; }
}
