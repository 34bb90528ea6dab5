namespace Engine;

/// <summary>Two overlapping 2D colliders, at least one a trigger, the earlier-created first.</summary>
internal readonly record struct Trigger2DPair(Collider2D First, Collider2D Second)
{
    // Held once: sorting with a stored delegate allocates nothing per call.
    public static readonly Comparison<Trigger2DPair> Order = Compare;

    public static readonly IComparer<Trigger2DPair> Comparer = Comparer<Trigger2DPair>.Create(Order);

    public static int Compare(Trigger2DPair x, Trigger2DPair y)
    {
        int first = x.First.Id.CompareTo(y.First.Id);
        return first != 0 ? first : x.Second.Id.CompareTo(y.Second.Id);
    }
}
