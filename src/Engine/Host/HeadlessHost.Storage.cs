namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>The preferences of the run, kept in memory as JSON text.</summary>
    public MemoryPreferenceStore Preferences => Context.Stores.Preferences as MemoryPreferenceStore ?? throw Replaced();

    /// <summary>The basic save store of the run, in memory.</summary>
    public MemorySaveStore BasicStore => Context.Stores.Basic as MemorySaveStore ?? throw Replaced();

    /// <summary>The full save store of the run, in memory.</summary>
    public MemorySaveStore FullStore => Context.Stores.Full as MemorySaveStore ?? throw Replaced();

    // The constructor's one set-up hook: other features' fakes set themselves up on first use.
    private partial void InitStorage() => Context.Stores.UseMemory();

    static InvalidOperationException Replaced() => new("The store was replaced; it is not the host's in-memory store.");
}
