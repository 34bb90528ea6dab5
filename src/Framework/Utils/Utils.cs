/*
 * Wraps common engine and delegate calls so that callers may pass null or destroyed objects: a
 * missing argument makes the call return quietly, and SafeInvoke and SafeDestroy report whether
 * they acted. The array and list overloads hand each element to the single-object overload, which
 * does the check, so gaps in a collection are skipped. Separately, a static list of deferred
 * calls, guarded by one lock, is emptied by InvokeAll after running them and by the reset hook
 * registered in the static constructor.
 */
using Engine;

namespace zTal;

/// <summary>Null-tolerant calls, activation, destruction and step stopping, and a deferred-call list.</summary>
public static partial class Utils
{
    /// <summary>
    /// Touch only while holding _invokeLock, as InvokeAll and the reset hook do.
    /// </summary>
    private static readonly List<QVInvokeElement> _invokeElements = new();
    private static readonly object _invokeLock = new();

    /// <summary>
    /// Runs once, before the class is first used; the hook drops queued calls without running them.
    /// </summary>
    static Utils()
    {
        StaticReset.Register(() =>
        {
            lock (_invokeLock)
            {
                _invokeElements.Clear();
            }
        });
    }

    /// <summary>
    /// Returns whether a callback was there, not whether it did anything; an exception it throws
    /// reaches the caller.
    /// </summary>
    public static bool SafeInvoke(Action? pCallback)
    {
        if (pCallback == null)
        {
            return false;
        }
        pCallback();
        return true;
    }

    public static bool SafeInvoke<T1>(Action<T1>? pCallback, T1 tParam1)
    {
        if (pCallback == null)
        {
            return false;
        }
        pCallback(tParam1);
        return true;
    }

    public static bool SafeInvoke<T1, T2>(Action<T1, T2>? pCallback, T1 tParam1, T2 tParam2)
    {
        if (pCallback == null)
        {
            return false;
        }
        pCallback(tParam1, tParam2);
        return true;
    }

    public static bool SafeInvoke<T1, T2, T3>(Action<T1, T2, T3>? pCallback, T1 tParam1, T2 tParam2, T3 tParam3)
    {
        if (pCallback == null)
        {
            return false;
        }
        pCallback(tParam1, tParam2, tParam3);
        return true;
    }

    public static bool SafeInvoke<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? pCallback, T1 tParam1, T2 tParam2, T3 tParam3, T4 tParam4)
    {
        if (pCallback == null)
        {
            return false;
        }
        pCallback(tParam1, tParam2, tParam3, tParam4);
        return true;
    }

    public static bool SafeInvoke<T1, T2, T3, T4, T5>(
        Action<T1, T2, T3, T4, T5>? pCallback, T1 tParam1, T2 tParam2, T3 tParam3, T4 tParam4, T5 tParam5)
    {
        if (pCallback == null)
        {
            return false;
        }
        pCallback(tParam1, tParam2, tParam3, tParam4, tParam5);
        return true;
    }

    /// <summary>Appends <paramref name="pAddFunc"/> to the multicast callback and calls it alone, once.</summary>
    public static void SafeInvokeAndAdd(ref Action? pCallback, Action? pAddFunc)
    {
        if (pAddFunc == null)
        {
            return;
        }
        // The caller's variable holds the combined delegate before the call, so a function that
        // unsubscribes itself while running finds itself there.
        pCallback += pAddFunc;
        pAddFunc();
    }

    public static void SafeInvokeAndAdd<T1>(ref Action<T1>? pCallback, Action<T1>? pAddFunc, T1 tParam1)
    {
        if (pAddFunc == null)
        {
            return;
        }
        pCallback += pAddFunc;
        pAddFunc(tParam1);
    }

    public static void SafeInvokeAndAdd<T1, T2>(ref Action<T1, T2>? pCallback, Action<T1, T2>? pAddFunc, T1 tParam1, T2 tParam2)
    {
        if (pAddFunc == null)
        {
            return;
        }
        pCallback += pAddFunc;
        pAddFunc(tParam1, tParam2);
    }

    public static void SafeInvokeAndAdd<T1, T2, T3>(
        ref Action<T1, T2, T3>? pCallback, Action<T1, T2, T3>? pAddFunc, T1 tParam1, T2 tParam2, T3 tParam3)
    {
        if (pAddFunc == null)
        {
            return;
        }
        pCallback += pAddFunc;
        pAddFunc(tParam1, tParam2, tParam3);
    }

    /// <summary>Sets the object's own active flag, only when it differs.</summary>
    public static void SafeActive(SceneObject? pObject, bool bActive)
    {
        if (pObject.IsAlive() && pObject!.ActiveSelf != bActive)
        {
            pObject.SetActive(bActive);
        }
    }

    public static void SafeActive(SceneObject?[]? pObjects, bool bActive)
    {
        if (pObjects == null)
        {
            return;
        }
        foreach (var o in pObjects)
        {
            SafeActive(o, bActive);
        }
    }

    public static void SafeActive(List<SceneObject?>? pObjects, bool bActive)
    {
        if (pObjects == null)
        {
            return;
        }
        // The list must not change while the loop runs: activation code that adds or removes
        // entries would make the enumeration throw.
        foreach (var o in pObjects)
        {
            SafeActive(o, bActive);
        }
    }

    /// <summary>
    /// Switches the whole scene object that holds the component, not the component alone;
    /// SafeEnable does the latter.
    /// </summary>
    public static void SafeActive(Component? pComponent, bool bActive)
    {
        if (pComponent.IsAlive())
        {
            SafeActive(pComponent!.Object, bActive);
        }
    }

    public static void SafeActive<T>(T?[]? pComponents, bool bActive) where T : Component
    {
        if (pComponents == null)
        {
            return;
        }
        foreach (var c in pComponents)
        {
            SafeActive(c, bActive);
        }
    }

    public static void SafeActive<T>(List<T?>? pComponents, bool bActive) where T : Component
    {
        if (pComponents == null)
        {
            return;
        }
        foreach (var c in pComponents)
        {
            SafeActive(c, bActive);
        }
    }

    /// <summary>Sets the component's enabled flag, only when it differs.</summary>
    public static void SafeEnable(Behaviour? pBehaviour, bool bActive)
    {
        if (pBehaviour.IsAlive() && pBehaviour!.Enabled != bActive)
        {
            pBehaviour.Enabled = bActive;
        }
    }

    public static void SafeEnable<T>(T?[]? pBehaviours, bool bActive) where T : Behaviour
    {
        if (pBehaviours == null)
        {
            return;
        }
        foreach (var b in pBehaviours)
        {
            SafeEnable(b, bActive);
        }
    }

    /// <summary>Queues the object for destruction at the end of the frame; false when it is missing.</summary>
    public static bool SafeDestroy(SceneObject? pObject)
    {
        if (!pObject.IsAlive())
        {
            return false;
        }
        World.Destroy(pObject!);
        return true;
    }

    /// <summary>Destroys the component's whole scene object.</summary>
    public static bool SafeDestroy(Component? pComponent) => pComponent.IsAlive() && SafeDestroy(pComponent!.Object);

    /// <summary>Destroys after <paramref name="fDelay"/> seconds of game time; <paramref name="bRealTime"/> changes nothing.</summary>
    public static bool SafeDestroy(SceneObject? pObject, float fDelay, bool bRealTime = false)
    {
        // The check is made when the call arrives, so true means destruction was scheduled, not
        // that it has happened.
        if (!pObject.IsAlive())
        {
            return false;
        }
        World.Destroy(pObject!, fDelay);
        return true;
    }

    public static bool SafeDestroy(Component? pComponent, float fDelay, bool bRealTime = false) =>
        pComponent.IsAlive() && SafeDestroy(pComponent!.Object, fDelay, bRealTime);

    /// <summary>Stops the step on its parent when both are there, and always empties the handle.</summary>
    public static void SafeStopCorutine(Behaviour? parent, ref TimedStep? routine)
    {
        if (parent.IsAlive() && routine != null)
        {
            parent!.StopStep(routine);
        }
        // The handle is cleared even when the parent is gone, so a second call finds null and
        // stops nothing.
        routine = null;
    }

    /// <summary>Copies world position, world rotation, parent (keeping world placement) and local scale, each by its flag.</summary>
    public static void InheritTransform(SceneObject? pObject, Transform? pTransform,
        bool bInheritPos, bool bInheritRot, bool bInheritScale, bool bInheritParent)
    {
        // Nothing is copied unless both are alive, so passing a null transform does not detach the
        // object from its parent.
        if (!pObject.IsAlive() || !pTransform.IsAlive())
        {
            return;
        }
        var own = pObject!.Transform;
        if (bInheritPos)
        {
            own.Position = pTransform!.Position;
        }
        if (bInheritRot)
        {
            own.Rotation = pTransform!.Rotation;
        }
        // Parenting follows position and rotation and keeps world placement, so those two stay as
        // just set.
        if (bInheritParent)
        {
            own.SetParent(pTransform, true);
        }
        // Keeping world placement can rewrite the local scale, so this copy follows SetParent;
        // done earlier, it could be overwritten.
        if (bInheritScale)
        {
            own.LocalScale = pTransform!.LocalScale;
        }
    }

    /// <summary>
    /// Returns false whatever the text, null included; the argument is not read.
    /// </summary>
    public static bool CheckSpecialChar(string szText) => false;

    /// <summary>Runs every deferred call in order under the list's lock, then empties the list.</summary>
    public static void InvokeAll()
    {
        // Elements run while the lock is held, so another thread that needs the list waits until
        // the last one returns.
        lock (_invokeLock)
        {
            // An element must not add to or clear the list: the lock lets the same thread in
            // again, and the changed list would make the enumeration throw.
            foreach (var element in _invokeElements)
            {
                element.Invoke();
            }
            // Reached only when all elements have returned; an exception leaves the whole list in
            // place, so the next InvokeAll repeats the calls already run.
            _invokeElements.Clear();
        }
    }
}
