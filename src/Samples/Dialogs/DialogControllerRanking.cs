/*
 * Shows a score with the ranking list and reports OK or Cancel. It registers on start, Build
 * copies the record into the labels, and each button answers through the stored record before Pop
 * moves the queue on.
 */
using System.Globalization;
using Engine;

namespace Samples.Dialogs;

public sealed class DialogControllerRanking : DialogController
{
    public Text? LabelTitle;
    public Text? LabelScoreMsg;
    public Text? LabelRankings;

    private DialogDataRanking? Data { get; set; }

    protected override void OnStart() => DialogManager.Instance.Regist(DialogType.Ranking, this);

    public override void Build(DialogData data)
    {
        if (data is not DialogDataRanking ranking)
        {
            Log.Error("Invalid dialog data!");
            return;
        }
        Data = ranking;
        if (LabelTitle != null) LabelTitle.Value = ranking.Title;
        // The invariant culture keeps the number's form independent of the machine's settings:
        // 3410 gives "Your score is : 3410".
        if (LabelScoreMsg != null) LabelScoreMsg.Value = "Your score is : " + ranking.Score.ToString(CultureInfo.InvariantCulture);
        if (LabelRankings != null) LabelRankings.Value = ranking.rankings;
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
