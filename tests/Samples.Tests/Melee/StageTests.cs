/*
 * Follows a melee stage from scoring to its end: the points label, the result post, the profile
 * request, the ranking dialog and the change to the lobby scene. Web traffic goes through the
 * host's fake transport, where a test sets a reply, a delay or a hang for an address before the
 * code under test asks for it. FinishGame chains its steps, so the profile is requested only after
 * the post has ended, and the lobby is loaded only after the profile request has ended, whether
 * they succeed or fail. Time moves only as the host is run, which lets the tests look between the
 * steps.
 */
using System.Text;
using Engine;
using Samples.Melee;
using Samples.Tests.Dialogs;

namespace Samples.Tests.Melee;

[Collection(ProcessStatics.Name)]
public class StageTests
{
    /// <summary>
    /// The fractions are deliberate input: Level 12.9 has to be read as 12 and Experience -3.7 as
    /// -3, cut toward zero and not rounded down.
    /// </summary>
    private const string Profile = """
        {"ResultCode": 1, "Data": {"Level": 12.9, "Experience": -3.7, "Damage": 5, "Health": 6, "Defense": 7, "Speed": 8,
         "DamageLevel": 9, "HealthLevel": 10, "DefenseLevel": 11, "SpeedLevel": 12, "Diamond": 250, "ExpForNextLevel": 14,
         "ExpAfterLastLevel": 15}}
        """;

    private static string ProfileAddress(int user) => MeleeStage.GameServer + "/User/Info?UserID=" + user;

    [Fact]
    public void PointsAddUpOnTheLabel()
    {
        using var stage = new MeleeStage();
        for (int i = 0; i < 3; i++) StageController.Instance!.AddPoint(10);
        Assert.Equal(30, StageController.Instance!.StagePoint);
        Assert.Equal("30", stage.Host.Ui.TextOf("PointText"));
    }

    [Fact]
    public void FinishingPostsTheResultThenReadsTheProfileThenGoesToTheLobby()
    {
        using var stage = new MeleeStage();
        var http = stage.Host.Http;
        // Both replies take 0.5 s, which leaves time to see that the second request waits for the
        // first reply.
        http.SetPage(MeleeStage.RankingService + "/UpdateResult", 200, """{ "Result" : "ok" }""", delaySeconds: 0.5);
        http.SetPage(ProfileAddress(0), 200, Profile, delaySeconds: 0.5);
        StageController.Instance!.AddPoint(30);

        StageController.Instance.FinishGame();
        // The post is already recorded here, before any frame has run.
        var post = Assert.Single(http.Calls);
        Assert.Equal(("POST", "application/json"), (post.Method, post.ContentType));
        Assert.Equal("""{"UserID":0,"Point":30}""", Encoding.UTF8.GetString(post.Body!));

        stage.Host.RunSeconds(0.3f);
        // At 0.3 s the post is still unanswered, so there is no second call. By 0.7 s its reply is
        // in and the profile request is out, but the lobby waits for that as well.
        Assert.Single(http.Calls);
        stage.Host.RunSeconds(0.4f);
        // The page was set with spaces inside the JSON and is logged without them, so the log
        // shows the parsed reply written out again, not the raw text.
        Assert.True(stage.Host.Log.Contains("""Response is : {"Result":"ok"}"""));
        Assert.Equal(("GET", ProfileAddress(0)), (http.Calls[1].Method, http.Calls[1].Url.OriginalString));
        Assert.NotEqual(StageController.LobbyScene, Scenes.Current);

        stage.Host.RunSeconds(0.6f);
        var user = UserSingleton.Instance;
        Assert.Equal((12, -3, 250, 14, 15), (user.Level, user.Experience, user.Diamond, user.ExpForNextLevel, user.ExpAfterLastLevel));
        Assert.Equal(StageController.LobbyScene, Scenes.Current);
        // Loading the lobby removes the objects of the stage, the player among them, while the
        // points and the profile still reach the lobby's labels.
        Assert.Null(World.FindWithTag("Player"));
        Assert.Equal("Last stage: 30 points", stage.Host.Ui.TextOf("LastPoints"));
        Assert.Equal("Level 12   Diamonds 250", stage.Host.Ui.TextOf("Profile"));
    }

    [Fact]
    public void WithoutAServerEachFailureIsLoggedAndTheGameStillGoesToTheLobby()
    {
        using var stage = new MeleeStage();
        // A value other than the default shows that a failed fetch leaves the record as it was.
        UserSingleton.Instance.Level = 4;
        StageController.Instance!.FinishGame();
        // No page is set for either address, so both requests fail with the no-network message,
        // and each failure still leads on to the next step.
        stage.Host.RunSeconds(0.2f);
        Assert.True(stage.Host.Log.Contains("The stage result could not be posted: " + FakeHttpTransport.NoNetwork, LogLevel.Warning));
        Assert.True(stage.Host.Log.Contains("The user profile could not be fetched: " + FakeHttpTransport.NoNetwork, LogLevel.Warning));
        Assert.Equal(4, UserSingleton.Instance.Level);
        Assert.Equal(StageController.LobbyScene, Scenes.Current);
        // The two warnings above do not count as problems.
        Assert.Empty(stage.Host.Log.Problems);
    }

    [Fact]
    public void ASilentServerKeepsTheDeadPlayerWaitingTenSecondsAtMost()
    {
        using var stage = new MeleeStage();
        // A hanging address gives no reply, so only the client's own 5 s timeout ends the request.
        // The two requests run one after the other, hence ten seconds at most.
        stage.Host.Http.Hang(MeleeStage.RankingService + "/UpdateResult");
        stage.Host.Http.Hang(ProfileAddress(0));

        StageController.Instance!.FinishGame();
        // The checks lie on both sides of each timeout: 4.9 s and 5.1 s for the post, then 9.8 s
        // and 10.1 s in total for the profile.
        stage.Host.RunSeconds(4.9f);
        Assert.False(stage.Host.Log.Contains("could not be posted"));
        stage.Host.RunSeconds(0.2f);
        Assert.True(stage.Host.Log.Contains("The stage result could not be posted: The request timed out after 5 s.", LogLevel.Warning));
        stage.Host.RunSeconds(4.7f);
        Assert.NotEqual(StageController.LobbyScene, Scenes.Current);
        stage.Host.RunSeconds(0.3f);
        Assert.True(stage.Host.Log.Contains("The user profile could not be fetched: The request timed out after 5 s.", LogLevel.Warning));
        Assert.Equal(StageController.LobbyScene, Scenes.Current);
    }

    /// <summary>
    /// Three ways to be wrong: not JSON at all, JSON that lacks most of the fields, and a complete
    /// reply whose Level of 1e20 does not fit an integer.
    /// </summary>
    [Theory]
    [InlineData("""<html>busy</html>""")]
    [InlineData("""{"ResultCode": 1, "Data": {"Level": 3}}""")]
    [InlineData("""{"ResultCode": 1, "Data": {"Level": 1e20, "Experience": 1, "Damage": 1, "Health": 1, "Defense": 1, "Speed": 1, "DamageLevel": 1, "HealthLevel": 1, "DefenseLevel": 1, "SpeedLevel": 1, "Diamond": 1, "ExpForNextLevel": 1, "ExpAfterLastLevel": 1}}""")]
    public void AProfileReplyOfAnotherFormChangesNothingAndStillCallsBack(string reply)
    {
        using var stage = new MeleeStage();
        stage.Host.Http.SetPage(ProfileAddress(0), 200, reply);
        UserSingleton.Instance.Level = 4;
        bool back = false;
        UserSingleton.Instance.Refresh(() => back = true);
        stage.Host.RunSeconds(0.1f);
        // The callback has to run even when the reply is rejected, since the caller goes on from
        // there.
        Assert.True(back);
        Assert.Equal(4, UserSingleton.Instance.Level);
        Assert.True(stage.Host.Log.Contains("The user profile reply is not in the expected form", LogLevel.Warning));
    }

    /// <summary>
    /// Each entry ends with a blank line, and points keep their fraction, as 120.5 shows. An empty
    /// ranking still opens the window, with an empty list.
    /// </summary>
    [Theory]
    [InlineData("""{"Data": [{"Rank": 1, "FacebookName": "Kim", "Point": 320}, {"Rank": 2, "FacebookName": "Lee", "Point": 120.5}]}""",
        "1. Kim \t\tscore :320\n\n2. Lee \t\tscore :120.5\n\n")]
    [InlineData("""{"Data": []}""", "")]
    public void TheRankingComesUpInADialogWithTheStagesScore(string reply, string rankings)
    {
        using var stage = new MeleeStage();
        stage.Host.Http.SetPage(MeleeStage.RankingService + "/Rank/1/50", 200, reply);
        StageController.Instance!.AddPoint(120);
        // GetRanking is called by its name as a message to the object's components, so renaming
        // the method would break this without a compile error.
        StageController.Instance.Object.SendToComponents("GetRanking");
        stage.Host.RunSeconds(0.1f);
        Assert.True(stage.Host.Ui.IsShown("RankingWindow"));
        Assert.Equal("Game Over", stage.Host.Ui.TextOf("RankingTitle"));
        Assert.Equal("Your score is : 120", stage.Host.Ui.TextOf("RankingScore"));
        Assert.Equal(rankings, stage.Host.Ui.TextOf("RankingList"));
    }

    [Fact]
    public void TheRankingsOkGoesToTheLobbyAndCancelQuits()
    {
        using var stage = new MeleeStage();
        stage.Host.Http.SetPage(MeleeStage.RankingService + "/Rank/1/50", 200, """{"Data": []}""");
        StageController.Instance!.Object.SendToComponents("GetRanking");
        stage.Host.RunSeconds(0.1f);
        Assert.True(stage.Host.Ui.Click("RankingCancel"));
        Assert.True(stage.Host.Log.Contains("Cancel Pressed"));
        // Quitting is only recorded by the headless host, so the same stage can open the dialog
        // again for the OK button.
        Assert.True(stage.Host.QuitRequested);

        StageController.Instance.Object.SendToComponents("GetRanking");
        stage.Host.RunSeconds(0.1f);
        Assert.True(stage.Host.Ui.Click("RankingOK"));
        // The scene change takes effect in the step after the click.
        stage.Host.Step();
        Assert.True(stage.Host.Log.Contains("OK Pressed"));
        Assert.Equal(StageController.LobbyScene, Scenes.Current);
    }
}
