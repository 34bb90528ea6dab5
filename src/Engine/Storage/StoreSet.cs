namespace Engine;

/// <summary>The stores of one engine context; a host fills them with file or in-memory stores.</summary>
public sealed class StoreSet
{
    public ISaveStore? Basic { get; set; }
    public ISaveStore? Full { get; set; }
    public IPreferenceStore? Preferences { get; set; }
}
