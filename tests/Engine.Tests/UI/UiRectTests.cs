/*
 * Checks how UiRect turns anchors, pivot, anchored position, size and scale into a rectangle on
 * the canvas. Trees hang from a 720 by 1280 canvas, and expected rectangles are given as x, y,
 * width and height from the lower-left corner. Several tests read a rectangle, change something
 * above it and read it again, so that a stale stored result would show up.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class UiRectTests
{
    /// <summary>
    /// Size adds to the span between the anchors. The pivot point lies between the anchors at the
    /// pivot's fraction, moved by the anchored position, and the corner lies pivot times size below
    /// and left of it. First row: 0.5 * 720 - 0.5 * 100 = 310 and 0.5 * 1280 - 0.5 * 50 = 615.
    /// </summary>
    public static TheoryData<float[], Rect> Layouts => new()
    {
        // anchorMin x,y, anchorMax x,y, pivot x,y, anchored x,y, size x,y -> rect on the 720 x 1280 canvas
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50], new Rect(310, 615, 100, 50) },
        { [0, 0, 0, 0, 0, 0, 10, 20, 30, 40], new Rect(10, 20, 30, 40) },
        { [1, 1, 1, 1, 1, 1, -10, -10, 100, 100], new Rect(610, 1170, 100, 100) },
        { [0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 0, 0, 100, 100], new Rect(360, 640, 100, 100) },
        // stretched both ways, inset 10 left and right, 20 top and bottom
        { [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40], new Rect(10, 20, 700, 1240) },
        // a top bar stretched across, 100 high, hanging from the top edge
        { [0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 100], new Rect(0, 1180, 720, 100) },
        // stretched but pushed right: the anchored position moves the whole rectangle
        { [0, 0, 1, 1, 0.5f, 0.5f, 720, 0, 0, 0], new Rect(720, 0, 720, 1280) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsPivotAndSizePlaceTheRectangle(float[] v, Rect expected)
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var rect = (UiRect)SceneObject.Create<UiRect>("element", canvas).Transform;
        rect.AnchorMin = new Vector2(v[0], v[1]);
        rect.AnchorMax = new Vector2(v[2], v[3]);
        rect.Pivot = new Vector2(v[4], v[5]);
        rect.AnchoredPosition = new Vector2(v[6], v[7]);
        rect.Size = new Vector2(v[8], v[9]);

        // Checked first, because the expected rectangles hold only for this canvas size.
        Assert.Equal(new Rect(0, 0, 720, 1280), canvas.Rect);
        Assert.Equal(expected, rect.Rect);
    }

    [Fact]
    public void AChildOfAScaledParentIsScaledAroundTheParentsPivot()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var parent = (UiRect)SceneObject.Create<UiRect>("parent", canvas).Transform;
        parent.Size = new Vector2(200, 100);
        var child = UiKit.Rect("child", parent, 10, 10, 20, 20);
        var stretched = UiKit.FullScreen("stretched", parent);
        // The parent is centred on (360, 640), so its corner is (260, 590), and the child sits 10
        // further in on both axes.
        Assert.Equal(new Rect(270, 600, 20, 20), child.Rect);

        parent.LocalScale = new Vector3(2, 2, 1);

        // Doubling around the centre moves the corner from (260, 590) to (160, 540). The child's
        // offset and size double too: 160 + 20 = 180 and 540 + 20 = 560.
        Assert.Equal(new Rect(160, 540, 400, 200), parent.Rect);
        Assert.Equal(new Rect(180, 560, 40, 40), child.Rect);
        Assert.Equal(parent.Rect, stretched.Rect);
        // LocalSize stays in unscaled units, while CanvasScale carries the factor gathered from
        // above.
        Assert.Equal(new Vector2(20, 20), child.LocalSize);
        Assert.Equal(new Vector2(2, 2), child.CanvasScale);
    }

    [Fact]
    public void ARectangleFollowsEveryChangeAboveIt()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var outer = UiKit.Rect("outer", canvas, 100, 100, 400, 400);
        var inner = UiKit.FullScreen("inner", outer);
        var leaf = UiKit.Rect("leaf", inner, 0, 0, 10, 10);
        Assert.Equal(new Rect(100, 100, 10, 10), leaf.Rect);

        outer.AnchoredPosition = new Vector2(200, 300);
        Assert.Equal(new Rect(200, 300, 10, 10), leaf.Rect);

        // Nobody read the world placement, so the transform is stale already when the scale changes.
        outer.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // The pivot of outer is its lower-left corner, so scaling by half keeps that corner and
        // shrinks the leaf from 10 to 5.
        Assert.Equal(new Rect(200, 300, 5, 5), leaf.Rect);

        // Inner now covers only the upper-right quarter of outer. Its corner moves by half of 400,
        // scaled by 0.5, so 100 on each axis.
        inner.AnchorMin = new Vector2(0.5f, 0.5f);
        Assert.Equal(new Rect(300, 400, 5, 5), leaf.Rect);

        var other = UiKit.Rect("other", canvas, 0, 600, 50, 50);
        // With keepWorld false the layout values are kept and applied to the new parent: half of
        // 50 gives (25, 625). The leaf is 10 wide again because the scaled outer is no longer
        // above it.
        inner.SetParent(other, keepWorld: false);
        Assert.Equal(new Rect(25, 625, 10, 10), leaf.Rect);
    }

    [Fact]
    public void AnOverlayCanvasFollowsTheScreenSize()
    {
        using var host = new HeadlessHost();
        UiRect canvas = null!, bar = null!;
        host.Build(() =>
        {
            canvas = UiKit.Canvas();
            bar = UiKit.FullScreen("bar", canvas);
            // FillParent stretched the bar both ways; raising the lower anchor to the top edge
            // leaves only the horizontal stretch, so the height comes from Size alone.
            bar.AnchorMin = new Vector2(0, 1);
            bar.Size = new Vector2(0, 100);
            bar.Pivot = new Vector2(0.5f, 1);
        }).Start();
        Assert.Equal(new Rect(0, 1180, 720, 100), bar.Rect);

        host.Context.ScreenWidth = 800;
        host.Context.ScreenHeight = 1000;
        host.Step();

        Assert.Equal(new Rect(0, 0, 800, 1000), canvas.Rect);
        // The bar hangs from the new top edge: 1000 - 100 = 900.
        Assert.Equal(new Rect(0, 900, 800, 100), bar.Rect);
    }

    [Fact]
    public void ACopyKeepsLayoutAndWidgetStateButNotListeners()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var template = UiKit.Rect("row", canvas, 30, 40, 200, 60);
        template.LocalScale = new Vector3(2, 1, 1);
        var fill = template.Object.AddComponent<Image>();
        fill.FillAmount = 0.25f;
        var toggle = template.Object.AddComponent<Toggle>();
        toggle.IsOn = true;
        toggle.Changed.AddListener(_ => { });

        var copy = World.Instantiate(template.Object, canvas);

        var rect = (UiRect)copy.Transform;
        // The pivot is the lower-left corner, so equal rectangles also prove the scale was copied:
        // the width is 200 * 2 = 400.
        Assert.Equal(template.Rect, rect.Rect);
        Assert.Equal(template.Pivot, rect.Pivot);
        Assert.Equal(0.25f, copy.Get<Image>()!.FillAmount);
        Assert.True(copy.Get<Toggle>()!.IsOn);
        // Listeners stay behind, so changing the copy does not run handlers registered for the
        // template.
        Assert.Equal(0, copy.Get<Toggle>()!.Changed.ListenerCount);
    }
}
