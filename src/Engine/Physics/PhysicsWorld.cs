namespace Engine;

/// <summary>
/// The live colliders of one engine context, in creation order, and the trigger contacts between them,
/// brought up to date after every physics step.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    private readonly CreationOrderList<Collider> _live = new();
    private readonly TriggerTracker _triggers = new();

    /// <summary>The context's world, made on first use.</summary>
    public static PhysicsWorld Of(EngineContext context) => context.GetOrAddSystem(static () => new PhysicsWorld());

    /// <summary>Whether queries see trigger colliders.</summary>
    public bool IncludeTriggers { get; set; } = true;

    /// <summary>Every collider that has joined the scene and not been destroyed, hidden or disabled ones included.</summary>
    public IReadOnlyList<Collider> Colliders => _live.Items;

    internal List<Collider> Live => _live.Items;

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.AfterPhysicsStep) _triggers.Update(_live.Items);
    }

    /// <summary>Whether a query under this mask looks at the collider now.</summary>
    internal bool Considers(Collider c, int layerMask)
    {
        if (!c.Counts || (!IncludeTriggers && c.IsTrigger)) return false;
        int layer = c.Object.Layer;
        return (uint)layer < 32u && (layerMask & (1 << layer)) != 0;
    }

    internal void Add(Collider c) => _live.Add(c);

    internal void Remove(Collider c) => _live.Remove(c);
}
