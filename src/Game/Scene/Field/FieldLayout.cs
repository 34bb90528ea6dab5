using System.Numerics;

namespace Golem;

// Where the play field lies in the floor node's space. The cells' top surface is at the height of
// the golem's feet at its start position, and the near row lies just ahead of it, so the floor, the
// decorations, the camera and the golem's parent can all share one frame.
public static class FieldLayout
{
    public const int Columns = 9;
    public const int Rows = 15;
    public const float Spacing = 2f;
    public const float SurfaceY = -1.98f;
    public const float CellThickness = 0.2f;
    public const float NearRowZ = 6f;

    public static readonly Vector3 CellSize = new(1.9f, CellThickness, 1.9f);

    public const float HalfWidth = Columns * Spacing / 2f;
    public const float NearEdgeZ = NearRowZ - Spacing / 2f;
    public const float FarEdgeZ = NearRowZ + (Rows - 1) * Spacing + Spacing / 2f;
    public const float CentreZ = (NearEdgeZ + FarEdgeZ) / 2f;

    /// <summary>The centre of cell (x, y); row 0 is the far end, the last row the golem's end.</summary>
    public static Vector3 CellCentre(int x, int y) =>
        new((x - (Columns - 1) / 2f) * Spacing, SurfaceY - CellThickness / 2f, NearRowZ + (Rows - 1 - y) * Spacing);
}
