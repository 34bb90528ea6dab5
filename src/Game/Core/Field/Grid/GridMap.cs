using System.Numerics;
using Engine;

namespace Golem;

// Room settings for a field grid, kept as data beside the scene.
public sealed class GridMap
{
    public int size = 9;
    public Rect roomBounds = new(-5f, -5f, 10f, 10f);
    public Vector3 roomBoundsAxis = Vector3.UnitY;
}
