using System.Numerics;
using Engine;

namespace Engine.Tests.Splines;

/// <summary>An object carrying a spline, its cursor and a mover, on a host whose every frame is one physics step.</summary>
internal sealed class PathScene : IDisposable
{
    public readonly HeadlessHost Host = new(new HeadlessOptions { FrameDelta = 0.02f });
    public SceneObject Walker = null!;
    public Spline Spline = null!;
    public SplineCursor Cursor = null!;
    public SplineMover Mover = null!;
    public readonly List<int> Reached = new();

    /// <summary>Builds the path along x at the given spacing; <paramref name="after"/> adds behaviours that run after the mover.</summary>
    public PathScene(int points, float speed, Overflow overflow, Action<SceneObject>? after = null)
    {
        Host.Build(() =>
        {
            Walker = SceneObject.Create("walker");
            Spline = Walker.AddComponent<Spline>();
            Cursor = Walker.AddComponent<SplineCursor>();
            Mover = Walker.AddComponent<SplineMover>();
            after?.Invoke(Walker);
            for (int i = 0; i < points; i++) Spline.Add(new Vector3(i, 1.5f, 0f));
            Cursor.Speed = speed;
            Cursor.Overflow = overflow;
        });
        Cursor.PointReached += Reached.Add;
        Host.Start();
    }

    /// <summary>The points reached during one physics step.</summary>
    public string Step()
    {
        Reached.Clear();
        Host.Step();
        return string.Join(",", Reached);
    }

    public void Dispose() => Host.Dispose();
}
