using System.Numerics;
using Engine;

namespace Golem;

// Shows the grid's marks on the field: a block in the land's colours on every wall and obstacle
// cell, a green disc on each departure cell and a red disc on each arrival cell. It follows the
// cells after every frame and restyles only the cells whose mark or land changed.
public sealed class FieldMarks : Behaviour
{
    private const byte None = 0, Wall = 1, Obstacle = 2, Departure = 3, Arrival = 4;
    private const float DiscLift = 0.01f;

    private static readonly Color DepartureColor = new(0.25f, 0.85f, 0.35f);
    private static readonly Color ArrivalColor = new(0.92f, 0.25f, 0.22f);
    private static readonly Color NeutralWall = new(0.5f, 0.5f, 0.5f);
    private static readonly Color NeutralObstacle = new(0.5f, 0.35f, 0.2f);
    private static readonly Vector3 DiscSize = new(1.4f, 0.02f, 1.4f);

    private GridMapControl? _grid;
    private ShapeRenderer?[] _marks = [];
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
            Show(_marks[i], kind);
        }
    }

    private void TakeMarks(List<GridCell> cells)
    {
        _marks = new ShapeRenderer?[cells.Count];
        _shown = new byte[cells.Count];
        for (int i = 0; i < cells.Count; i++)
            _marks[i] = cells[i].Transform.Find(FieldBuilder.MarkName)?.Object.Get<ShapeRenderer>();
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

    private void Show(ShapeRenderer? mark, byte kind)
    {
        if (mark == null) return;
        mark.Object.SetActive(kind != None);
        float top = FieldLayout.CellThickness / 2f;
        switch (kind)
        {
            case Wall:
                float height = _look?.WallHeight ?? 1.2f;
                Style(mark, PrimitiveShape.Box, new Vector3(1.9f, height, 1.9f), top + height / 2f, _look?.Wall ?? NeutralWall, outline: true);
                break;
            case Obstacle:
                Vector3 size = _look?.ObstacleSize ?? new Vector3(1.4f, 1.4f, 1.4f);
                Style(mark, _look?.ObstacleKind ?? PrimitiveShape.Box, size, top + size.Y / 2f, _look?.Obstacle ?? NeutralObstacle, outline: true);
                break;
            case Departure:
                Style(mark, PrimitiveShape.Disc, DiscSize, top + DiscLift, DepartureColor, outline: false);
                break;
            case Arrival:
                Style(mark, PrimitiveShape.Disc, DiscSize, top + DiscLift, ArrivalColor, outline: false);
                break;
        }
    }

    private static void Style(ShapeRenderer mark, PrimitiveShape kind, Vector3 size, float y, Color color, bool outline)
    {
        mark.Kind = kind;
        mark.Size = size;
        mark.Outline = outline;
        mark.Unlit = kind == PrimitiveShape.Disc;
        mark.Material.Color = color;
        mark.Transform.LocalPosition = new Vector3(0f, y, 0f);
    }
}
