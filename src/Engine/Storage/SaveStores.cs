namespace Engine;

/// <summary>The save-game serializer's two separate stores.</summary>
public static class SaveStores
{
    public static ISaveStore Basic => EngineContext.Current.Stores.Basic ?? throw new InvalidOperationException("No basic save store is set up.");

    public static ISaveStore Full => EngineContext.Current.Stores.Full ?? throw new InvalidOperationException("No full save store is set up.");

    /// <summary>Why progress may not be kept (a write failed, or saving is off); null while all is well.</summary>
    public static string? Problem => EngineContext.Current.Stores.Problem;
}
