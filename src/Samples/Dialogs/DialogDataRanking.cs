namespace Samples.Dialogs;

/// <summary>A score and the ranking list, with OK and Cancel; the callback learns which was pressed (true for OK).</summary>
public class DialogDataRanking : DialogData
{
    public DialogDataRanking(string title, int score, string rankings, Action<bool>? callback) : base(DialogType.Ranking)
    {
        Title = title;
        Score = score;
        this.rankings = rankings;
        Callback = callback;
    }

    public string Title { get; }

    public int Score { get; }

    public Action<bool>? Callback { get; }

    public string rankings { get; }
}
