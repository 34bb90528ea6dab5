using Engine;

namespace Samples.SocialAds;

/// <summary>The place of the network's banner ads; the wrapper shows no banner.</summary>
public sealed class FacebookBannerAd : Behaviour { }
