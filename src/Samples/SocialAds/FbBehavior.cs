using Engine;

namespace Samples.SocialAds;

/// <summary>A component for the network's scene hooks; it has none of its own.</summary>
public class FbBehavior : Behaviour { }
