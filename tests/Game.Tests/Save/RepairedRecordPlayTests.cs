/*
 * Starts the whole scene with records that have several bad fields at once and plays on from the
 * lobby into a stage. Each case is named by a text that is also the key by which Spoil picks the
 * damage, and LobbyScene applies Spoil to the record it is given. The test then clicks through the
 * lobby, waits for the stage and checks that the repaired stage number is the one played.
 */
using Engine;
using Game.Tests.Screens.Lobby;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Save;

// Records with several bad fields at once, loaded by the whole scene and started from the lobby's button.
[Collection(GameStaticsCollection.Name)]
public sealed class RepairedRecordPlayTests
{
    // The stage played is the repaired one.
    public static TheoryData<string, int> BadRecords => new()
    {
        { "no golem list, golem 9 chosen, stage 0", 1 },
        { "null entries everywhere, stage 999", 200 },
        { "negative gold, level 99, dates beyond the calendar, viewed golem -3, no tutorial list, stage 5", 5 },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_repaired_record_reaches_the_lobby_and_plays_its_stage(string record, int stage)
    {
        using var scene = new LobbyScene(record: r => Spoil(r, record)).RunToLobby();

        // A date beyond the calendar was the bonus's: it is due again, and its popup is collected first.
        if (record.Contains("dates", StringComparison.Ordinal)) scene.Host.ClickWhenShown("button_Timebonus_Get", 5f);
        scene.Host.ClickWhenShown("button_Title_Start", 5f);
        Assert.True(scene.Host.RunUntil(() => scene.Mgr._InGameMode, 10f), "the stage did not start");

        Assert.Equal((stage, stage), (scene.Player._currentStage, scene.Mgr.LoadCurrentStage));
        // Contains is enough here, since a record with several bad fields logs several repairs.
        Assert.Contains(scene.Host.Log.Entries, e => e.Message.StartsWith("GameSave repaired: ", StringComparison.Ordinal));
        Assert.DoesNotContain(scene.Host.Log.Entries, e => e.Level == LogLevel.Exception);
    }

    private static void Spoil(PlayerSave r, string record)
    {
        // The labels must match those in BadRecords letter for letter; any other text gets the
        // damage of the default branch.
        switch (record)
        {
            case "no golem list, golem 9 chosen, stage 0":
                r._data = null!;
                r._selChoiceGolem = 9;
                r._currentStage = 0;
                break;
            case "null entries everywhere, stage 999":
                r._data.Add(null!);
                r._listPurches.Add(null!);
                // The null goes in front of the real steps, so code that reads the first entry
                // would meet it at once.
                r._lstTuto!.Insert(0, null!);
                r._currentStage = 999;
                break;
            default:
                r._ownGold = -40;
                r._data.Add(new Golem_Data(1) { level = 99 });
                r._firstTime = long.MaxValue;
                r._connectTime = long.MaxValue;
                r._selActiveGolem = -3;
                r._lstTuto = null;
                r._currentStage = 5;
                break;
        }
    }
}
