namespace Samples.SocialAds;

/// <summary>How the viewer and the network end a shown video in the simulated network.</summary>
public enum SocialVideoOutcome
{
    /// <summary>Watched to the end and rewarded.</summary>
    Watched,

    /// <summary>Closed before the end: no reward.</summary>
    ClosedEarly,

    /// <summary>Watched to the end, but the network refused the reward.</summary>
    RewardRefused,
}
