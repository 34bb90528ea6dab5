namespace Engine;

/// <summary>
/// The live colliders of one engine context, in creation order, and the trigger contacts between them,
/// brought up to date after every physics step.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly TriggerTracker _triggers = new();

    /// <summary>The context's world, made on first use.</summary>
    public static PhysicsWorld Of(EngineContext context) => context.GetOrAddSystem(static () => new PhysicsWorld());

    /// <summary>Whether queries see trigger colliders.</summary>
    public bool IncludeTriggers { get; set; } = true;

    /// <summary>Every collider that has joined the scene and not been destroyed, hidden or disabled ones included.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    internal List<Collider> Live => _colliders;

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.AfterPhysicsStep) _triggers.Update(_colliders);
    }

    /// <summary>Whether a query under this mask looks at the collider now.</summary>
    internal bool Considers(Collider c, int layerMask)
    {
        if (!c.Counts || (!IncludeTriggers && c.IsTrigger)) return false;
        int layer = c.Object.Layer;
        return (uint)layer < 32u && (layerMask & (1 << layer)) != 0;
    }

    internal void Add(Collider c)
    {
        int at = IndexOf(c);
        if (at < 0) _colliders.Insert(~at, c);
    }

    internal void Remove(Collider c)
    {
        int at = IndexOf(c);
        if (at >= 0) _colliders.RemoveAt(at);
    }

    // A collider joins when first shown, which need not follow creation order, so the list is kept sorted by Id.
    private int IndexOf(Collider c)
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
