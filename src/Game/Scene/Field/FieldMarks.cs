using System.Numerics;
using Engine;

namespace Golem;

// Shows the grid's marks on the field: the land's block on every wall and obstacle cell (the mark
// is its body, the cell's extra parts dress it), a green disc on each departure cell and a red disc
// on each arrival cell. It follows the cells after every frame and restyles only the cells whose
// mark or land changed.
public sealed class FieldMarks : Behaviour
{
    private const byte None = 0, Wall = 1, Obstacle = 2, Departure = 3, Arrival = 4;
    private const float DiscLift = 0.01f;

    private static readonly Color DepartureColor = new(0.25f, 0.85f, 0.35f);
    private static readonly Color ArrivalColor = new(0.92f, 0.25f, 0.22f);
    public const string PartName = "MarkPart";
    private static readonly Vector3 DiscSize = new(1.4f, 0.02f, 1.4f);

    private GridMapControl? _grid;
    private ShapeRenderer?[] _marks = [];
    private ShapeRenderer[][] _parts = [];
    private byte[] _shown = [];
    private ThemeLook? _look;
    private string? _theme;

    protected override void OnLateFrame() => Refresh();

    private void Refresh()
    {
        _grid ??= Object.Get<GridMapControl>();
        List<GridCell>? cells = _grid?._ground;
        if (cells == null) return;
        if (_marks.Length != cells.Count) TakeMarks(cells);

        bool themeChanged = TakeTheme();
        for (int i = 0; i < cells.Count; i++)
        {
            byte kind = KindOf(cells[i]);
            if (!themeChanged && kind == _shown[i]) continue;
            _shown[i] = kind;
            Show(_marks[i], _parts[i], kind, i);
        }
    }

    private void TakeMarks(List<GridCell> cells)
    {
        _marks = new ShapeRenderer?[cells.Count];
        _parts = new ShapeRenderer[cells.Count][];
        _shown = new byte[cells.Count];
        for (int i = 0; i < cells.Count; i++)
        {
            _marks[i] = cells[i].Transform.Find(FieldBuilder.MarkName)?.Object.Get<ShapeRenderer>();
            _parts[i] = MakeParts(cells[i].Transform);
        }
    }

    // The land's name is read from the stage in memory; a new name restyles every mark.
    private bool TakeTheme()
    {
        string? theme = InGameMgr.Instance?._game_Stage_Theme.theme_Name_Text;
        if (string.Equals(theme, _theme, StringComparison.Ordinal)) return false;
        _theme = theme;
        _look = ThemeLooks.Find(theme);
        return true;
    }

    private static byte KindOf(GridCell cell)
    {
        if (cell.IsWall) return Wall;
        if (cell.IsObstacle) return Obstacle;
        if (!cell.IsObstacle_Spawn) return None;
        return cell._nSType switch
        {
            (int)Type_FloorSpawn.e.DEPART => Departure,
            (int)Type_FloorSpawn.e.ARRIVE => Arrival,
            _ => None,
        };
    }

    // The dressing shapes of a cell's block, made once, hidden until a block needs them.
    private static ShapeRenderer[] MakeParts(Transform cell)
    {
        var parts = new ShapeRenderer[CellBlocks.MostParts - 1];
        for (int p = 0; p < parts.Length; p++)
        {
            SceneObject part = SceneObject.Create(PartName, cell);
            parts[p] = part.AddComponent<ShapeRenderer>();
            parts[p].Materials = [new Material("mark_part", Color.White)];
            part.SetActive(false);
        }
        return parts;
    }

    private void Show(ShapeRenderer? mark, ShapeRenderer[] parts, byte kind, int cell)
    {
        if (mark == null) return;
        mark.Object.SetActive(kind != None);
        float top = FieldLayout.CellThickness / 2f;
        IReadOnlyList<BlockPart> block = kind switch
        {
            Wall => CellBlocks.Wall(_look ?? ThemeLooks.Field),
            Obstacle => CellBlocks.Obstacle(_look ?? ThemeLooks.Field),
            _ => [],
        };
        // Round obstacles each stand at a turn of their own, so a row of them does not look stamped.
        float yaw = kind == Obstacle && block[0].Kind != PrimitiveShape.Box ? cell * 137f % 360f : 0f;
        for (int p = 0; p < parts.Length; p++)
        {
            bool used = p + 1 < block.Count;
            parts[p].Object.SetActive(used);
            if (used) Style(parts[p], block[p + 1], top, yaw);
        }
        switch (kind)
        {
            case Wall:
            case Obstacle:
                Style(mark, block[0], top, yaw);
                break;
            case Departure:
                Style(mark, new BlockPart(PrimitiveShape.Disc, DiscSize, new Vector3(0f, DiscLift, 0f), DepartureColor), top, 0f);
                break;
            case Arrival:
                Style(mark, new BlockPart(PrimitiveShape.Disc, DiscSize, new Vector3(0f, DiscLift, 0f), ArrivalColor), top, 0f);
                break;
        }
    }

    private static void Style(ShapeRenderer shape, BlockPart part, float top, float yaw)
    {
        shape.Kind = part.Kind;
        shape.Size = part.Size;
        shape.Outline = part.Outline;
        shape.Unlit = part.Kind == PrimitiveShape.Disc;
        shape.Material.Color = part.Color;
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Mathx.Deg2Rad);
        shape.Transform.LocalPosition = Vector3.Transform(part.Centre, turn) + new Vector3(0f, top, 0f);
        shape.Transform.LocalEulerAngles = part.Angles + new Vector3(0f, yaw, 0f);
    }
}
