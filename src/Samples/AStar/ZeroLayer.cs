using System.Numerics;
using Engine;

namespace Samples.AStar;

/// <summary>Drags the block under the pointer from cell to cell and searches again when it is let go.</summary>
public sealed class ZeroLayer : Behaviour
{
    private const float RayLength = 100f;

    /// <summary>The block being dragged.</summary>
    public SceneObject? otherCube;

    private Grid? _grid;

    public Grid? Grid => _grid;

    protected override void OnStart() => _grid = World.FindFirst<Grid>();

    protected override void OnFrame()
    {
        if (_grid == null || _grid.isCalculating) return;
        if (Input.PointerHeld(0) && otherCube != null && Camera.Main is { } camera
            && Physics.CastRay(camera.ScreenPointToRay(Input.PointerPosition), out var hit, RayLength))
        {
            var collider = otherCube.Get<Collider>();
            if (collider != null) collider.Enabled = false;
            otherCube.Transform.Position = FindClosestCell(hit.Point) + Vector3.UnitY;
        }
        if (Input.PointerUp(0) && otherCube != null)
        {
            var collider = otherCube.Get<Collider>();
            if (collider != null) collider.Enabled = true;
            otherCube = null;
            _grid.CalculatePathExternal();
        }
    }

    /// <summary>The position of the cell nearest the point; the first such cell on a tie.</summary>
    public Vector3 FindClosestCell(Vector3 point)
    {
        var best = Vector3.Zero;
        float bestDistance = float.PositiveInfinity;
        if (_grid == null) return best;
        foreach (var cell in _grid.allCells)
        {
            var p = cell.Transform.Position;
            float d = Vector3.DistanceSquared(p, point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        return best;
    }
}
