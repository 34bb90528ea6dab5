namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>The run's scripted advertising network: what ads do, and every load and show asked of it.</summary>
    public ScriptedAdSdk Ads =>
        AdService.Of(Context).Network as ScriptedAdSdk
        ?? throw new InvalidOperationException("The advertising network was replaced; it is not the host's scripted one.");
}
