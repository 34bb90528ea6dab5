/*
 * Plays through the dialog demo scene as a user would, pressing its buttons and reading the answer
 * line that the dialogs' callbacks write to. It runs in the non-parallel collection because the
 * dialog manager is shared by the process.
 */
using Engine;
using Samples.Dialogs;

namespace Samples.Tests.Dialogs;

[Collection(ProcessStatics.Name)]
public class DialogSceneTests
{
    [Fact]
    public void The_demo_buttons_open_dialogs_and_the_answer_line_follows_them()
    {
        using var host = new HeadlessHost();
        host.Build(DialogScene.Build).Start();
        host.Step();

        Assert.True(host.Ui.Click("ShowConfirm"));
        Assert.True(host.Ui.IsShown("ConfirmWindow"));
        Assert.True(host.Ui.Click("ConfirmCancel"));
        Assert.Equal("Confirm: Cancel", host.Ui.TextOf("Answer"));

        // One press queues an alert, a confirm and a ranking, which then open in that order as
        // each is answered.
        Assert.True(host.Ui.Click("ShowAll"));
        Assert.True(host.Ui.Click("AlertOK"));
        Assert.Equal("First: OK", host.Ui.TextOf("Answer"));
        Assert.True(host.Ui.Click("ConfirmOK"));
        Assert.True(host.Ui.IsShown("RankingWindow"));
        // Only the fixed start of the line is compared, which leaves the score itself open.
        Assert.StartsWith("Your score is : ", host.Ui.TextOf("RankingScore"));
        Assert.True(host.Ui.Click("RankingOK"));
        Assert.Equal("Ranking: OK", host.Ui.TextOf("Answer"));
        Assert.False(DialogManager.Instance.IsShowing());
        Assert.Empty(host.Log.Problems);
    }
}
