/*
 * Checks that the pictures FieldPictures has taken show a drawn field, by sampling their pixels.
 * The fixture is shared by the class, so the window programs all start before the first case, and
 * each case awaits only its own stage's run before loading the file.
 */
using Tests.Shared;
using Xunit.Abstractions;
using static Raylib_cs.Raylib;

namespace App.Tests;

/// <summary>The loaded field of one stage of each land, drawn in a real window (under a virtual display when there is none).</summary>
[Trait("Category", "Window")]
public class WindowFieldTests(FieldPictures pictures, ITestOutputHelper output) : IClassFixture<FieldPictures>
{
    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    [InlineData(80)]
    [InlineData(125)]
    [InlineData(199)]
    public async Task TheLoadedFieldOfEachLandIsDrawn(int stage)
    {
        var (run, shot) = pictures.Of(stage);
        if (run == null)
        {
            output.WriteLine(WindowProgram.NotRun);
            return;
        }
        (await run).Check(output, shot);
        var image = LoadImage(shot);
        var colours = new HashSet<int>();
        int sky = 0, samples = 0;
        // A pixel near the top edge, halfway across, serves as the sky colour.
        var corner = GetImageColor(image, image.Width / 2, 4);
        // Samples every sixth pixel between a third and nine tenths of the height: rows 266 to 716
        // of an 800-pixel picture.
        for (int y = image.Height / 3; y < image.Height * 9 / 10; y += 6)
        for (int x = 0; x < image.Width; x += 6)
        {
            var c = GetImageColor(image, x, y);
            colours.Add(c.R << 16 | c.G << 8 | c.B);
            if (c.R == corner.R && c.G == corner.G && c.B == corner.B) sky++;
            samples++;
        }
        UnloadImage(image);
        Assert.True(colours.Count > 150, $"only {colours.Count} colours on the field: it looks empty");
        Assert.True(sky < samples / 3, "the lower part of the picture should be field, not sky");
    }
}
