/*
 * Removes objects and components from the scene, either queued for the destruction pass or at once
 * through DestroyNow. Destroying an object runs deactivation hooks, then destruction hooks, then
 * unlinks the subtree and marks it dead, so hooks still find the tree intact. Dead entries remain
 * in the callback lists until Compact drops them at the end of a pass.
 */
namespace Engine;

internal sealed partial class SceneRegistry
{
    private readonly List<EngineObject> _destroyQueue = new();
    /// <summary>
    /// Mirrors the queue by identity, so a target asked for twice is queued once.
    /// </summary>
    private readonly HashSet<EngineObject> _queued = new(ReferenceEqualityComparer.Instance);
    private readonly List<(EngineObject Target, double Due)> _delayed = new();

    /// <summary>Queues the object for the destruction pass at the end of the frame (or after a delay of game time).</summary>
    public void Destroy(EngineObject target, float delaySeconds)
    {
        if (!target.IsAlive()) return;
        if (delaySeconds > 0f)
        {
            _delayed.Add((target, _ctx.Time.Now + delaySeconds));
            return;
        }
        if (_queued.Add(target)) _destroyQueue.Add(target);
    }

    /// <summary>Due delayed destroys join the queue, then the whole queue is destroyed, including what its hooks queue.</summary>
    public void RunDestructionPass()
    {
        if (_delayed.Count > 0)
        {
            double now = _ctx.Time.Now;
            // Runs backwards so that RemoveAt does not shift entries still to be visited. The
            // tolerance absorbs rounding: an entry due at 2.0 is taken when the clock reads
            // 1.9999999995.
            for (int i = _delayed.Count - 1; i >= 0; i--)
            {
                if (_delayed[i].Due > now + 1e-9) continue;
                var target = _delayed[i].Target;
                _delayed.RemoveAt(i);
                if (_queued.Add(target)) _destroyQueue.Add(target);
            }
        }
        // Count is read again on each turn, so targets queued by a hook are destroyed in this same
        // pass. The set is cleared only afterwards, which keeps those hooks from queueing a target
        // twice.
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        _queued.Clear();
        if (_needsCompaction) Compact();
    }

    public void DestroyNow(EngineObject target)
    {
        // A queued target may already have died along with its parent.
        if (!target.IsAlive()) return;
        switch (target)
        {
            case SceneObject obj:
                DestroyObject(obj);
                break;
            case Transform t:
                DestroyObject(t.Object);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
        // Removal from the callback lists is deferred because a phase may be walking them by
        // index.
        _needsCompaction = true;
    }

    private void DestroyObject(SceneObject obj)
    {
        var pre = new List<SceneObject>();
        var post = new List<SceneObject>();
        CollectAll(obj, pre, post);
        bool live = Live(obj);
        if (live && obj.ActiveCache)
        {
            var activePre = pre.Where(o => o.ActiveCache).ToList();
            var activePost = post.Where(o => o.ActiveCache).ToList();
            // The whole subtree reads as hidden before the first deactivation hook runs.
            foreach (var o in activePre) o.ActiveCache = false;
            RunDeactivationHooks(activePre, activePost);
        }
        foreach (var o in post)
        {
            // Iterates an array copy, as OnDestroyed may change the component list. Children come
            // before parents here.
            foreach (var c in o.Components.ToArray())
            {
                if (c is not Behaviour b) continue;
                b.StopAllSteps();
                if (live && b.Created) Guard(b, static x => x.OnDestroyed());
            }
        }
        if (obj.Transform.Parent == null) _roots.Remove(obj);
        else obj.Transform.LinkParent(null);
        foreach (var o in pre)
        {
            o.ActiveCache = false;
            o.IsDestroyed = true;
            foreach (var c in o.Components) c.IsDestroyed = true;
        }
    }

    /// <summary>
    /// Needs no check for a running scene: the two flags record whether the behaviour was created
    /// and activated, and each hook depends on its own flag.
    /// </summary>
    private static void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            b.StopAllSteps();
            if (b.ActivationNotified)
            {
                b.ActivationNotified = false;
                Guard(b, static x => x.OnDeactivated());
            }
            if (b.Created) Guard(b, static x => x.OnDestroyed());
        }
        c.Object.RemoveComponentRaw(c);
        c.IsDestroyed = true;
    }

    private void Compact()
    {
        _needsCompaction = false;
        _components.RemoveAll(static c => c.IsDestroyed);
        _behaviours.RemoveAll(static c => c.IsDestroyed);
        _frame.RemoveAll(static c => c.IsDestroyed);
        _physics.RemoveAll(static c => c.IsDestroyed);
        _late.RemoveAll(static c => c.IsDestroyed);
        _afterRender.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
    }
}
