namespace Engine;

/// <summary>Nearest first; equal distances by collider creation order, so results never depend on the sort.</summary>
internal sealed class RayHitOrder : IComparer<RayHit>
{
    public static readonly RayHitOrder Instance = new();

    public int Compare(RayHit x, RayHit y)
    {
        int byDistance = x.Distance.CompareTo(y.Distance);
        return byDistance != 0 ? byDistance : x.Collider.Id.CompareTo(y.Collider.Id);
    }
}
