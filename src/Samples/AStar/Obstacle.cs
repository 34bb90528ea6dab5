using Engine;

namespace Samples.AStar;

/// <summary>A block that can be dragged over the grid: pressed under the pointer, it becomes the dragged block.</summary>
public sealed class Obstacle : Behaviour
{
    private ZeroLayer? _zeroLayer;

    protected override void OnStart() => _zeroLayer = World.FindFirst<ZeroLayer>();

    protected override void OnFrame()
    {
        if (_zeroLayer?.Grid is not { isCalculating: false } || !Input.PointerHeld(0) || Camera.Main is not { } camera) return;
        if (Physics.CastRay(camera.ScreenPointToRay(Input.PointerPosition), out var hit) && hit.Collider.Object == Object)
            _zeroLayer.otherCube = Object;
    }
}
