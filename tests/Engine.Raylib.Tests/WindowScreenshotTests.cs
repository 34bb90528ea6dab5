/*
 * Starts WindowSceneProgram through a shared helper, loads the PNG it wrote and judges the picture
 * by counting pixels of known colours. The marker colours come from TestScene and TestInterface,
 * so a change there must be matched here. The picture goes to a uniquely named temporary file that
 * is deleted once the checks end, whether they pass or not.
 */
using Tests.Shared;
using Xunit.Abstractions;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

/// <summary>Runs the test scene in a real window (under a virtual display when there is none), takes its picture
/// and checks where things landed: not blank, +x on the right, the canvas's top-left in the window's top-left.</summary>
[Trait("Category", "Window")]
public class WindowScreenshotTests(ITestOutputHelper output)
{
    [Fact]
    public unsafe void The_test_scene_is_drawn_the_right_way_round()
    {
        var shot = Path.Combine(Path.GetTempPath(), "golem-window-test-" + Guid.NewGuid().ToString("N") + ".png");
        // When RunScene returns false the test ends here, before a picture is read.
        if (!RunScene(shot)) return;
        try
        {
            var image = LoadImage(shot);
            Assert.Equal(WindowPlacement.DefaultWidth, image.Width);
            Assert.Equal(WindowPlacement.DefaultHeight, image.Height);
            var colors = LoadImageColors(image);
            var width = image.Width;
            var height = image.Height;
            // Counts matching pixels in a rectangle whose right and lower ends are excluded, so
            // two halves that meet at width / 2 share no column. Pixels lie row by row from the
            // top, hence y * width + x.
            int Count(int x0, int x1, int y0, int y1, Func<Raylib_cs.Color, bool> match)
            {
                var n = 0;
                for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                    if (match(colors[y * width + x])) n++;
                return n;
            }
            // The limits leave room for small colour shifts but keep out the orange and green
            // tones of the other shapes.
            static bool Red(Raylib_cs.Color c) => c.R > 220 && c.G < 40 && c.B < 40;
            static bool Green(Raylib_cs.Color c) => c.G > 220 && c.R < 40 && c.B < 40;
            static bool Magenta(Raylib_cs.Color c) => c.R > 220 && c.B > 220 && c.G < 40;

            var distinct = new HashSet<int>();
            // Looks at each seventh pixel and packs its red, green and blue into one int, so the
            // set counts different colours and ignores alpha.
            for (var i = 0; i < width * height; i += 7) distinct.Add(colors[i].R << 16 | colors[i].G << 8 | colors[i].B);
            Assert.True(distinct.Count > 200, $"only {distinct.Count} colours: the picture looks blank");

            Assert.True(Count(width / 2, width, 0, height, Red) > 500, "the +x marker should show on the right");
            // The zero counts matter as much as the large ones: they fail if the marker's colour
            // also turns up on the wrong side.
            Assert.Equal(0, Count(0, width / 2, 0, height, Red));
            Assert.True(Count(0, width / 2, 0, height, Green) > 500, "the -x marker should show on the left");
            Assert.Equal(0, Count(width / 2, width, 0, height, Green));
            // The area lies inside the 40 unit corner square, 2 pixels away from the window's
            // edges, and each of its 256 pixels must match.
            Assert.Equal(16 * 16, Count(2, 18, 2, 18, Magenta));
            // A picture mirrored left to right would show the square here.
            Assert.Equal(0, Count(width - 40, width, 0, 40, Magenta));
            // Both buffers are native memory that the garbage collector does not free, and the
            // colours must not be read after this.
            UnloadImageColors(colors);
            UnloadImage(image);
        }
        finally
        {
            File.Delete(shot);
        }
    }

    /// <summary>
    /// The scene lives in this same assembly, so its path is what gets run. The delay of 1.5
    /// seconds reaches WindowSceneProgram as its --after option.
    /// </summary>
    private bool RunScene(string shot) =>
        WindowProgram.Run(output, typeof(WindowSceneProgram).Assembly.Location, shot, "--after", "1.5");
}
