/*
 * Builds the A* demonstration in code: Build sets up camera and captions, then the grid, the
 * ground and the blocks. The grid gets only a cell template here; Grid.OnStart copies it into the
 * cells. Blocks affect the search through their tags, which the cells' triggers read on overlap,
 * while ZeroLayer on the ground and Obstacle on each block handle dragging. Block positions repeat
 * the grid's own layout, so the two must change together.
 */
using System.Numerics;
using Engine;
using Samples.Scenery;

namespace Samples.AStar;

/// <summary>The ten by ten grid with its labelled cells, a few obstacle blocks, the start and target markers and
/// the ground the drag ray lands on, seen from above.</summary>
public static class AStarScene
{
    private static readonly Color Valid = new(0.86f, 0.87f, 0.88f);
    private static readonly Color Invalid = new(0.3f, 0.31f, 0.34f);
    private static readonly Color OpenLook = new(0.55f, 0.82f, 0.98f);
    private static readonly Color ClosedLook = new(0.98f, 0.68f, 0.38f);
    private static readonly Color StartLook = new(0.35f, 0.8f, 0.4f);
    private static readonly Color TargetLook = new(0.92f, 0.3f, 0.3f);
    private static readonly Color Label = new(0.1f, 0.1f, 0.12f);
    private static readonly Color BlockLook = new(0.45f, 0.46f, 0.5f);

    /// <summary>Cells of the blocks at the start: a wall across the middle rows.</summary>
    private static readonly int[] ObstacleCells = [43, 44, 45, 46, 47, 57];

    public static void Build()
    {
        SceneKit.Camera(new Vector3(5.5f, 20f, -5f), new Vector3(5.5f, 0f, 4.2f), orthographic: true, size: 9.2f);
        var canvas = SceneKit.Canvas();
        SceneKit.Caption(canvas, "Title", "A* search", 36f, 60f, 40);
        SceneKit.Caption(canvas, "Help", "Drag a block to another cell and let go to search.\nGreen block: start   Red block: target",
            1130f, 110f, 26);

        var search = BuildGrid();

        var ground = SceneKit.Shape("Ground", PrimitiveShape.Box, new Vector3(5.5f, -0.3f, 4.5f), new Vector3(11f, 0.2f, 11f), new Color(0.2f, 0.22f, 0.26f));
        // The collider takes the visible size, so a drag ray passing between cells still hits
        // something; ZeroLayer then snaps the hit point to the nearest cell.
        ground.Object.AddComponent<BoxCollider>().Size = ground.Size;
        ground.Object.AddComponent<ZeroLayer>();

        foreach (int id in ObstacleCells) PlaceBlock("Obstacle " + id, Cell.ObstacleTag, id, BlockLook);
        // Placed from the grid's own ids, so block and search agree from the beginning; later the
        // cell under the block writes its id back.
        PlaceBlock("Start", Cell.StartTag, search.startID, StartLook);
        PlaceBlock("Target", Cell.TargetTag, search.targetID, TargetLook);
    }

    /// <summary>The grid object at the origin with its line and its cell template.</summary>
    public static Grid BuildGrid()
    {
        var grid = SceneObject.Create("Grid");
        var search = grid.AddComponent<Grid>();
        var line = grid.AddComponent<LineRenderer>();
        line.Width = 0.14f;
        line.Color = new Color(1f, 0.86f, 0.2f);
        // Must be set before the grid starts, since Grid.OnStart makes no cells without a
        // template.
        EngineContext.Current.BuildAssets(() => search.cellTemplate = CellTemplate());
        return search;
    }

    /// <summary>A draggable block resting one unit above a cell of the grid at the origin.</summary>
    public static SceneObject PlaceBlock(string name, string tag, int cell, Color color)
    {
        // Matches Grid.OnStart for ten cells a row: cell 43 lands at (4, 1, 4).
        var position = new Vector3(cell % 10 + 1, 1f, cell / 10);
        var block = SceneKit.Shape(name, PrimitiveShape.Box, position, new Vector3(0.9f), color);
        block.Object.Tag = tag;
        block.Object.AddComponent<BoxCollider>().Size = new Vector3(0.9f);
        block.Object.AddComponent<Obstacle>();
        return block.Object;
    }

    public static SceneObject CellTemplate()
    {
        // Cell.OnStart keeps this first material as the valid look, so it is not assigned below.
        var look = SceneKit.Shape("Cell", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.94f, 0.1f, 0.94f), Valid);
        var obj = look.Object;
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Reaches up to 0.6, just past a block's underside at 0.55, so a resting block overlaps
        // its own cell; the 0.9 width keeps it clear of the neighbours.
        trigger.Size = new Vector3(0.9f, 1.2f, 0.9f);
        var cell = obj.AddComponent<Cell>();
        cell.materialInvalid = new Material("Invalid", Invalid);
        cell.materialStart = new Material("Start", StartLook);
        cell.materialTarget = new Material("Target", TargetLook);
        cell.materialOnClosedList = new Material("Closed", ClosedLook);
        cell.materialOnOpenList = new Material("Open", OpenLook);
        cell.displayF = Text(obj, "F", new Vector3(-0.43f, 0.06f, 0.44f), TextAlign.UpperLeft);
        cell.displayG = Text(obj, "G", new Vector3(-0.43f, 0.06f, 0.2f), TextAlign.UpperLeft);
        cell.displayH = Text(obj, "H", new Vector3(-0.43f, 0.06f, -0.04f), TextAlign.UpperLeft);
        cell.displayID = Text(obj, "ID", new Vector3(0.43f, 0.06f, -0.44f), TextAlign.LowerRight);

        var indicator = SceneObject.Create("Indicator", obj.Transform);
        indicator.Transform.LocalPosition = new Vector3(0.2f, 0.08f, 0.05f);
        var arrow = SceneKit.Shape("Arrow", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.05f, 0.03f, 0.3f), Label, indicator.Transform);
        // Shifted by half its length, so the arrow's tail sits on the pivot and it swings round
        // that end when the indicator turns to the parent.
        arrow.Transform.LocalPosition = new Vector3(0f, 0f, 0.15f);
        cell.indicator = indicator;
        cell.indicatorDisplay = arrow.Object;
        return obj;
    }

    private static TextMesh Text(SceneObject cell, string name, Vector3 at, TextAlign anchor)
    {
        var obj = SceneObject.Create(name, cell.Transform);
        obj.Transform.LocalPosition = at;
        var text = obj.AddComponent<TextMesh>();
        text.FontSize = 13;
        text.CharacterSize = 0.14f;
        text.Anchor = anchor;
        text.Color = Label;
        return text;
    }
}
