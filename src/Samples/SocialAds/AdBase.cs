using Engine;

namespace Samples.SocialAds;

/// <summary>A component base for ad kinds; it has no behaviour of its own.</summary>
public class AdBase : Behaviour { }
