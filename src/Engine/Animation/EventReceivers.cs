namespace Engine;

/// <summary>Whether an object has a component that answers a named operation, the way SendToComponents finds one.</summary>
internal static class EventReceivers
{
    private static readonly OperationCache<bool> Answers = new(static (type, operation) => OperationCall.FindMethod(type, operation) != null);

    public static bool Has(SceneObject obj, string operation)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (Answers.Get(c.GetType(), operation)) return true;
        }
        return false;
    }
}
