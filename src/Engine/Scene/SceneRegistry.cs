/*
 * Keeps the root objects and registered components of a scene and decides when creation and
 * activation hooks run. Components enter through OnComponentAdded or RegisterTree; nothing is
 * called back until StartScene, which treats the shown tree as one activation. Later visibility
 * changes arrive through OnActiveChanged, which compares the wanted state with the cached one and
 * collects the affected subtree. All cached flags are updated before the first hook runs. The
 * Created and ActivationNotified flags on each behaviour prevent repeated creation and keep
 * activation and deactivation alternating.
 */
namespace Engine;

/// <summary>The live scene of one engine context: its roots, the components that get called back, and the lifecycle rules.</summary>
internal sealed partial class SceneRegistry
{
    private readonly EngineContext _ctx;
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _components = new();
    private readonly List<Behaviour> _frame = new();
    private readonly List<Behaviour> _physics = new();
    private readonly List<Behaviour> _late = new();
    private readonly List<Behaviour> _afterRender = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _pendingStart = new();
    /// <summary>
    /// Working lists reused by StartScene, Activate and Deactivate. Their contents last only until
    /// the next of these calls, which a hook can trigger.
    /// </summary>
    private readonly List<SceneObject> _preOrder = new();
    private readonly List<SceneObject> _postOrder = new();
    /// <summary>
    /// A counter rather than a flag, so asset building can nest: after two begins and one end it is
    /// still on. Each BeginAssets needs its EndAssets.
    /// </summary>
    private int _assetDepth;
    private bool _needsCompaction;

    public SceneRegistry(EngineContext ctx) => _ctx = ctx;

    /// <summary>Callbacks stay suspended until the scene starts; building a scene is silent.</summary>
    public bool Started { get; private set; }

    public bool BuildingAssets => _assetDepth > 0;

    public IReadOnlyList<SceneObject> Roots => _roots;

    public IReadOnlyList<Component> Components => _components;

    public void BeginAssets() => _assetDepth++;

    public void EndAssets() => _assetDepth--;

    /// <summary>
    /// A behaviour not yet created is ignored here, as the activation pass reads Enabled when its
    /// turn comes. The notified flag changes before the hook, so a hook that toggles Enabled again
    /// sees the current state.
    /// </summary>
    public static void OnEnabledChanged(Behaviour b)
    {
        if (!b.IsAttached || b.Object.IsAsset || !b.Object.ActiveCache || !b.Created) return;
        var ctx = EngineContext.CurrentOrNull;
        if (ctx == null || !ctx.Scene.Started) return;
        if (b.Enabled && !b.ActivationNotified)
        {
            b.ActivationNotified = true;
            Guard(b, static x => x.OnActivated());
        }
        else if (!b.Enabled && b.ActivationNotified)
        {
            b.ActivationNotified = false;
            Guard(b, static x => x.OnDeactivated());
        }
    }

    /// <summary>
    /// Places the object without running hooks and refreshes only its own cached flag, not those of
    /// descendants. Templates without a parent are left out of the roots.
    /// </summary>
    public void Adopt(SceneObject obj, Transform? parent)
    {
        if (parent != null) obj.Transform.LinkParent(parent);
        else if (!obj.IsAsset) _roots.Add(obj);
        obj.ActiveCache = obj.ActiveSelf && (parent == null || parent.Object.ActiveCache);
    }

    public void OnComponentAdded(Component c)
    {
        var obj = c.Object;
        if (obj.IsAsset) return;
        Register(c);
        // In an unstarted scene or on a hidden object the component is only registered; the
        // activation pass creates it later.
        if (c is not Behaviour b || !Started || !obj.ActiveCache) return;
        b.Created = true;
        AddPendingStart(b);
        Guard(b, static x => x.OnCreated());
        // Everything is tested again because OnCreated may have disabled, hidden or destroyed the
        // behaviour, or already caused its activation.
        if (b.Enabled && !b.IsDestroyed && obj.ActiveCache && !b.ActivationNotified)
        {
            b.ActivationNotified = true;
            Guard(b, static x => x.OnActivated());
        }
    }

    public void Register(Component c)
    {
        _components.Add(c);
        if (c is not Behaviour b) return;
        // The mask decides which phase lists hold the behaviour, so phases need not visit types
        // without the hook.
        b.Hooks = HookMasks.For(b.GetType());
        _behaviours.Add(b);
        if ((b.Hooks & HookMask.Frame) != 0) _frame.Add(b);
        if ((b.Hooks & HookMask.PhysicsStep) != 0) _physics.Add(b);
        if ((b.Hooks & HookMask.LateFrame) != 0) _late.Add(b);
        if ((b.Hooks & HookMask.AfterRender) != 0) _afterRender.Add(b);
    }

    /// <summary>Registers every component of a subtree that was built outside the registry (a copy).</summary>
    public void RegisterTree(SceneObject root)
    {
        // Transforms are not registered, which also keeps them out of the component searches.
        foreach (var c in root.Components)
            if (c is not Transform) Register(c);
        for (int i = 0; i < root.Transform.ChildCount; i++)
            RegisterTree(root.Transform.GetChild(i).Object);
    }

    public void StartScene()
    {
        if (Started) return;
        // Set before the passes so that a component added by a hook is created at once. After a
        // scene swap, persistent behaviours come through here again, but their flags show them as
        // created and notified, so they get no second call.
        Started = true;
        _preOrder.Clear();
        _postOrder.Clear();
        foreach (var root in _roots.ToArray())
            if (root.ActiveCache) CollectActive(root);
        RunActivationPasses(_preOrder, _postOrder);
    }

    /// <summary>
    /// Switching on a child of a hidden parent changes nothing yet: the wanted state is still off
    /// and equals the cache. Descendants are handled by the collected orders, not by calls to this
    /// method.
    /// </summary>
    public void OnActiveChanged(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        bool nowActive = obj.ActiveSelf && (parent == null || parent.Object.ActiveCache);
        if (nowActive == obj.ActiveCache) return;
        if (nowActive) Activate(obj);
        else Deactivate(obj);
    }

    public void Reparent(SceneObject obj, Transform? parent)
    {
        // The old parent must be read before relinking, since it tells whether the object was a
        // root. Moving under a hidden parent then deactivates the subtree through the last call.
        if (obj.Transform.Parent == null) _roots.Remove(obj);
        obj.Transform.LinkParent(parent);
        if (parent == null && !obj.IsAsset) _roots.Add(obj);
        OnActiveChanged(obj);
    }

    public int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    public void MoveRootToLast(SceneObject obj)
    {
        // Adding only after a successful removal keeps an object that is not a root from becoming
        // one.
        if (_roots.Remove(obj)) _roots.Add(obj);
    }

    /// <summary>
    /// Templates, and scenes still being built, change their flags silently.
    /// </summary>
    private bool Live(SceneObject obj) => Started && !obj.IsAsset;

    private void Activate(SceneObject obj)
    {
        _preOrder.Clear();
        _postOrder.Clear();
        CollectBecomingActive(obj);
        // The full subtree is marked shown first, so a creation hook that looks at a child or
        // sibling sees the final state.
        foreach (var o in _preOrder) o.ActiveCache = true;
        if (Live(obj)) RunActivationPasses(_preOrder, _postOrder);
    }

    private void Deactivate(SceneObject obj)
    {
        _preOrder.Clear();
        _postOrder.Clear();
        // Has to come before the flags are cleared, because the collection follows those same
        // flags.
        CollectActive(obj);
        foreach (var o in _preOrder) o.ActiveCache = false;
        if (Live(obj)) RunDeactivationHooks(_preOrder, _postOrder);
    }

    /// <summary>Creation steps parents first, then activation hooks children first, so a parent's refresh wins.</summary>
    /// <remarks>Works on lent copies of the orders: a hook may show or hide other objects, which refills them.</remarks>
    private static void RunActivationPasses(List<SceneObject> collectedPre, List<SceneObject> collectedPost)
    {
        var preOrder = ScratchList<SceneObject>.Copy(collectedPre);
        var postOrder = ScratchList<SceneObject>.Copy(collectedPost);
        try
        {
            foreach (var obj in preOrder)
            {
                // An earlier hook may have hidden or destroyed this object since the orders were
                // collected.
                if (obj.IsDestroyed || !obj.ActiveCache) continue;
                EachBehaviour(obj, static b =>
                {
                    // Creation happens once in a behaviour's life; hiding and showing it again
                    // skips this step. Returning true moves on to the next component.
                    if (b.Created || b.IsDestroyed) return true;
                    b.Created = true;
                    EngineContext.Current.Scene.AddPendingStart(b);
                    Guard(b, static x => x.OnCreated());
                    return true;
                });
            }
            foreach (var obj in postOrder)
            {
                if (obj.IsDestroyed || !obj.ActiveCache) continue;
                EachBehaviour(obj, static b =>
                {
                    // One component's hook may hide the object, and then the remaining ones must
                    // not be told they are active.
                    if (!b.Object.ActiveCache) return false;
                    if (!b.Created || !b.Enabled || b.ActivationNotified || b.IsDestroyed) return true;
                    b.ActivationNotified = true;
                    Guard(b, static x => x.OnActivated());
                    return true;
                });
            }
        }
        finally
        {
            ScratchList<SceneObject>.Return(preOrder);
            ScratchList<SceneObject>.Return(postOrder);
        }
    }

    /// <summary>Timed steps of the whole subtree stop first, then the hooks run children first.</summary>
    private static void RunDeactivationHooks(List<SceneObject> collectedPre, List<SceneObject> collectedPost)
    {
        var preOrder = ScratchList<SceneObject>.Copy(collectedPre);
        var postOrder = ScratchList<SceneObject>.Copy(collectedPost);
        try
        {
            // A separate loop over the subtree, so no timed step is left running when the first
            // deactivation hook is called.
            foreach (var obj in preOrder)
            {
                var components = obj.ComponentList;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is Behaviour b) b.StopAllSteps();
            }
            foreach (var obj in postOrder)
            {
                EachBehaviour(obj, static b =>
                {
                    // Behaviours that were disabled or never activated get no deactivation hook.
                    if (!b.ActivationNotified) return true;
                    b.ActivationNotified = false;
                    Guard(b, static x => x.OnDeactivated());
                    return true;
                });
            }
        }
        finally
        {
            ScratchList<SceneObject>.Return(preOrder);
            ScratchList<SceneObject>.Return(postOrder);
        }
    }

    /// <summary>Each behaviour of a snapshot of the object's components, until the visit returns false.</summary>
    private static void EachBehaviour(SceneObject obj, Func<Behaviour, bool> visit)
    {
        // The copy lets a hook add or remove components without disturbing the loop. Components
        // added meanwhile are not visited.
        var components = ScratchList<Component>.Copy(obj.ComponentList);
        try
        {
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b && !visit(b)) break;
        }
        finally
        {
            ScratchList<Component>.Return(components);
        }
    }

    /// <summary>
    /// Follows the objects' own flags, since the cached ones still hold the old hidden state. If A
    /// is on with children B (off) and D (on), the pre-order is A, D and the post-order D, A;
    /// whatever lies below B is left out.
    /// </summary>
    private void CollectBecomingActive(SceneObject obj)
    {
        if (!obj.ActiveSelf) return;
        _preOrder.Add(obj);
        var children = obj.Transform.ChildrenList;
        for (int i = 0; i < children.Count; i++) CollectBecomingActive(children[i].Object);
        _postOrder.Add(obj);
    }

    /// <summary>
    /// Follows the cached flags, so parts of the subtree that are already hidden are not collected.
    /// </summary>
    private void CollectActive(SceneObject obj)
    {
        if (!obj.ActiveCache) return;
        _preOrder.Add(obj);
        var children = obj.Transform.ChildrenList;
        for (int i = 0; i < children.Count; i++) CollectActive(children[i].Object);
        _postOrder.Add(obj);
    }

    /// <summary>
    /// Includes hidden objects, as destruction must reach them too. The caller supplies the lists,
    /// so the shared working lists stay untouched.
    /// </summary>
    private void CollectAll(SceneObject obj, List<SceneObject> pre, List<SceneObject> post)
    {
        pre.Add(obj);
        var children = obj.Transform.ChildrenList;
        for (int i = 0; i < children.Count; i++) CollectAll(children[i].Object, pre, post);
        post.Add(obj);
    }

    internal void AddPendingStart(Behaviour b)
    {
        // Kept in creation order: the start pass runs components in that order.
        int i = _pendingStart.Count;
        while (i > 0 && _pendingStart[i - 1].Id > b.Id) i--;
        // Walks back from the end past larger Ids: inserting 5 into 3, 7, 9 stops at index 1 and
        // gives 3, 5, 7, 9.
        _pendingStart.Insert(i, b);
    }

    /// <summary>
    /// Logging instead of rethrowing lets the remaining hooks and the caller's bookkeeping finish.
    /// Flags set before the call stay set, so a failed hook counts as delivered.
    /// </summary>
    internal static void Guard(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
