using Engine;

namespace Samples.SocialAds;

/// <summary>The social network's advertising service of one engine context. There is no such network on the desktop,
/// so it starts on the simulated one; a test may put in another.</summary>
public sealed class SocialAdService : IEngineSystem
{
    private ISocialAdNetwork _network;

    private SocialAdService(EngineContext context) => _network = new SimulatedSocialAdNetwork(context);

    public static SocialAdService Of(EngineContext context) => context.GetOrAddSystem(() => new SocialAdService(context));

    public ISocialAdNetwork Network
    {
        get => _network;
        set => _network = value ?? throw new ArgumentNullException(nameof(value));
    }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.PlatformEvents && _network is SimulatedSocialAdNetwork simulated) simulated.Update();
    }
}
