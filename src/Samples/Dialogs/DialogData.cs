namespace Samples.Dialogs;

/// <summary>What one dialog shows; the manager queues it until its window is free.</summary>
public class DialogData
{
    public DialogData(DialogType type) => Type = type;

    public DialogType Type { get; set; }
}
