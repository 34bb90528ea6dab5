/*
 * Checks PixelCanvas by painting simple shapes and reading single pixels back. Each canvas starts
 * transparent, so alpha alone tells whether a shape reached a pixel.
 */
using System.Numerics;

namespace Engine.Tests.Art;

public class PixelCanvasTests
{
    [Fact]
    public void Circle_covers_its_centre_leaves_the_corners_and_softens_its_edge()
    {
        var canvas = new PixelCanvas(32, 32);
        canvas.FillCircle(16, 16, 10, Color.Red);
        Assert.Equal(Color.Red, canvas.GetPixel(16, 16));
        Assert.Equal(0, canvas.GetPixel(0, 0).A);
        // Scans the row through the centre for partly covered pixels; a hard edge would give only
        // alphas of 0 and 1.
        var edgeAlphas = Enumerable.Range(0, 32).Select(x => canvas.GetPixel(x, 16).A).Where(a => a is > 0 and < 1).ToList();
        Assert.NotEmpty(edgeAlphas);
    }

    [Fact]
    public void Half_transparent_paint_blends_over_what_is_there()
    {
        // Half red over opaque blue gives about 0.5 of each, and the result stays opaque.
        var canvas = new PixelCanvas(4, 4);
        canvas.Clear(Color.Blue);
        canvas.FillRect(0, 0, 4, 4, Color.Red.WithAlpha(0.5f));
        var c = canvas.GetPixel(1, 1);
        Assert.Equal(0.5f, c.R, 1);
        Assert.Equal(0.5f, c.B, 1);
        Assert.Equal(1f, c.A, 2);
    }

    [Fact]
    public void Polygon_fills_inside_whatever_the_winding()
    {
        Vector2[] clockwise = [new(2, 2), new(30, 2), new(30, 30), new(2, 30)];
        // The same square runs in both directions, so a fill that depended on the sign of the
        // winding would fail one pass.
        foreach (var points in new[] { clockwise, clockwise.Reverse().ToArray() })
        {
            var canvas = new PixelCanvas(32, 32);
            canvas.FillPolygon(points, Color.White);
            Assert.Equal(1f, canvas.GetPixel(16, 16).A);
            Assert.Equal(0f, canvas.GetPixel(0, 16).A);
        }
    }

    [Fact]
    public void Shapes_outside_the_canvas_are_clipped_not_thrown() =>
        new PixelCanvas(8, 8).FillCircle(-50, 100, 20, Color.White);
}
