namespace Samples.SocialAds;

/// <summary>How the last rewarded video ended.</summary>
public enum adRewardType
{
    None = 0,
    Error = 1,
    Complete = 2,
}
