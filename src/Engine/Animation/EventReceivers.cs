using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Whether an object has a component that answers a named operation, the way SendToComponents finds one.</summary>
internal static class EventReceivers
{
    private static readonly ConcurrentDictionary<(Type, string), bool> Answers = new();

    public static bool Has(SceneObject obj, string operation)
    {
        foreach (var c in obj.Components)
        {
            if (c.IsDestroyed) continue;
            if (Answers.GetOrAdd((c.GetType(), operation), static key => Answer(key.Item1, key.Item2))) return true;
        }
        return false;
    }

    private static bool Answer(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return true;
        }
        return false;
    }
}
