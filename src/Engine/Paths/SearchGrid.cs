namespace Engine;

/// <summary>
/// Walkable and blocked cells for the jump point search. Every cell starts walkable.
/// Cells are kept as bits twice, by rows and by columns, so the search can scan straight runs a
/// word at a time. Positions in a line are shifted by one: a blocked border cell lies at each end,
/// and each line carries one spare zero word so a scan may read one word past its last.
/// </summary>
public sealed class SearchGrid
{
    public SearchGrid(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        RowWords = LineWords(width);
        ColumnWords = LineWords(height);
        Rows = new ulong[(height + 2) * RowWords];
        Columns = new ulong[(width + 2) * ColumnWords];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                SetWalkable(x, y, true);
            }
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Words per row line in <see cref="Rows"/>, the spare word included.</summary>
    internal int RowWords { get; }

    /// <summary>Words per column line in <see cref="Columns"/>, the spare word included.</summary>
    internal int ColumnWords { get; }

    /// <summary>Row y + 1 holds bit x + 1 for cell (x, y).</summary>
    internal ulong[] Rows { get; }

    /// <summary>Column x + 1 holds bit y + 1 for cell (x, y).</summary>
    internal ulong[] Columns { get; }

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public bool Contains(GridPos p) => Contains(p.X, p.Y);

    /// <summary>False for cells off the grid.</summary>
    public bool IsWalkable(int x, int y) => Contains(x, y) && GetBit(Rows, (y + 1) * RowWords, x + 1);

    public bool IsWalkable(GridPos p) => IsWalkable(p.X, p.Y);

    public void SetWalkable(int x, int y, bool walkable)
    {
        if (!Contains(x, y))
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Cell ({x}, {y}) is off the {Width} x {Height} grid.");
        }

        SetBit(Rows, (y + 1) * RowWords, x + 1, walkable);
        SetBit(Columns, (x + 1) * ColumnWords, y + 1, walkable);
    }

    internal static bool GetBit(ulong[] bits, int line, int position) =>
        ((bits[line + (position >> 6)] >> (position & 63)) & 1) != 0;

    internal static void SetBit(ulong[] bits, int line, int position, bool value)
    {
        var mask = 1UL << (position & 63);
        ref var word = ref bits[line + (position >> 6)];
        word = value ? word | mask : word & ~mask;
    }

    private static int LineWords(int cells) => (cells + 2 + 63) / 64 + 1;
}
