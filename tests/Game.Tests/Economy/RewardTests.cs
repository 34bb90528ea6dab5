/*
 * Checks what each watched video and each other gold payment does to the player record, and
 * whether it is stored. Each test builds its own EconomyStage, acts through its InGameMgr, then
 * compares the live record in Player with the saved copy in Stored and the lobby's refresh count.
 * The collection attribute keeps these tests from running in parallel with others of the same
 * collection.
 */
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Economy;

[Collection(GameStaticsCollection.Name)]
public sealed class RewardTests
{
    // A reward that changes the record is stored at once; the two that only set a flag or log store nothing.
    [Theory]
    [InlineData(RewardType.WatchAD_LevelUp1, 1000, 0, false, false, 0, true)]
    [InlineData(RewardType.WatchAD_LevelUp2, 0, 1, true, false, 1, true)]
    [InlineData(RewardType.WatchAD_Adsdouble, 0, 0, false, false, 0, false)]
    [InlineData(RewardType.WatchAD_Resultclear_Adsget, 0, 0, false, true, 1, false)]
    [InlineData(RewardType.WatchAD_Resultfail_Revive, 0, 0, false, false, 1, false)]
    [InlineData((RewardType)9, 0, 0, false, false, 0, false)]
    public void Each_video_pays_its_own_reward_refreshes_only_where_it_shows_and_stores_what_it_paid(
        RewardType rewardType, int gold, int rewardCount, bool daily, bool clear, int refreshes, bool stored)
    {
        using var s = new EconomyStage();

        // The last row casts 9, which none of the other rows use, and expects no pay, no refresh,
        // no log line and nothing stored.
        s.Mgr.ReciveWatchAD(rewardType);

        Assert.Equal((gold, rewardCount, daily, clear), (s.Player._ownGold, s.Player._rewardCountGold, s.Mgr.mDailyAdsEnable, s.Mgr.mStageClearAdsEnable));
        Assert.Equal(refreshes, s.Lobby.Refreshes);
        Assert.Equal(rewardType == RewardType.WatchAD_Resultfail_Revive, s.Logged("RewardType.WatchAD_Resultfail_Revive"));
        PlayerSave? back = s.Stored;
        Assert.Equal(stored, back != null);
        // The stored copy is compared with the same numbers as the live record, so a save made
        // before the payment would fail here.
        if (stored) Assert.Equal((gold, rewardCount), (back!._ownGold, back._rewardCountGold));
    }

    [Fact]
    public void The_developer_gold_setters_add_and_set_without_refreshing_or_saving()
    {
        using var s = new EconomyStage();
        s.Mgr.AddGold(10000);
        s.Mgr.AddGold(-2500);
        Assert.Equal(7500, s.Player._ownGold);
        s.Mgr.Update_Gold(42);
        Assert.Equal(42, s.Player._ownGold);
        Assert.Equal(0, s.Lobby.Refreshes);
        Assert.False(s.Saved);
    }

    // Every payment stops at the integer maximum; held gold there used to wrap to a large negative number.
    public static TheoryData<string> Payments => new()
    {
        "daily bonus", "daily bonus tripled", "golem screen video", "gold product", "shop goods", "developer gold",
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void A_payment_to_a_player_near_the_integer_maximum_stops_there(string payment)
    {
        using var s = new EconomyStage();
        // Only 10 short of the maximum, so a payment above 10 would overflow plain int addition.
        s.Player._ownGold = int.MaxValue - 10;

        Pay(s.Mgr, payment);

        Assert.Equal(int.MaxValue, s.Player._ownGold);
        // AddGold does not save, so the developer payment has no stored record to read.
        if (payment != "developer gold") Assert.Equal(int.MaxValue, s.Stored!._ownGold);
    }

    [Fact]
    public void A_removal_of_gold_stops_at_0()
    {
        using var s = new EconomyStage();
        s.Player._ownGold = 100;
        // 100 + int.MinValue is -2147483548, which still fits an int, so this exercises the floor
        // at 0 and not an overflow.
        s.Mgr.AddGold(int.MinValue);
        Assert.Equal(0, s.Player._ownGold);
    }

    private static void Pay(InGameMgr mgr, string payment)
    {
        // The strings match the Payments data by hand: a name without a case here falls to the
        // default and is paid as developer gold.
        switch (payment)
        {
            case "daily bonus": mgr.Call_Popup_Timebonus_Get(ENUM_REWARDTYPE.e.NONE); break;
            case "daily bonus tripled": mgr.Call_Popup_Timebonus_Get(ENUM_REWARDTYPE.e.REWARD); break;
            case "golem screen video": mgr.ReciveWatchAD(RewardType.WatchAD_LevelUp1); break;
            case "gold product": mgr.Product_Gold_Box(); break;
            case "shop goods": mgr.Grant_Shop_Product("prod_03"); break;
            default: mgr.AddGold(int.MaxValue); break;
        }
    }
}
