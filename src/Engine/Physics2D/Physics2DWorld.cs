namespace Engine;

/// <summary>The live 2D colliders of one engine context, in creation order.</summary>
public sealed class Physics2DWorld : IEngineSystem
{
    private readonly CreationOrderList<Collider2D> _live = new();

    /// <summary>The context's world, made on first use.</summary>
    public static Physics2DWorld Of(EngineContext context) => context.GetOrAddSystem(static () => new Physics2DWorld());

    /// <summary>Every collider that has joined the scene and not been destroyed, hidden or disabled ones included.</summary>
    public IReadOnlyList<Collider2D> Colliders => _live.Items;

    internal List<Collider2D> Live => _live.Items;

    // Queries read the colliders as they are; there is nothing to bring up to date between them.
    public void Run(FramePhase phase) { }

    internal static bool Considers(Collider2D c, int layerMask)
    {
        if (!c.Counts) return false;
        int layer = c.Object.Layer;
        return (uint)layer < 32u && (layerMask & (1 << layer)) != 0;
    }

    internal void Add(Collider2D c) => _live.Add(c);

    internal void Remove(Collider2D c) => _live.Remove(c);
}
