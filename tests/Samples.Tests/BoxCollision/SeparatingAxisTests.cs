/*
 * Checks box overlap at two levels. The first tests pass the colliders of hand-placed cubes, and
 * plain intervals, straight to CollisionDetector. The later ones start SatScene on a headless
 * host, move its two cubes by Initialize or by key, and read Hit and the material colours after a
 * frame has run. Each test that needs a world builds its own host and disposes it at the end.
 */
using System.Numerics;
using Engine;
using Samples.BoxCollision;

namespace Samples.Tests.BoxCollision;

public class SeparatingAxisTests
{
    private static Cube Place(Vector3 at, float scale, Quaternion turn)
    {
        var obj = SceneObject.Create("cube");
        obj.AddComponent<ShapeRenderer>();
        var cube = obj.AddComponent<Cube>();
        cube.Initialize(at, scale, turn);
        return cube;
    }

    /// <summary>
    /// Columns are the second cube's centre, its edge length, its turn in degrees and the expected
    /// answer; the first cube sits unturned at the origin.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3, bool> Cases => new()
    {
        // Unturned unit cubes one unit apart only touch.
        { new Vector3(1f, 0f, 0f), 1f, Vector3.Zero, false },
        { new Vector3(0.99f, 0f, 0f), 1f, Vector3.Zero, true },
        { new Vector3(0f, 0f, 1.2f), 1f, Vector3.Zero, false },
        // Turned 45° about z, the second cube reaches √2/2 towards the first.
        { new Vector3(1.15f, 0f, 0f), 1f, new Vector3(0f, 0f, 45f), true },
        { new Vector3(1.25f, 0f, 0f), 1f, new Vector3(0f, 0f, 45f), false },
        // A big cube swallows a small turned one.
        { new Vector3(1f, 1f, 1f), 0.5f, new Vector3(30f, 60f, 10f), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FaceAxesDecideWhetherTwoBoxesOverlap(Vector3 at, float scale, Vector3 euler, bool expected)
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        // Only the (1, 1, 1) row gets a first cube of edge 5. It reaches 2.5 along each axis,
        // while the small cube's corners lie at most 0.44 from its centre, so it is wholly
        // enclosed.
        var a = Place(Vector3.Zero, at == new Vector3(1f, 1f, 1f) ? 5f : 1f, Quaternion.Identity);
        var b = Place(at, scale, Mathx.Euler(euler));

        Assert.Equal(expected, CollisionDetector.IsCollision(a.Collider!, b.Collider!));
        // Swapping the arguments must not change the answer.
        Assert.Equal(expected, CollisionDetector.IsCollision(b.Collider!, a.Collider!));
        Assert.Empty(DebugLayer.Of(host.Context).Lines);

        // The empty check above needs this static switch off when a case starts; from here on the
        // same query must also draw lines.
        CollisionDetector.DrawGizmos = true;
        Assert.Equal(expected, CollisionDetector.IsCollision(a.Collider!, b.Collider!));
        Assert.NotEmpty(DebugLayer.Of(host.Context).Lines);
    }

    /// <summary>
    /// The result is the shared length: 0..2 and 1..3 share 1. Touching or separate intervals give
    /// 0, not a negative gap.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 1f, 3f, 1f)]
    [InlineData(0f, 1f, 1f, 3f, 0f)]
    [InlineData(0f, 1f, 2f, 3f, 0f)]
    [InlineData(2f, 5f, 0f, 3f, 1f)]
    [InlineData(4f, 5f, 0f, 3f, 0f)]
    public void OverlapOfTwoIntervals(float aStart, float aEnd, float bStart, float bEnd, float expected) =>
        Assert.Equal(expected, CollisionDetector.FindOverlap(aStart, aEnd, bStart, bEnd));

    [Fact]
    public void DemonstrationPlacesItsCubesAndPaintsBothInTheDebugPass()
    {
        using var host = new HeadlessHost();
        ASTDemo demo = null!;
        host.Build(SatScene.Build).Start();
        demo = World.FindFirst<ASTDemo>()!;
        var a = demo._cubeA!;
        var b = demo._cubeB!;

        Assert.Equal(Vector3.Zero, a.Transform.Position);
        Assert.InRange(a.Transform.LocalScale.X, 1f, 10f);
        Assert.Equal(10f, b.Transform.Position.Length(), 3);

        // Put the small cube inside the big one: the next debug pass paints both red.
        b.Initialize(Vector3.Zero, 1f, Quaternion.Identity);
        // Hit and the colours are read only after a frame, since the test relies on the step to
        // refresh them.
        host.Step();
        Assert.True(a.Hit);
        Assert.True(b.Hit);
        Assert.Equal(Color.Red.WithAlpha(Cube.SeeThrough), b.Object.Get<ShapeRenderer>()!.Material.Color);

        // At edge 10 the big cube's corners reach about 8.7, so 40 is clear of it at any turn.
        b.Initialize(new Vector3(40f, 0f, 0f), 1f, Quaternion.Identity);
        host.Step();
        Assert.False(a.Hit);
        Assert.Equal(Color.White.WithAlpha(Cube.SeeThrough), a.Object.Get<ShapeRenderer>()!.Material.Color);
    }

    [Fact]
    public void KeysMoveTheSmallCubeIntoTheBigOneAndPlaceBothAnew()
    {
        using var host = new HeadlessHost();
        host.Build(SatScene.Build).Start();
        var demo = World.FindFirst<ASTDemo>()!;
        var a = demo._cubeA!;
        var b = demo._cubeB!;
        var help = host.Ui.TextOf("Help")!;
        Assert.Contains("R: place them anew", help);
        Assert.Contains("M: move the small cube into the big one", help);

        // Far out on its sphere the small cube misses the big one; moved in, half of it still shows.
        b.Initialize(new Vector3(0f, 0f, -40f), 1f, b.Transform.Rotation);
        host.Step();
        Assert.False(b.Hit);
        host.Key(Key.M);
        Assert.True(a.Hit);
        Assert.True(b.Hit);
        // Half the edge is the distance from centre to face, so the small cube's centre lies
        // within the big one however that is turned.
        Assert.Equal(a.Transform.LocalScale.X / 2f, b.Transform.Position.Length(), 3);
        Assert.True(b.Transform.Position.Z < 0f);

        // Vector3 is a struct, so this keeps the old scale after R replaces it.
        var bigScale = a.Transform.LocalScale;
        host.Key(Key.R);
        Assert.Equal(10f, b.Transform.Position.Length(), 3);
        Assert.NotEqual(bigScale, a.Transform.LocalScale);
    }
}
