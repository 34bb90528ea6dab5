/*
 * Follows the first stage's tutorial along the game clock: which steps play, when they end, what
 * is saved, and what remains when the player leaves or fails in the middle of one. Tests set the
 * record's marks before the stage starts, then run to moments computed from the countdown time and
 * the step durations. The helpers at the end turn the tutorial's objects and the record's entries
 * into plain lists that can be compared whole. Checks sit slightly before or after a boundary,
 * since the clock advances in whole frames.
 */
using Game.Tests.Flow;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Screens.InGame;

// The first stage's tutorial as the in-game screen runs it after its countdown: steps 1, 2 and 3 for 8, 3 and 5 s,
// each shown once per record, then spawning.
[Collection(GameStaticsCollection.Name)]
public class TutorialTests
{
    /// <summary>
    /// Seconds per step, indexed from 0, so Waits[0] belongs to step 1. The sums of these values
    /// place the checks, and a changed duration in the game has to be changed here too.
    /// </summary>
    private static readonly float[] Waits = [8f, 3f, 5f];

    [Theory]
    [InlineData("fresh", new[] { 0, 1, 2 })]
    [InlineData("step 1 saved alone", new[] { 1, 2 })]
    [InlineData("played before", new int[0])]
    [InlineData("without its step list", new[] { 0, 1, 2 })]
    [InlineData("without step 2", new[] { 0, 1, 2 })]
    public void Stage_1_plays_the_steps_the_record_has_not_seen_one_after_another_then_spawns(string record, int[] steps)
    {
        using var scene = new StageScene();
        // All marks are cleared first so that each case starts from the same record. It also has
        // to precede the switch, because TutorialMarks walks the step list that one case sets to
        // null.
        scene.TutorialMarks((false, false), (false, false), (false, false));
        switch (record)
        {
            case "step 1 saved alone": scene.TutorialMarks((false, true), (false, false), (false, false)); break;
            // These are the marks a finished tutorial leaves: accpet for step 1, play for steps 2
            // and 3. The same triple is expected at the end of every case.
            case "played before": scene.TutorialMarks((false, true), (true, false), (true, false)); break;
            case "without its step list": scene.Player._lstTuto = null; break;
            case "without step 2": scene.Player._lstTuto!.RemoveAll(e => e._tutoName == GameTuto.e.GameTuto_02); break;
        }
        GameTutoSystem tuto = scene.Mgr.mTutoMode!;
        scene.Player._currentStage = 1;

        scene.StartUntilShown();
        // The clock time at which the countdown ends and the first unseen step begins; the loop
        // moves it forward by each step's duration.
        double at = scene.Now() + StageScene.CountdownTime;
        Assert.True(tuto.Object.ActiveSelf);
        scene.RunTo(at + 0.05);
        Assert.True(scene.Mgr._InGameMode);
        foreach (int step in steps)
        {
            Assert.True(tuto.Object.ActiveSelf);
            Assert.Equal([step], ShownSteps(tuto));
            Assert.True(tuto.mWordBalloon[step].ActiveSelf);
            // The stage counts as in play during a step but is paused, which is what keeps
            // monsters from appearing.
            Assert.True(scene.Mgr._InGamePause);
            at += Waits[step];
            // Looks at the step 0.1 s before its end and then moves 0.05 s past it, so the next
            // pass finds the following step. With a fresh record the steps end 8, 11 and 16 s
            // after the countdown.
            scene.RunTo(at - 0.1);
            Assert.Equal([step], ShownSteps(tuto));
            Assert.False(scene.AnyEnemyWalking());
            scene.RunTo(at + 0.05);
        }

        Assert.False(tuto.Object.ActiveSelf);
        Assert.False(scene.Mgr._InGamePause);
        Assert.True(scene.Host.RunUntil(scene.AnyEnemyWalking, 10f));
        // Marks needs exactly one entry for each step, so the cases without a list or without step
        // 2 also prove that the missing entries were put back.
        Assert.Equal([(false, true), (true, false), (true, false)], Marks(scene.Player));
    }

    [Fact]
    public void Step_1_saves_its_completion_and_the_later_marks_wait_for_the_next_save()
    {
        using var scene = new StageScene();
        scene.TutorialMarks((false, false), (false, false), (false, false));
        scene.Player._currentStage = 1;
        scene.StartUntilShown();
        // Stops halfway through step 2: 8 s for step 1 and 1.5 s of the 3 s that follow, counted
        // from the end of the countdown.
        scene.Host.RunSeconds(StageScene.CountdownTime + Waits[0] + Waits[1] / 2f);

        PlayerSave saved = scene.Host.FullStore.Load<PlayerSave>(DEF_Const.def_GameSaveFile)!;
        // Reads the stored record, not the one in memory: completing step 1 has written a save,
        // and step 2 is not marked in it.
        Assert.Equal([(false, true), (false, false), (false, false)], Marks(saved));
    }

    [Fact]
    public void A_balloon_shows_its_lines_one_at_a_time_and_the_talk_follows_the_step()
    {
        using var scene = new StageScene();
        scene.TutorialMarks((false, false), (false, false), (false, false));
        GameTutoSystem tuto = scene.Mgr.mTutoMode!;
        LocalizationText[] lines = tuto.mWordBalloon[0].Get<TalkMessageBox>()!.mLocalList;
        Assert.Equal(3, lines.Length);
        scene.Player._currentStage = 1;
        scene.StartUntilShown();
        double at = scene.Now() + StageScene.CountdownTime + 0.05;

        for (int i = 0; i < lines.Length; i++)
        {
            // Each line has its own slot of LineTime seconds, and the 0.05 s in the start time
            // places every check just inside a slot.
            scene.RunTo(at + i * TalkMessageBox.LineTime);
            // Compares one flag per line, so line i must be on and the other two off.
            Assert.Equal(Enumerable.Range(0, lines.Length).Select(l => l == i), lines.Select(l => l.Object.ActiveSelf));
            Assert.DoesNotContain("ERROR", lines[i].Object.Get<Engine.Text>()!.Value);
        }
        scene.RunTo(at + Waits[0]);
        Assert.False(tuto.mWordBalloon[0].ActiveSelf);
        Assert.All(lines, l => Assert.False(l.Object.ActiveSelf));
    }

    // Giving up leaves nothing of the stage behind: no pause, no step that completes later, no monster, and the next
    // stage spawns (a pause left on held every spawn back).
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Giving_up_during_a_tutorial_step_leaves_no_pause_no_timer_and_no_spawn(int step)
    {
        using var scene = new StageScene();
        scene.TutorialMarks((false, false), (false, false), (false, false));
        GameTutoSystem tuto = scene.Mgr.mTutoMode!;
        scene.Player._currentStage = 1;
        // The day's bonus is collected: no popup opens over the lobby.
        scene.Player._connectTime = DateValue.Now();
        scene.StartUntilShown();
        // Adds the full durations of the earlier steps and half of the current one. Step index 2
        // gives 8 + 3 + 2.5 = 13.5 s after the countdown.
        scene.RunTo(scene.Now() + StageScene.CountdownTime + Waits.Take(step).Sum() + Waits[step] / 2f);
        Assert.Equal([step], ShownSteps(tuto));
        // Taken before leaving, so a step that completes later would show up as a difference in
        // the marks.
        var marks = Marks(scene.Player);

        scene.Mgr.Stage2Lobby();
        // 20 s is longer than the 16 s of all three steps together, so any timer still running
        // would have fired by then.
        scene.Host.RunSeconds(20f);

        Assert.Equal(cSequence.e.Seq_03_00_Title, scene.Mgr._curSequence);
        Assert.False(scene.Mgr._InGamePause);
        Assert.False(tuto.Object.ActiveInHierarchy);
        Assert.Equal(marks, Marks(scene.Player));
        Assert.False(scene.AnyEnemyWalking());

        scene.StartStage(2);
        Assert.True(scene.Host.RunUntil(scene.AnyEnemyWalking, StageScene.CountdownTime + 10f), "the next stage spawned nothing");
    }

    [Fact]
    public void A_step_left_by_a_fail_takes_its_pictures_with_it_and_the_continue_shows_none_over_the_countdown()
    {
        using var scene = new StageScene();
        scene.TutorialMarks((false, false), (false, false), (false, false));
        GameTutoSystem tuto = scene.Mgr.mTutoMode!;
        scene.Player._currentStage = 1;
        scene.StartUntilShown();
        scene.CountdownEnds();
        scene.Host.RunSeconds(1f);
        Assert.True(tuto.mWordBalloon[0].ActiveInHierarchy);

        scene.Player.GameHP = 0;
        scene.Host.Step();
        Assert.Equal(cSequence.e.Seq_05_00_Result_Fail, scene.Mgr._curSequence);
        // The order of the clicks matters: the continue button is not shown until the revive
        // button has been pressed.
        Assert.True(scene.Host.Ui.Click(nameof(GameButton.e.button_Resultfail_Revive)));
        Assert.True(scene.Host.Ui.Click(nameof(GameButton.e.button_Resultfail_Continue)));
        Assert.True(scene.Host.RunUntil(() => scene.Mgr._curSequence == cSequence.e.Seq_04_00_Ingame, 3f));

        // Checks every frame instead of one moment, so even a picture that flashes briefly fails.
        // It stops 0.1 s early because step 1 may rightly appear once the countdown is over.
        for (double end = scene.Now() + StageScene.CountdownTime - 0.1; scene.Now() < end; scene.Host.Step())
            Assert.Empty(ShownPictures(tuto));
    }

    /// <summary>
    /// Collects the names of every tutorial object that is really visible, with its parents active
    /// too, so a failure tells which picture was left.
    /// </summary>
    private static IEnumerable<string> ShownPictures(GameTutoSystem tuto) =>
        tuto.mTutoTrans.Concat(tuto.mTutoTransTalk).Concat(tuto.mWordBalloon).Append(tuto._tutoAni!.Object)
            .Where(o => o.ActiveInHierarchy).Select(o => o.Name);

    /// <summary>
    /// Reads each step's own switch and ignores its parents, unlike ShownPictures. It returns
    /// indices from 0, so step 1 is reported as 0.
    /// </summary>
    private static int[] ShownSteps(GameTutoSystem tuto) =>
        Enumerable.Range(0, tuto.mTutoTrans.Length).Where(i => tuto.mTutoTrans[i].ActiveSelf).ToArray();

    /// <summary>
    /// Lists the marks in step order whatever the order in the record. Single throws if a step is
    /// missing or stored twice, so callers also rely on the list being complete.
    /// </summary>
    private static (bool Play, bool Accept)[] Marks(PlayerSave save) =>
        Enumerable.Range(1, 3).Select(n => save._lstTuto!.Single(e => (int)e._tutoName == n)).Select(e => (e.play, e.accpet)).ToArray();
}
