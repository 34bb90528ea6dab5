using System.Numerics;

namespace zTal;

/// <summary>Four corners of a square. The indexer walks round it (0 bottom left, 1 top left, 2 top right,
/// 3 bottom right, 4 bottom left again) so corners i and i + 1 are always neighbours.</summary>
public struct Square
{
    public Vector3 bottomLeft;
    public Vector3 bottomRight;
    public Vector3 topLeft;
    public Vector3 topRight;

    public Square(Vector3 bottomLeft, Vector3 bottomRight, Vector3 topLeft, Vector3 topRight)
    {
        this.bottomLeft = bottomLeft;
        this.bottomRight = bottomRight;
        this.topLeft = topLeft;
        this.topRight = topRight;
    }

    public readonly Vector3 this[int index] => index switch
    {
        0 => bottomLeft,
        1 => topLeft,
        2 => topRight,
        3 => bottomRight,
        4 => bottomLeft,
        _ => Vector3.Zero,
    };
}
