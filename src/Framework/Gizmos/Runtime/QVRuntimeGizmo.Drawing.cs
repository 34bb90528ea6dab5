/*
 * Paints the handle lists built elsewhere in the class, colouring each by its hover or drag state.
 * All shapes are submitted without asking which tool is active, because the lists of the other
 * tools are empty. The only geometry made here is the set of turned rings for a global rotation
 * drag. Each list ends up in Draw, which sends its points in order as one immediate-mode batch.
 */
using System.Numerics;
using Engine;

namespace zTal;

public partial class QVRuntimeGizmo
{
    /// <summary>Draws the handles of the selected target over the camera's view, after this frame's handle lists were
    /// rebuilt; whenever a target is selected, since the handles can be dragged.</summary>
    protected override void OnAfterRender(Camera camera)
    {
        base.OnAfterRender(camera);
        // The pattern also rejects a null target, so one test covers both no selection and a
        // destroyed one.
        if (target is not { IsDestroyed: false } || !myCamera.IsAlive())
        {
            return;
        }
        Color xHandle = ColorFor(Axis.X, xColor);
        Color yHandle = ColorFor(Axis.Y, yColor);
        Color zHandle = ColorFor(Axis.Z, zColor);
        Color allHandle = ColorFor(Axis.Any, allColor);

        DrawQuads(handleLines.z, zHandle);
        DrawQuads(handleLines.x, xHandle);
        DrawQuads(handleLines.y, yHandle);

        DrawTriangles(handleTriangles.x, xHandle);
        DrawTriangles(handleTriangles.y, yHandle);
        DrawTriangles(handleTriangles.z, zHandle);

        DrawQuads(handleSquares.x, xHandle);
        DrawQuads(handleSquares.y, yHandle);
        DrawQuads(handleSquares.z, zHandle);
        DrawQuads(handleSquares.all, allHandle);

        AxisVectors rings = circlesLines;
        // Local rings need no such step, as their directions come from the target's own axes and
        // turn with it. World directions stay fixed, so the turn has to be added for display.
        if (isTransforming && space == TransformSpace.Global && type == TransformType.Rotate)
        {
            // The world-axis rings turn with the rotation made so far in this drag.
            var turned = new AxisInfo
            {
                xDirection = Mathx.Rotate(totalRotationAmount, Vector3.UnitX),
                yDirection = Mathx.Rotate(totalRotationAmount, Vector3.UnitY),
                zDirection = Mathx.Rotate(totalRotationAmount, Vector3.UnitZ),
            };
            // SetCircles clears the list it fills, so the turned rings go into a separate one and
            // circlesLines keeps the unturned rings.
            SetCircles(turned, drawCurrentCirclesLines);
            rings = drawCurrentCirclesLines;
        }
        DrawQuads(rings.all, allHandle);
        DrawQuads(rings.x, xHandle);
        DrawQuads(rings.y, yHandle);
        DrawQuads(rings.z, zHandle);
    }

    /// <summary>Dragged: the selected colour; hovered: the hover colour; otherwise the handle's own.</summary>
    private Color ColorFor(Axis axis, Color normalColor)
    {
        // With nearAxis at None no handle matches, and all four keep their own colours.
        if (nearAxis != axis)
        {
            return normalColor;
        }
        return isTransforming ? selectedColor : hoverColor;
    }

    public static void DrawQuads(List<Vector3> lines, Color color) => Draw(LineMode.Quads, lines, color);

    public static void DrawTriangles(List<Vector3> lines, Color color) => Draw(LineMode.Triangles, lines, color);

    public static void DrawLines(List<Vector3> lines, Color color) => Draw(LineMode.Lines, lines, color);

    /// <summary>
    /// Points are taken as separate pairs, so a closed outline must repeat its shared corners. The
    /// rotation rings are made of boxes and go through DrawQuads instead.
    /// </summary>
    public static void DrawCircles(List<Vector3> lines, Color color) => Draw(LineMode.Lines, lines, color);

    private static void Draw(LineMode mode, List<Vector3> lines, Color color)
    {
        ImmediateLines.Begin(mode);
        ImmediateLines.Color(color);
        // List order is drawing order, and the mode sets the grouping: eight points make two
        // quads. An empty list submits no vertices.
        for (int i = 0; i < lines.Count; i++)
        {
            ImmediateLines.Vertex(lines[i]);
        }
        ImmediateLines.End();
    }
}
