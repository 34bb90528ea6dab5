/*
 * Covers the camera's steady scroll, the relative speeds of parallax layers and the tiling of a
 * layer with copies of itself. Layers are made by the Layer helper as an empty transform with one
 * picture below it, then listed in the group's Objects before the host starts. The movement tests
 * run frames and compare positions, while the tiling test reads what the start alone has set up.
 */
using System.Numerics;
using Engine;
using Samples.CameraSandbox;

namespace Samples.Tests.CameraSandbox;

public class ParallaxTests
{
    /// <summary>
    /// The scroll moves 0.1 a frame whatever the frame's length: 60 frames in a second give 6
    /// units, 30 frames give 3.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 6f)]
    [InlineData(1f / 30f, 3f)]
    public void ScrollMovesAFixedStepPerFrame(float frame, float unitsPerSecond)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = frame });
        CameraScroll scroll = null!;
        host.Build(() => scroll = SceneObject.Create("camera").AddComponent<CameraScroll>()).Start();
        host.RunSeconds(1f);
        Assert.Equal(unitsPerSecond, scroll.Transform.Position.X, 2);
    }

    /// <summary>
    /// The picture is a child, so the layer's own transform carries the position while the width to
    /// be measured comes from below it.
    /// </summary>
    private static Transform Layer(string name, Vector3 at, float width)
    {
        var layer = SceneObject.Create(name).Transform;
        layer.Position = at;
        var picture = SceneObject.Create(name + " picture", layer).AddComponent<ShapeRenderer>();
        picture.Size = new Vector3(width, 1f, 0.1f);
        return layer;
    }

    [Fact]
    public void TheLastLayerKeepsTheGroupsPaceAndEachOtherMovesByItsSpeedLessOne()
    {
        using var host = new HeadlessHost();
        ParallaxGroup group = null!;
        Transform first = null!, second = null!, last = null!;
        host.Build(() =>
        {
            group = SceneObject.Create("group").AddComponent<ParallaxGroup>();
            first = Layer("first", Vector3.Zero, 2f);
            second = Layer("second", Vector3.Zero, 2f);
            last = Layer("last", Vector3.Zero, 2f);
            group.Objects.Add(new ParallaxObject { MainObject = first, ScrollSpeed = 1f });
            group.Objects.Add(new ParallaxObject { MainObject = second, ScrollSpeed = 0.5f });
            group.Objects.Add(new ParallaxObject { MainObject = last, ScrollSpeed = 7f });
        }).Start();

        host.RunFrames(10);

        // Ten frames carry the group's pace 1 unit. The first layer moves by (1 - 1) of that,
        // which is 0, the second by (1 - 0.5), which is 0.5, and the last goes the full unit, its
        // own speed of 7 playing no part.
        Assert.Equal(0f, first.Position.X, 4);
        Assert.Equal(0.5f, second.Position.X, 4);
        Assert.Equal(1f, last.Position.X, 4);
        // Without tiling the layer still has just its picture below it.
        Assert.Equal(1, first.ChildCount);
    }

    [Fact]
    public void TilingPutsACopyOneMeasuredWidthEachSideAsChildrenOfTheLayer()
    {
        using var host = new HeadlessHost();
        ParallaxGroup group = null!;
        Transform away = null!;
        host.Build(() =>
        {
            group = SceneObject.Create("group").AddComponent<ParallaxGroup>();
            group.AutoTile = true;
            // A pace of zero keeps the layer at x = 3, so the copies' positions depend on the
            // measured width alone.
            group._parallaxSpeed = 0f;
            away = Layer("away", new Vector3(3f, 0f, 0f), 2f);
            group.Objects.Add(new ParallaxObject { MainObject = away, ScrollSpeed = 0.5f });
        }).Start();

        var layer = group.Objects[0];
        // The box always holds the world origin, so a layer from x = 2 to 4 measures 4 wide.
        Assert.Equal(4f, layer.ObjectBounds.X, 4);
        // The copies stand one measured width from the layer's own position: 3 + 4 = 7 and 3 - 4 =
        // -1.
        Assert.Equal(new Vector3(7f, 0f, 0f), layer.RightObject!.Position);
        Assert.Equal(new Vector3(-1f, 0f, 0f), layer.LeftObject!.Position);
        Assert.Same(away, layer.RightObject.Parent);
        Assert.Same(away, layer.LeftObject.Parent);
        Assert.Equal(0.5f, layer.ScrollSpeed);
        // The picture and the two copies make three children.
        Assert.Equal(3, away.ChildCount);
    }
}
