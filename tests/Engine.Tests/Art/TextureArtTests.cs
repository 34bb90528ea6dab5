/*
 * Checks the generated textures by reading their raw pixel bytes, four to a pixel with alpha last.
 * The tests cover repeatability by seed, the checker's cells and mean colour, the noise's wrap at
 * its edges, the gradient's direction and how much of its square an icon fills. Each test makes
 * its own textures, so they share no state.
 */
namespace Engine.Tests.Art;

public class TextureArtTests
{
    [Fact]
    public void Same_inputs_give_the_same_pixels_and_another_seed_differs()
    {
        var a = TextureArt.Tile("a", 32, Color.Green, Color.Black, 5);
        var b = TextureArt.Tile("b", 32, Color.Green, Color.Black, 5);
        var c = TextureArt.Tile("c", 32, Color.Green, Color.Black, 6);
        Assert.Equal(a.Pixels, b.Pixels);
        Assert.NotEqual(a.Pixels, c.Pixels);
    }

    [Fact]
    public void Checker_alternates_cells_and_its_swatch_is_the_mean_colour()
    {
        var t = TextureArt.Checker("check", 16, 4, Color.White, Color.Black);
        Assert.Equal(255, t.Pixels![0]);
        // Byte 16 is the red of pixel 4 in the top row, the first pixel of the second cell, as the
        // cells are 4 pixels wide.
        Assert.Equal(0, t.Pixels[4 * 4]);
        Assert.Equal(0.5f, t.Swatch.R, 2);
        Assert.Equal(1f, t.Swatch.A, 2);
    }

    [Fact]
    public void Noise_tiles_so_opposite_edges_meet()
    {
        var t = TextureArt.Noise("noise", 64, Color.Black, Color.White, 3, 4);
        float Value(int x, int y) => t.Pixels![(y * 64 + x) * 4] / 255f;
        double seam = 0, inside = 0;
        for (var y = 0; y < 64; y++)
        {
            seam += System.Math.Abs(Value(63, y) - Value(0, y));
            inside += System.Math.Abs(Value(31, y) - Value(32, y));
        }
        // The step over the wrap, column 63 to 0, may be up to three times the step between the
        // two middle columns. The extra 0.5 keeps a nearly flat middle from failing the test.
        Assert.True(seam < inside * 3 + 0.5, $"seam {seam} against interior {inside}");
    }

    [Fact]
    public void Gradient_runs_from_top_to_bottom()
    {
        var t = TextureArt.Gradient("sky", 2, 16, Color.White, Color.Black);
        Assert.True(t.Pixels![0] > 240);
        Assert.True(t.Pixels[(15 * 2) * 4] < 15);
    }

    public static TheoryData<IconShape> Icons() => new(Enum.GetValues<IconShape>());

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_draws_inside_its_square(IconShape shape)
    {
        var t = IconArt.Make(shape.ToString(), shape, 48, Color.White);
        var covered = 0;
        for (var i = 3; i < t.Pixels!.Length; i += 4)
            if (t.Pixels[i] > 128) covered++;
        // Between 115 and 1728 of the 2304 pixels must be more than half opaque, which rules out
        // both an empty icon and a filled square.
        Assert.InRange(covered, 48 * 48 / 20, 48 * 48 * 3 / 4);
        Assert.Equal(0, t.Pixels[3]);
        Assert.Equal(0, t.Pixels[^1]);
    }
}
