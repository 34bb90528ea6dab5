using System.Numerics;

namespace Golem;

// One cell of a floor layout, with its world and local position.
public sealed class MapFloorPos
{
    public int id;
    public int x;
    public int y;
    public Vector3 wPos;
    public Vector3 lPos;
}
