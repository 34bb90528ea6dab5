using Engine;

namespace Samples.CameraSandbox;

/// <summary>Slides its object along x by a fixed step every frame (not scaled by the frame's length).</summary>
public sealed class CameraScroll : Behaviour
{
    /// <summary>World units added to x per frame.</summary>
    public float Speed = 0.1f;

    protected override void OnFrame()
    {
        var p = Transform.Position;
        p.X += Speed;
        Transform.Position = p;
    }
}
