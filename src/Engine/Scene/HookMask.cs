/*
 * Finds by reflection which engine hooks a behaviour type overrides and packs the answer into bit
 * flags, cached per type. SceneRegistry.Register stores the mask on the behaviour and fills its
 * phase lists from it, while focus and pause bits are tested when those events run.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame moments a behaviour type overrides, so the loop only visits those that care.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    LateFrame = 4,
    Focus = 8,
    Pause = 16,
    AfterRender = 32,
}

internal static class HookMasks
{
    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    public static HookMask For(Type type) => Cache.GetOrAdd(type, Compute);

    private static HookMask Compute(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, nameof(Behaviour.OnFrame))) mask |= HookMask.Frame;
        if (Overrides(type, nameof(Behaviour.OnPhysicsStep))) mask |= HookMask.PhysicsStep;
        if (Overrides(type, nameof(Behaviour.OnLateFrame))) mask |= HookMask.LateFrame;
        if (Overrides(type, nameof(Behaviour.OnFocus))) mask |= HookMask.Focus;
        if (Overrides(type, nameof(Behaviour.OnPause))) mask |= HookMask.Pause;
        if (Overrides(type, nameof(Behaviour.OnAfterRender))) mask |= HookMask.AfterRender;
        return mask;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // The base definition must sit on Behaviour, which rules out an unrelated method that
        // merely hides the hook's name. An override inherited from an intermediate class counts
        // too.
        return info != null && info.GetBaseDefinition().DeclaringType == typeof(Behaviour) && info.DeclaringType != typeof(Behaviour);
    }
}
