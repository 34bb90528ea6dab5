namespace Engine;

/// <summary>
/// The advertising network of one engine context. It starts on the scripted network (nothing leaves the process and
/// tests decide what ads do); a window host plugs in <see cref="DesktopAdSdk"/>.
/// </summary>
public sealed class AdService : IEngineSystem
{
    private IAdSdk _sdk;

    private AdService(EngineContext context) => _sdk = new ScriptedAdSdk(context);

    public static AdService Of(EngineContext context) => context.GetOrAddSystem(() => new AdService(context));

    /// <summary>The network of the running context.</summary>
    public static IAdSdk Sdk => Of(EngineContext.Current).Network;

    /// <summary>Asked for the words each time the desktop network's ad opens, so a game can give them in its
    /// player's language; English until set.</summary>
    public Func<AdOverlayTexts> OverlayTexts { get; set; } = static () => AdOverlayTexts.English;

    public IAdSdk Network
    {
        get => _sdk;
        set => _sdk = value ?? throw new ArgumentNullException(nameof(value));
    }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.PlatformEvents && _sdk is SimulatedAdSdk simulated) simulated.Update();
    }
}
