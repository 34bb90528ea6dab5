/*
 * Exercises the dialog queue from outside: records are pushed to the manager, buttons are pressed
 * by name, and the tests look at which window is shown, its texts and the log. One dialog shows at
 * a time, and answering it closes it and brings up the next record in push order. The manager is a
 * process-wide instance, so the class belongs to the collection that does not run in parallel with
 * others.
 */
using Engine;
using Samples.Dialogs;

namespace Samples.Tests.Dialogs;

[Collection(ProcessStatics.Name)]
public class DialogManagerTests
{
    /// <summary>
    /// The four pushes come before any press, so the first opens at once and three wait. Each press
    /// must close one window, run its callback and open the next.
    /// </summary>
    [Fact]
    public void Dialogs_pushed_while_one_shows_open_one_per_press_in_push_order()
    {
        using var d = new DialogHost();
        var answers = new List<string>();
        DialogHost.Manager.Push(new DialogDataAlert("Hello", "First", () => answers.Add("alert")));
        DialogHost.Manager.Push(new DialogDataConfirm("Sure?", "Second", ok => answers.Add("confirm " + ok)));
        DialogHost.Manager.Push(new DialogDataRanking("Top", 120, "1. Ann 300", ok => answers.Add("ranking " + ok)));
        DialogHost.Manager.Push(new DialogDataAlert("Again", "Fourth", null));

        Assert.Equal(["AlertWindow"], d.ShownWindows());
        Assert.Equal("Hello", d.TextOf("AlertTitle"));
        Assert.Equal("First", d.TextOf("AlertMessage"));

        d.Click("AlertOK");
        Assert.Equal(["ConfirmWindow"], d.ShownWindows());
        Assert.Equal("Second", d.TextOf("ConfirmMessage"));
        d.Click("ConfirmCancel");
        Assert.Equal(["RankingWindow"], d.ShownWindows());
        Assert.Equal("Your score is : 120", d.TextOf("RankingScore"));
        Assert.Equal("1. Ann 300", d.TextOf("RankingList"));
        d.Click("RankingOK");
        Assert.Equal("Again", d.TextOf("AlertTitle"));
        d.Click("AlertOK");

        Assert.Empty(d.ShownWindows());
        Assert.False(DialogHost.Manager.IsShowing());
        // Cancel hands the callback false and OK hands it true. The fourth dialog has no callback,
        // so four presses leave three answers.
        Assert.Equal(["alert", "confirm False", "ranking True"], answers);
        // Each push logs a PUSH line. The other two lines are expected once in the whole run,
        // although four dialogs open and OK is pressed three times, so adding or moving a log call
        // changes these counts.
        Assert.Equal(4, d.Host.Log.Count("PUSH"));
        Assert.Equal(1, d.Host.Log.Count("ShowNext()"));
        Assert.Equal(1, d.Host.Log.Count("OnClickOK"));
        Assert.Empty(d.Host.Log.Problems);
    }

    /// <summary>
    /// Both buttons are tried because each one has to cope with a null callback and still take the
    /// dialog off the manager.
    /// </summary>
    [Theory]
    [InlineData("ConfirmOK")]
    [InlineData("ConfirmCancel")]
    public void A_confirm_without_a_callback_still_closes(string button)
    {
        using var d = new DialogHost();
        DialogHost.Manager.Push(new DialogDataConfirm("Quit", "Leave now?", null));
        d.Click(button);
        Assert.Empty(d.ShownWindows());
        Assert.False(DialogHost.Manager.IsShowing());
    }

    [Fact]
    public void A_dialog_pushed_from_a_callback_opens_right_after_the_current_one_closes()
    {
        using var d = new DialogHost();
        bool showingDuringCallback = false;
        // The callback pushes while its own confirm is still being answered, and the flag records
        // whether the alert opened in the middle of that. It must only join the queue.
        DialogHost.Manager.Push(new DialogDataConfirm("Save?", "Save the record?", ok =>
        {
            DialogHost.Manager.Push(new DialogDataAlert("Saved", "Done", null));
            showingDuringCallback = d.Shown("AlertWindow");
        }));
        // Pushed before the click, so it is already waiting when the callback adds the alert. The
        // order after the confirm is therefore ranking, then alert.
        DialogHost.Manager.Push(new DialogDataRanking("Later", 5, "", null));

        d.Click("ConfirmOK");
        Assert.False(showingDuringCallback);
        // Queued behind the ranking, which was pushed first.
        Assert.Equal(["RankingWindow"], d.ShownWindows());
        d.Click("RankingCancel");
        Assert.Equal(["AlertWindow"], d.ShownWindows());
        Assert.Equal("Saved", d.TextOf("AlertTitle"));
    }

    [Fact]
    public void Pop_with_nothing_showing_changes_nothing()
    {
        using var d = new DialogHost();
        DialogHost.Manager.Pop();
        Assert.False(DialogHost.Manager.IsShowing());
        Assert.Empty(d.ShownWindows());
        // A push that opens as usual shows that the stray Pop left no wrong state behind in the
        // queue.
        DialogHost.Manager.Push(new DialogDataAlert("Still", "works", null));
        Assert.Equal(["AlertWindow"], d.ShownWindows());
    }

    [Fact]
    public void A_window_given_the_wrong_record_logs_and_keeps_its_texts()
    {
        using var d = new DialogHost();
        DialogHost.Manager.Push(new DialogDataAlert("Kept", "As it was", null));
        var alert = World.FindFirst<DialogControllerAlert>()!;

        // Goes straight to the window and past the manager, which would pick a window by the
        // record's type. The alert must check the record before it writes any text, or the old
        // title would be lost.
        alert.Build(new DialogDataConfirm("Other", "Other", null));
        Assert.True(d.Host.Log.Contains("Invalid dialog data!", LogLevel.Error));
        Assert.Equal("Kept", d.TextOf("AlertTitle"));
        Assert.Equal("As it was", d.TextOf("AlertMessage"));
    }

    [Fact]
    public void A_record_with_no_window_of_its_kind_is_dropped_and_the_queue_goes_on()
    {
        using var d = new DialogHost();
        // No window is registered for the value 7. If the manager kept this record as the one
        // showing, later pushes would wait for a press that cannot come, so it has to drop it and
        // stay free.
        DialogHost.Manager.Push(new DialogData((DialogType)7));
        Assert.True(d.Host.Log.Contains("dialog was dropped", LogLevel.Error));
        Assert.False(DialogHost.Manager.IsShowing());
        DialogHost.Manager.Push(new DialogDataAlert("Next", "one", null));
        Assert.Equal(["AlertWindow"], d.ShownWindows());
    }

    [Fact]
    public void An_open_dialog_keeps_clicks_off_what_lies_below_it()
    {
        using var d = new DialogHost();
        // The first click proves that the button works while no dialog is open, so the refusal
        // further down can be put down to the alert.
        d.Click("Behind");
        Assert.Equal(1, d.BehindClicks);
        DialogHost.Manager.Push(new DialogDataAlert("Modal", "Only this", null));
        // Asked of the host's own Click, because the helper would fail the test on a click that is
        // not taken.
        Assert.False(d.Host.Ui.Click("Behind"));
        Assert.Equal(1, d.BehindClicks);
    }

    [Fact]
    public void The_next_scenes_windows_take_over_from_a_dialog_left_open_by_the_scene_before()
    {
        using var host = new HeadlessHost();
        // Both scenes use the same builder, so the windows have equal names in each and only the
        // manager's link to them can differ.
        void Windows()
        {
            var canvas = SceneObject.Create<UiRect>("Canvas");
            canvas.AddComponent<Canvas>();
            DialogWindows.Build(canvas.Transform);
        }
        host.Build(() =>
        {
            Scenes.Register("first", Windows);
            Scenes.Register("second", Windows);
            Scenes.Build("first");
        }).Start();
        host.Step();
        // Left unanswered on purpose: the manager still counts this alert as showing when its
        // window goes away with the scene.
        DialogManager.Instance.Push(new DialogDataAlert("Left open", "when the scene went", null));
        Assert.True(host.Ui.IsShown("AlertWindow"));

        Scenes.Load("second");
        host.Step();
        host.Step();
        // The old alert must no longer hold the queue. Otherwise the confirm pushed next would
        // wait behind a window that is gone.
        Assert.False(DialogManager.Instance.IsShowing());

        DialogManager.Instance.Push(new DialogDataConfirm("Next scene", "shown here", null));
        Assert.True(host.Ui.IsShown("ConfirmWindow"));
        Assert.Equal("Next scene", host.Ui.TextOf("ConfirmTitle"));
        Assert.True(host.Ui.Click("ConfirmOK"));
        Assert.False(DialogManager.Instance.IsShowing());
        Assert.Empty(host.Log.Problems);
    }

    [Fact]
    public void Prepare_hides_every_registered_window()
    {
        using var d = new DialogHost();
        // Shows each window directly and not through the queue, which is how all three can be open
        // at once for Prepare to hide.
        foreach (var c in World.FindAll<DialogController>()) c.Show(null);
        Assert.Equal(3, d.ShownWindows().Length);
        DialogHost.Manager.Prepare();
        Assert.Empty(d.ShownWindows());
    }
}
