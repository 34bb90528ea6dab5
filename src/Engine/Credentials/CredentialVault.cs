namespace Engine;

/// <summary>Holds one context's credential store, made on first use in the context's data folder.</summary>
internal sealed class CredentialVault : IEngineSystem
{
    private readonly EngineContext _ctx;
    private ICredentialStore? _store;

    private CredentialVault(EngineContext ctx) => _ctx = ctx;

    public static CredentialVault Of(EngineContext ctx) => ctx.GetOrAddSystem(() => new CredentialVault(ctx));

    public ICredentialStore Store
    {
        get => _store ??= new EncryptedFileCredentialStore(_ctx.DataPath);
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    // Nothing to do per frame: the store is read and written when asked.
    public void Run(FramePhase phase) { }
}
