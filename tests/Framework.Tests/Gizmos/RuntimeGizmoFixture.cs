using System.Numerics;
using Engine;
using zTal;

namespace Framework.Tests.Gizmos;

/// <summary>A camera carrying the gizmo 10 units in front of a unit box at the origin, looking straight at it.</summary>
public abstract class RuntimeGizmoFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly QVRuntimeGizmo Gizmo;
    protected readonly Camera Camera;
    protected readonly SceneObject Box;

    protected RuntimeGizmoFixture()
    {
        var eye = SceneObject.Create("Eye");
        eye.Transform.Position = new Vector3(0, 0, -10);
        Camera = eye.AddComponent<Camera>();
        Gizmo = eye.AddComponent<QVRuntimeGizmo>();
        Box = SceneObject.Create("Box");
        Box.AddComponent<BoxCollider>();
        Box.AddComponent<ShapeRenderer>();
        Host.Start();
    }

    public void Dispose() => Host.Dispose();

    protected Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    protected void PointAt(Vector3 world)
    {
        var s = ScreenOf(world);
        Host.PointerMove(s.X, s.Y);
        Host.Step();
    }

    protected void Click(Vector3 world)
    {
        var s = ScreenOf(world);
        Host.PointerDown(s.X, s.Y);
        Host.Step();
        Host.PointerUp(s.X, s.Y);
        Host.Step();
    }

    /// <summary>Selects the box by clicking it, then points away from every handle.</summary>
    protected void SelectBox()
    {
        Click(Vector3.Zero);
        Host.PointerMove(5, 5);
        Host.Step();
    }

    /// <summary>Hovers the point, presses there, moves to each further point in its own frame and releases at the last.</summary>
    protected void Drag(Vector3 from, params Vector3[] through)
    {
        PointAt(from);
        var s = ScreenOf(from);
        Host.PointerDown(s.X, s.Y);
        Host.Step();
        foreach (var point in through)
        {
            PointAt(point);
        }
        Release();
    }

    protected void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    protected void Press(Vector3 world)
    {
        PointAt(world);
        var s = ScreenOf(world);
        Host.PointerDown(s.X, s.Y);
        Host.Step();
    }
}
