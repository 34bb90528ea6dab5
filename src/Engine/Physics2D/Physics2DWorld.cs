namespace Engine;

/// <summary>The live 2D colliders of one engine context, in creation order.</summary>
public sealed class Physics2DWorld : IEngineSystem
{
    private readonly List<Collider2D> _colliders = new();

    /// <summary>The context's world, made on first use.</summary>
    public static Physics2DWorld Of(EngineContext context) => context.GetOrAddSystem(static () => new Physics2DWorld());

    /// <summary>Every collider that has joined the scene and not been destroyed, hidden or disabled ones included.</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    internal List<Collider2D> Live => _colliders;

    // Queries read the colliders as they are; there is nothing to bring up to date between them.
    public void Run(FramePhase phase) { }

    internal static bool Considers(Collider2D c, int layerMask)
    {
        if (!c.Counts) return false;
        int layer = c.Object.Layer;
        return (uint)layer < 32u && (layerMask & (1 << layer)) != 0;
    }

    internal void Add(Collider2D c)
    {
        int at = IndexOf(c);
        if (at < 0) _colliders.Insert(~at, c);
    }

    internal void Remove(Collider2D c)
    {
        int at = IndexOf(c);
        if (at >= 0) _colliders.RemoveAt(at);
    }

    // A collider joins when first shown, which need not follow creation order, so the list is kept sorted by Id.
    private int IndexOf(Collider2D c)
    {
        int lo = 0, hi = _colliders.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int cmp = _colliders[mid].Id.CompareTo(c.Id);
            if (cmp == 0) return mid;
            if (cmp < 0) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }
}
