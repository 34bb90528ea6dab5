/*
 * Builds the corner points of solid handle shapes from an axis and two directions across it.
 * GetBaseSquare gives the cross-section from which the prism and pyramid builders work, and the
 * cube is a prism with fixed proportions. The builders append to the caller's list without
 * clearing it, quads as four points and triangles as three, so a list that mixes both loses its
 * grouping.
 */
using System.Numerics;

namespace zTal;

public partial class QVRuntimeGizmo
{
    /// <summary>A square across an axis at its end, with corners <paramref name="size"/> out along both other axes.</summary>
    public static Square GetBaseSquare(Vector3 axisEnd, Vector3 axisOtherDirection1, Vector3 axisOtherDirection2, float size)
    {
        // The size is half a side: with directions X and Y, size 1 and the end at the origin,
        // topLeft is (1, 1), bottomLeft (1, -1), and the side is 2.
        Vector3 across = (axisOtherDirection1 + axisOtherDirection2) * size;
        Vector3 diagonal = (axisOtherDirection1 - axisOtherDirection2) * size;
        return new Square(
            bottomLeft: axisEnd + diagonal,
            bottomRight: axisEnd - across,
            topLeft: axisEnd + across,
            topRight: axisEnd - diagonal);
    }

    /// <summary>A square prism from start to end as six quads (24 points): both caps, then the four sides.</summary>
    public static void AddQuads(Vector3 axisStart, Vector3 axisEnd, Vector3 axisOtherDirection1, Vector3 axisOtherDirection2, float width,
        List<Vector3> resultsBuffer)
    {
        Square start = GetBaseSquare(axisStart, axisOtherDirection1, axisOtherDirection2, width);
        Square end = GetBaseSquare(axisEnd, axisOtherDirection1, axisOtherDirection2, width);
        for (int i = 0; i < 4; i++)
        {
            resultsBuffer.Add(start[i]);
        }
        for (int i = 0; i < 4; i++)
        {
            resultsBuffer.Add(end[i]);
        }
        // Each side joins edge i of both caps; at i = 3, index 4 returns to bottomLeft and closes
        // the ring.
        for (int i = 0; i < 4; i++)
        {
            resultsBuffer.Add(start[i]);
            resultsBuffer.Add(end[i]);
            resultsBuffer.Add(end[i + 1]);
            resultsBuffer.Add(start[i + 1]);
        }
    }

    /// <summary>
    /// Here the second vector is a direction, not an end point, and must be of unit length for the
    /// length to hold.
    /// </summary>
    public static void AddQuads(Vector3 axisStart, Vector3 axisDirection, Vector3 axisOtherDirection1, Vector3 axisOtherDirection2, float length,
        float width, List<Vector3> resultsBuffer) =>
        AddQuads(axisStart, axisStart + axisDirection * length, axisOtherDirection1, axisOtherDirection2, width, resultsBuffer);

    /// <summary>A cube of side <paramref name="size"/> from the start along the axis.</summary>
    public static void AddSquares(Vector3 axisStart, Vector3 axisDirection, Vector3 axisOtherDirection1, Vector3 axisOtherDirection2, float size,
        List<Vector3> resultsBuffer) =>
        AddQuads(axisStart, axisDirection, axisOtherDirection1, axisOtherDirection2, size, size * 0.5f, resultsBuffer);

    /// <summary>A four-sided pyramid on the axis end, <paramref name="size"/> × 2 high, as six triangles (18 points).</summary>
    public static void AddTriangles(Vector3 axisEnd, Vector3 axisDirection, Vector3 axisOtherDirection1, Vector3 axisOtherDirection2, float size,
        List<Vector3> resultsBuffer)
    {
        // With size 0.03 and unit directions the tip stands 0.06 beyond the axis end, over a base
        // 0.03 wide.
        Vector3 tip = axisEnd + axisDirection * (size * 2f);
        Square baseSquare = GetBaseSquare(axisEnd, axisOtherDirection1, axisOtherDirection2, size * 0.5f);

        resultsBuffer.Add(baseSquare.bottomLeft);
        resultsBuffer.Add(baseSquare.topLeft);
        resultsBuffer.Add(baseSquare.topRight);
        resultsBuffer.Add(baseSquare.topLeft);
        resultsBuffer.Add(baseSquare.bottomRight);
        resultsBuffer.Add(baseSquare.topRight);

        // Every base edge forms a triangle with the tip, the last running from corner 3 back to
        // corner 0.
        for (int i = 0; i < 4; i++)
        {
            resultsBuffer.Add(baseSquare[i]);
            resultsBuffer.Add(baseSquare[i + 1]);
            resultsBuffer.Add(tip);
        }
    }

    /// <summary>
    /// A failed test gives -1, never 0, so multiplying by the result keeps a vector's length.
    /// </summary>
    public static float AxisDirectionMultiplier(Vector3 direction, Vector3 otherDirection) =>
        MathUtils.IsInDirection(direction, otherDirection) ? 1f : -1f;
}
