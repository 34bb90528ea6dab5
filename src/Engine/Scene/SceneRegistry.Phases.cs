/*
 * Drives the per-frame hooks of the registry and answers searches over the shown scene. The
 * physics, frame and late phases each run the start pass first, then walk the list that Register
 * filled for their hook. Loops fix their entry count up front and test each behaviour just before
 * calling it, so hooks may add, hide or destroy others meanwhile. A hook that throws is logged and
 * the loop goes on.
 */
namespace Engine;

internal sealed partial class SceneRegistry
{
    private enum Phase
    {
        PhysicsStep,
        Frame,
        LateFrame,
    }

    /// <summary>Starts, in creation order, every created component that is enabled and shown and has not started yet.</summary>
    public void RunStartPass()
    {
        int n = _pendingStart.Count;
        if (n == 0) return;
        // Entries that must wait are packed to the front in place. Take A ready, B disabled and C
        // destroyed, with D appended while A starts: keep ends at 1, D moves to index 1, and the
        // two leftover slots are cut, leaving B and D.
        int keep = 0;
        for (int i = 0; i < n; i++)
        {
            var b = _pendingStart[i];
            // Destroyed or already started entries are dropped by not being kept.
            if (b.IsDestroyed || b.Started) continue;
            if (!b.Enabled || !b.Object.ActiveCache)
            {
                _pendingStart[keep++] = b;
                continue;
            }
            // Set before the call, so an OnStart that throws is not run again and the behaviour
            // still takes part in later phases.
            b.Started = true;
            Guard(b, static x => x.OnStart());
        }
        // Components that became pending while starting others were appended after the snapshot.
        int added = _pendingStart.Count - n;
        for (int i = 0; i < added; i++) _pendingStart[keep + i] = _pendingStart[n + i];
        _pendingStart.RemoveRange(keep + added, _pendingStart.Count - keep - added);
    }

    public void RunPhysicsStep()
    {
        // Repeated in each phase so that a component created in an earlier one gets OnStart before
        // its first update hook.
        RunStartPass();
        Run(_physics, Phase.PhysicsStep);
    }

    public void RunFrame()
    {
        RunStartPass();
        Run(_frame, Phase.Frame);
    }

    public void RunLateFrame()
    {
        RunStartPass();
        Run(_late, Phase.LateFrame);
    }

    /// <summary>Lets started behaviours draw over the main camera's view (a snapshot, as the other phases).</summary>
    public void RunAfterRender()
    {
        int n = _afterRender.Count;
        if (n == 0) return;
        var camera = Camera.Main;
        // Without a main camera there is no view to draw over, so the hooks are skipped.
        if (camera == null) return;
        for (int i = 0; i < n; i++)
        {
            var b = _afterRender[i];
            if (!b.Started || !Callable(b)) continue;
            try { b.OnAfterRender(camera); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public void RunFocus(bool hasFocus)
    {
        int n = _behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _behaviours[i];
            // Focus and pause have no list of their own, hence the mask test over all registered
            // behaviours. Unlike the update phases, these events also reach behaviours that have
            // not started.
            if ((b.Hooks & HookMask.Focus) == 0 || !Callable(b)) continue;
            try { b.OnFocus(hasFocus); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public void RunPause(bool paused)
    {
        int n = _behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _behaviours[i];
            if ((b.Hooks & HookMask.Pause) == 0 || !Callable(b)) continue;
            try { b.OnPause(paused); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>
    /// Evaluated right before each call, because an earlier hook in the same loop may have changed
    /// any of these.
    /// </summary>
    private static bool Callable(Behaviour b) => !b.IsDestroyed && b.Created && b.Enabled && b.Object.ActiveCache;

    /// <summary>Iterates a snapshot: entries added meanwhile wait for the next phase, destroyed or hidden ones are skipped.</summary>
    private static void Run(List<Behaviour> list, Phase phase)
    {
        // Indexing up to a fixed count relies on no entry being removed during the loop; Compact
        // runs only from the destruction pass.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if (!b.Started || !Callable(b)) continue;
            try
            {
                switch (phase)
                {
                    case Phase.PhysicsStep: b.OnPhysicsStep(); break;
                    case Phase.Frame: b.OnFrame(); break;
                    default: b.OnLateFrame(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>
    /// Searches in registration order, not tree order, and skips components on hidden objects. A
    /// disabled behaviour on a shown object still matches.
    /// </summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && c.Object.ActiveCache) return t;
        return null;
    }

    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && c.Object.ActiveCache) list.Add(t);
        return list;
    }

    /// <summary>
    /// Depth-first through the roots in order; null when no shown object carries the tag.
    /// </summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindWithTag(root, tag);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindWithTag(SceneObject obj, string tag)
    {
        // A hidden object hides its descendants, so the whole branch can be skipped.
        if (!obj.ActiveCache) return null;
        if (obj.Tag == tag) return obj;
        var children = obj.Transform.ChildrenList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindWithTag(children[i].Object, tag);
            if (found != null) return found;
        }
        return null;
    }
}
