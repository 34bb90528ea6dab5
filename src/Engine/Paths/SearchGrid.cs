namespace Engine;

/// <summary>
/// Walkable and blocked cells for the jump point search. Every cell starts walkable.
/// Cells are stored with a blocked one-cell border so the search never needs a bounds check.
/// </summary>
public sealed class SearchGrid
{
    public SearchGrid(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        Stride = width + 2;
        Cells = new bool[Stride * (height + 2)];
        for (var y = 0; y < height; y++)
        {
            Array.Fill(Cells, true, IndexOf(0, y), width);
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row length of <see cref="Cells"/>, border included.</summary>
    internal int Stride { get; }

    /// <summary>Walkability by padded index; the border is always false.</summary>
    internal bool[] Cells { get; }

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public bool Contains(GridPos p) => Contains(p.X, p.Y);

    /// <summary>False for cells off the grid.</summary>
    public bool IsWalkable(int x, int y) => Contains(x, y) && Cells[IndexOf(x, y)];

    public bool IsWalkable(GridPos p) => IsWalkable(p.X, p.Y);

    public void SetWalkable(int x, int y, bool walkable)
    {
        if (!Contains(x, y))
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Cell ({x}, {y}) is off the {Width} x {Height} grid.");
        }

        Cells[IndexOf(x, y)] = walkable;
    }

    internal int IndexOf(int x, int y) => (y + 1) * Stride + x + 1;

    internal GridPos PosOf(int index) => new(index % Stride - 1, index / Stride - 1);
}
