using System.Numerics;

namespace Engine;

/// <summary>
/// The search's own copy of a grid's walk bits (with a blocked end opened when the caller allows it)
/// and the straight-run scan of the jump point search, which tests 64 cells of a line at once.
/// Coordinates here are the grid's shifted ones: cell (x, y) is at (x + 1, y + 1).
/// </summary>
internal sealed class WalkBits
{
    private ulong[] _rows = [];
    private ulong[] _columns = [];
    private int _rowWords;
    private int _columnWords;
    private int _goalX;
    private int _goalY;
    private DiagonalRule _rule;

    public void Load(SearchGrid grid, GridPos end, bool openEnd, DiagonalRule rule)
    {
        _rows = CopyInto(_rows, grid.Rows);
        _columns = CopyInto(_columns, grid.Columns);
        _rowWords = grid.RowWords;
        _columnWords = grid.ColumnWords;
        _goalX = end.X + 1;
        _goalY = end.Y + 1;
        _rule = rule;
        if (openEnd)
        {
            SearchGrid.SetBit(_rows, _goalY * _rowWords, _goalX, true);
            SearchGrid.SetBit(_columns, _goalX * _columnWords, _goalY, true);
        }
    }

    public bool Open(int x, int y) => ((_rows[y * _rowWords + (x >> 6)] >> (x & 63)) & 1) != 0;

    /// <summary>The x of the first jump point along row y from x in direction dx, or -1 when a blocked cell comes first.</summary>
    public int ScanRow(int x, int y, int dx) =>
        Scan(_rows, y * _rowWords, (y + 1) * _rowWords, (y - 1) * _rowWords, x, dx, y == _goalY ? _goalX : -1);

    /// <summary>The y of the first jump point along column x from y in direction dy, or -1 when a blocked cell comes first.</summary>
    public int ScanColumn(int x, int y, int dy) =>
        Scan(_columns, x * _columnWords, (x + 1) * _columnWords, (x - 1) * _columnWords, y, dy, x == _goalX ? _goalY : -1);

    /// <summary>
    /// Walks a line from <paramref name="from"/> (not included) towards <paramref name="dir"/>. A cell stops the
    /// walk when it is blocked (no jump point), the goal, or has a forced neighbour in one of the two side lines.
    /// </summary>
    private int Scan(ulong[] bits, int line, int sideA, int sideB, int from, int dir, int goal)
    {
        var first = from + dir;
        var word = first >> 6;
        var keep = dir > 0 ? ~0UL << (first & 63) : ~0UL >> (63 - (first & 63));
        while (true)
        {
            var cells = bits[line + word];
            var a = bits[sideA + word];
            var b = bits[sideB + word];
            ulong forced;
            if (_rule == DiagonalRule.BothSidesOpen)
            {
                // A side cell that is open while the one behind it is blocked.
                forced = (a & ~Shifted(bits, sideA, word, -dir)) | (b & ~Shifted(bits, sideB, word, -dir));
            }
            else
            {
                // A blocked side cell with an open one ahead of it.
                forced = (~a & Shifted(bits, sideA, word, dir)) | (~b & Shifted(bits, sideB, word, dir));
                if (_rule == DiagonalRule.OneSideOpen)
                {
                    forced &= Shifted(bits, line, word, dir);
                }
            }

            var stop = ~cells | forced;
            if (goal >> 6 == word)
            {
                stop |= 1UL << (goal & 63);
            }

            stop &= keep;
            if (stop != 0)
            {
                var bit = dir > 0 ? BitOperations.TrailingZeroCount(stop) : 63 - BitOperations.LeadingZeroCount(stop);
                return ((cells >> bit) & 1) != 0 ? (word << 6) + bit : -1;
            }

            word += dir;
            keep = ~0UL;
        }
    }

    /// <summary>The line's word with bit i holding the cell at position i + step.</summary>
    private static ulong Shifted(ulong[] bits, int line, int word, int step)
    {
        if (step > 0)
        {
            return (bits[line + word] >> 1) | (bits[line + word + 1] << 63);
        }

        var below = word > 0 ? bits[line + word - 1] >> 63 : 0;
        return (bits[line + word] << 1) | below;
    }

    private static ulong[] CopyInto(ulong[] buffer, ulong[] source)
    {
        if (buffer.Length < source.Length)
        {
            buffer = new ulong[source.Length];
        }

        Array.Copy(source, buffer, source.Length);
        return buffer;
    }
}
