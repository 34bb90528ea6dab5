using Engine;

namespace Samples.SocialAds;

/// <summary>The place of the network's interstitial ads; the wrapper shows no interstitial.</summary>
public sealed class FacebookInterstitialAd : Behaviour { }
