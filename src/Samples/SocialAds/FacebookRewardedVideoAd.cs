using Engine;

namespace Samples.SocialAds;

/// <summary>The place of a scene-placed rewarded video; the manager's own reward ad does the work.</summary>
public sealed class FacebookRewardedVideoAd : Behaviour { }
