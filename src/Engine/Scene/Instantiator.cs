/*
 * Duplicates an object tree in two passes and then hands the copy to the scene. CloneTree first
 * builds every object and component and records source-to-copy pairs in an identity map;
 * CopyFields then fills the components, using that map to redirect references. Only after the
 * fields are in place is the copy registered, adopted under its parent and activated, so hooks see
 * finished data. The list of fields to copy is worked out by reflection and cached per type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Copies an object tree: names, flags, tags, layers, local placement and components in order. Each component's
/// public fields, fields marked [Kept] and public auto-properties are copied; references into the copied tree
/// point at the copies, plain [Serializable] records and lists are copied deeply, everything else is shared.
/// </summary>
internal static class Instantiator
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    public static T Copy<T>(EngineContext ctx, T template, Transform? parent) where T : EngineObject
    {
        var sourceRoot = template switch
        {
            SceneObject o => o,
            Component c => c.Object,
            _ => throw new ArgumentException($"Cannot copy a {template.GetType().Name}.", nameof(template)),
        };
        if (!sourceRoot.IsAlive()) throw new InvalidOperationException($"Cannot copy the destroyed object '{sourceRoot.Name}'.");

        // A parent decides whether the copy is a template; without one, the registry's
        // asset-building state does.
        bool asset = parent?.Object.IsAsset ?? ctx.Scene.BuildingAssets;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var copyRoot = CloneTree(sourceRoot, asset, map, pairs);
        // Fields wait until the whole tree exists, because a component may refer to an object
        // cloned later than itself, which would not be in the map yet.
        foreach (var (from, to) in pairs) CopyFields(from, to, map);

        var scene = ctx.Scene;
        // Templates stay out of the callback lists. Registration itself runs no hooks.
        if (!asset) scene.RegisterTree(copyRoot);
        scene.Adopt(copyRoot, parent);
        if (!asset && scene.Started)
        {
            // A shown copy arrives through one activation event; a hidden one waits, uncreated, until first shown.
            bool on = copyRoot.ActiveSelf;
            MarkInactive(copyRoot);
            // New shells begin with their cached flag on, so both flags are cleared first.
            // SetActive returns early when the value is unchanged, and OnActiveChanged does so
            // when the cache already matches. Under a hidden parent the cache stays off and
            // creation waits.
            copyRoot.SetActiveSelfRaw(false);
            if (on) copyRoot.SetActive(true);
        }
        else
        {
            // No hooks run here: in a scene not yet started, StartScene later collects the copy by
            // these cached flags.
            PropagateActive(copyRoot);
        }
        return (T)map[template];
    }

    /// <summary>
    /// The shell brings its own transform, which is why the component loop skips transforms. Other
    /// components are made through their parameterless constructor, public or not, so fields that
    /// are not copied keep what it set.
    /// </summary>
    private static SceneObject CloneTree(SceneObject src, bool asset, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var dst = SceneObject.CreateCopyShell(src.Name, src.Transform.GetType(), asset);
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        dst.SetActiveSelfRaw(src.ActiveSelf);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        dst.Transform.CopyFrom(src.Transform);
        foreach (var c in src.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            dst.AddComponentRaw(copy);
            if (c is Behaviour b) ((Behaviour)copy).SetEnabledRaw(b.Enabled);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        for (int i = 0; i < src.Transform.ChildCount; i++)
        {
            var child = CloneTree(src.Transform.GetChild(i).Object, asset, map, pairs);
            child.Transform.LinkParent(dst.Transform);
        }
        return dst;
    }

    /// <summary>
    /// Works downwards, since each object reads its parent's freshly computed flag.
    /// </summary>
    private static void PropagateActive(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        obj.ActiveCache = obj.ActiveSelf && (parent == null || parent.Object.ActiveCache);
        for (int i = 0; i < obj.Transform.ChildCount; i++) PropagateActive(obj.Transform.GetChild(i).Object);
    }

    private static void MarkInactive(SceneObject obj)
    {
        obj.ActiveCache = false;
        for (int i = 0; i < obj.Transform.ChildCount; i++) MarkInactive(obj.Transform.GetChild(i).Object);
    }

    private static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(from.GetType())) f.SetValue(to, CopyValue(f.GetValue(from), map));
    }

    internal static FieldInfo[] FieldsOf(Type type) => CopiedFields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Climbs the hierarchy one class at a time because reflection on a derived type does not
        // return private base fields. Stopping at the engine base classes keeps lifecycle state
        // such as Created and Started out of the copy.
        for (var cur = t; cur != null && cur != typeof(Behaviour) && cur != typeof(Component) && cur != typeof(Transform) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields keep the constructor's value, except the backing field of a
                // public init-only property, which is readonly yet still scene data.
                if (f.IsInitOnly && !IsAutoPropertyBacking(cur, f)) continue;
                // Copied delegates would still call into the source's targets.
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (f.IsDefined(typeof(NotKeptAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(KeptAttribute)) || IsAutoPropertyBacking(cur, f)) list.Add(f);
            }
        }
        return list.ToArray();
    });

    private static bool IsAutoPropertyBacking(Type owner, FieldInfo f)
    {
        // A backing field is named like <Health>k__BackingField: '>' is at index 7, so the slice
        // 1..7 gives Health. Names starting with <> have it at index 1 and are rejected.
        if (!f.IsDefined(typeof(CompilerGeneratedAttribute)) || !f.Name.StartsWith('<')) return false;
        int end = f.Name.IndexOf('>');
        if (end < 2) return false;
        var prop = owner.GetProperty(f.Name[1..end], BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return prop is { CanRead: true, CanWrite: true } && prop.GetSetMethod() != null;
    }

    /// <summary>
    /// Case order matters: an engine object is remapped or shared before the IInstanceCopy test is
    /// reached, so it is not duplicated here. Objects outside the copied tree are missing from the
    /// map and stay shared.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
            case IInstanceCopy own:
                return own.CopyForInstance();
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        // Matches List<> exactly; a class derived from it falls through to the record test below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source) copy.Add(CopyValue(item, map));
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
        {
            var copy = Activator.CreateInstance(type)!;
            // Unlike component fields, a record's private fields need no [Kept] mark. Delegates
            // stay as the constructor left them.
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (!typeof(Delegate).IsAssignableFrom(f.FieldType)) f.SetValue(copy, CopyValue(f.GetValue(value), map));
            return copy;
        }
        return value;
    }
}
