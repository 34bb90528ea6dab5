namespace Golem;

/// <summary>What a rewarded video was asked for; the economy decides what each pays.</summary>
public enum RewardType
{
    WatchAD_LevelUp1 = 0,
    WatchAD_LevelUp2 = 1,
    WatchAD_Adsdouble = 2,
    WatchAD_Resultclear_Adsget = 3,
    WatchAD_Resultfail_Revive = 4,
}
