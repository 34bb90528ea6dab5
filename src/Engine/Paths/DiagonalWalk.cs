namespace Engine;

/// <summary>A diagonal walk in progress: where it is, its direction, and the jump point it last passed.</summary>
internal struct DiagonalWalk(int from, int x, int y, int dx, int dy)
{
    public int From = from;
    public int FromX = x;
    public int FromY = y;
    public int X = x;
    public int Y = y;
    public readonly int Dx = dx;
    public readonly int Dy = dy;
}
