/*
 * Guards an ad's life cycle and leaves the timing to SimulatedAdSdk. Subclasses publish BeginLoad,
 * BeginShow and End under their own method names; each checks State, changes it and then tells the
 * SDK. The SDK later moves State to Loaded or Idle and calls the Raise methods from its update, so
 * a request returns before its events are raised.
 */
namespace Engine;

/// <summary>
/// What every ad of the simulated network shares: its unit, its state and the events the network raises on the
/// main thread as it loads and shows. Listeners that throw are logged and do not stop the others.
/// </summary>
public abstract class AdUnit
{
    private protected AdUnit(SimulatedAdSdk sdk, AdFormat format, string unitId)
    {
        Sdk = sdk;
        Format = format;
        UnitId = unitId ?? string.Empty;
    }

    internal SimulatedAdSdk Sdk { get; }

    public AdFormat Format { get; }

    public string UnitId { get; private protected set; }

    public AdState State { get; internal set; }

    /// <summary>Loaded and not yet shown.</summary>
    public bool IsLoaded => State == AdState.Loaded;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeftApplication;

    private protected void BeginLoad()
    {
        if (State == AdState.Destroyed)
        {
            Log.Warning($"{this} was destroyed; it cannot load.");
            return;
        }
        if (State == AdState.Showing)
        {
            Log.Warning($"{this} is showing; it cannot load now.");
            return;
        }
        // A loaded or still loading ad may load again: IsLoaded turns false, and the SDK replaces
        // the pending load.
        State = AdState.Loading;
        Sdk.BeginLoad(this);
    }

    private protected void BeginShow()
    {
        if (State != AdState.Loaded)
        {
            Log.Warning($"{this} is not loaded; nothing is shown.");
            return;
        }
        // Leaving Loaded at once makes a second show request fail, so one load gives at most one
        // show.
        State = AdState.Showing;
        Sdk.BeginShow(this);
    }

    private protected void End()
    {
        if (State == AdState.Destroyed) return;
        // Must precede Forget, which calls BannerChanged for banners: that reads IsShown, and a
        // state still Loaded would leave the strip on screen.
        State = AdState.Destroyed;
        Sdk.Forget(this);
    }

    internal void RaiseLoaded() => Raise(Loaded);
    internal void RaiseFailedToLoad(string message) => Raise(FailedToLoad, message);
    internal void RaiseOpening() => Raise(Opening);
    internal void RaiseClosed() => Raise(Closed);
    internal void RaiseLeftApplication() => Raise(LeftApplication);

    private protected static void Raise(Action? handlers)
    {
        if (handlers == null) return;
        // Calling the combined delegate would stop at the first exception, so each handler is
        // invoked by itself.
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action)handler)(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private protected static void Raise<T>(Action<T>? handlers, T arg)
    {
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<T>)handler)(arg); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public override string ToString() => $"{Format} ad ({UnitId})";
}
