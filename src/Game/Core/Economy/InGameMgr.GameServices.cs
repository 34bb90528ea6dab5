using Engine;

namespace Golem;

// The lobby's leaderboard and achievement buttons: each records its event; this build signs in to no game-services
// account, so there is nothing to show.
public partial class InGameMgr
{
    private const string NoGameServices = " ==> game services are not available on this platform";

    public void Call_GooglePlayLeaderBoard()
    {
        Log.Info("Call_GooglePlayLeaderBoard");
        SP_Analytics.instance.Analytics_Event("02d01_lobby_leaderboard");
        Log.Info("Call_GooglePlayLeaderBoard" + NoGameServices);
    }

    public void Call_GooglePlayAchivement()
    {
        Log.Info("Call_GooglePlayAchivement");
        SP_Analytics.instance.Analytics_Event("02c01_lobby_achivement");
        Log.Info("Call_GooglePlayAchivement" + NoGameServices);
    }
}
