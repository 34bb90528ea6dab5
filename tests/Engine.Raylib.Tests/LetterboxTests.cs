/*
 * Checks how Letterbox fits a 720 by 1280 canvas into a window and converts points between the
 * two. Window points count y downwards from the top, canvas points upwards from the bottom.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of width / 720 and height / 1280. For 1000 by 800 that is 0.625, so
    /// the canvas is 450 wide and the 550 left over is split into 275 a side.
    /// </summary>
    [Theory]
    // window, expected scale and offsets: exact fit, bars at the sides (wide), bars above and below (tall)
    [InlineData(450, 800, 0.625f, 0f, 0f)]
    [InlineData(1000, 800, 0.625f, 275f, 0f)]
    [InlineData(450, 1000, 0.625f, 0f, 100f)]
    [InlineData(1440, 2560, 2f, 0f, 0f)]
    public void Canvas_is_scaled_uniformly_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height, 720, 1280);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
    }

    [Fact]
    public void Window_corners_map_to_canvas_corners_with_y_up()
    {
        var box = Letterbox.Fit(1000, 800, 720, 1280);
        var topLeft = box.ToLogical(new Vector2(box.OffsetX, 0));
        var bottomRight = box.ToLogical(new Vector2(box.OffsetX + box.Width, 800));
        Assert.Equal(new Vector2(0, 1280), topLeft);
        Assert.Equal(new Vector2(720, 0), bottomRight);
    }

    [Fact]
    public void Mapping_back_and_forth_round_trips_and_bars_fall_outside()
    {
        var box = Letterbox.Fit(450, 1000, 720, 1280);
        var logical = new Vector2(123.5f, 987.25f);
        var back = box.ToLogical(box.ToWindow(logical));
        Assert.True(Mathx.ApproxEquals(logical, back));
        // The canvas covers window rows 100 to 900 here, so row 50 is in the upper bar. ToLogical
        // does not clamp: that row maps to 1280 + 50 / 0.625 = 1360.
        Assert.False(box.Contains(new Vector2(200, 50)));
        Assert.True(box.Contains(new Vector2(200, 500)));
        Assert.True(box.ToLogical(new Vector2(200, 50)).Y > 1280);
    }

    [Fact]
    public void A_collapsed_window_still_gives_a_usable_box()
    {
        // With a scale of zero, mapping back to the canvas could not give a finite number.
        var box = Letterbox.Fit(0, 0, 720, 1280);
        Assert.True(box.Scale > 0);
        Assert.True(float.IsFinite(box.ToLogical(Vector2.Zero).X));
    }
}
