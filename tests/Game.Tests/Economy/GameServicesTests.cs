/*
 * Presses the two lobby service buttons and checks that each writes exactly three log lines in
 * order: the operation's name, its analytics event and the notice that the service is missing.
 * None of them may count as a problem.
 */
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Economy;

[Collection(GameStaticsCollection.Name)]
public sealed class GameServicesTests
{
    [Theory]
    [InlineData("Call_GooglePlayLeaderBoard", "02d01_lobby_leaderboard")]
    [InlineData("Call_GooglePlayAchivement", "02c01_lobby_achivement")]
    public void A_lobby_service_button_logs_records_its_event_and_says_the_service_is_missing(string operation, string eventName)
    {
        using var s = new EconomyStage();
        // Setting up the stage may log as well, so only entries after this count are examined.
        int before = s.Host.Log.Entries.Count;
        if (operation == "Call_GooglePlayLeaderBoard") s.Mgr.Call_GooglePlayLeaderBoard();
        else s.Mgr.Call_GooglePlayAchivement();

        string[] lines = s.Host.Log.Entries.Skip(before).Select(e => e.Message).ToArray();
        Assert.Equal(3, lines.Length);
        Assert.Equal(operation, lines[0]);
        Assert.StartsWith("Analytics_Log :: " + eventName + " ", lines[1]);
        Assert.Equal(operation + " ==> game services are not available on this platform", lines[2]);
        Assert.Empty(s.Host.Log.Problems);
    }
}
