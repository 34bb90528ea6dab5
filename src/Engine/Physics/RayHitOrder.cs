namespace Engine;

/// <summary>Nearest first; equal distances by collider creation order, so results never depend on the sort.</summary>
internal static class RayHitOrder
{
    // Held once: sorting with a stored delegate allocates nothing per call.
    public static readonly Comparison<RayHit> Comparison = Compare;

    private static int Compare(RayHit x, RayHit y)
    {
        int byDistance = x.Distance.CompareTo(y.Distance);
        return byDistance != 0 ? byDistance : x.Collider.Id.CompareTo(y.Collider.Id);
    }
}
