using System.Collections.Concurrent;

namespace Engine;

/// <summary>Whether an object has a component that answers a named operation, the way SendToComponents finds one.</summary>
internal static class EventReceivers
{
    private static readonly ConcurrentDictionary<(Type, string), bool> Answers = new();

    public static bool Has(SceneObject obj, string operation)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (Answers.GetOrAdd((c.GetType(), operation), static key => OperationCall.FindMethod(key.Item1, key.Item2) != null)) return true;
        }
        return false;
    }
}
