namespace Engine;

/// <summary>Two overlapping colliders, at least one a trigger, the earlier-created first.</summary>
internal readonly record struct TriggerPair(Collider First, Collider Second)
{
    // Held once: sorting with a stored delegate allocates nothing per call.
    public static readonly Comparison<TriggerPair> Order = Compare;

    public static int Compare(TriggerPair x, TriggerPair y)
    {
        int first = x.First.Id.CompareTo(y.First.Id);
        return first != 0 ? first : x.Second.Id.CompareTo(y.Second.Id);
    }
}
