namespace Samples.Dialogs;

/// <summary>The kinds of dialog window; each kind has one window registered with the manager.</summary>
public enum DialogType
{
    Alert = 0,
    Confirm = 1,
    Ranking = 2,
}
