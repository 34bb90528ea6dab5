/*
 * Checks how shapes own their materials, how their world bounds are worked out, and how material
 * properties behave when unset or copied. The two renderer tests build their objects inside a
 * HeadlessHost callback and assert after Start; the material test works on plain objects and needs
 * no host.
 */
using System.Numerics;

namespace Engine.Raylib.Tests.Model;

[Collection(EngineStatics.Name)]
public class ShapeRendererTests
{
    [Fact]
    public void Reading_materials_gives_this_renderer_its_own_copies_so_a_checkerboard_can_be_painted()
    {
        using var host = new HeadlessHost();
        var shared = new Material("Floor", Color.White);
        ShapeRenderer[] cells = [];
        host.Build(() =>
        {
            var template = SceneObject.Create("Cell").AddComponent<ShapeRenderer>();
            template.SharedMaterials = [shared];
            // The template and its two instances start out with the same Material object, so a
            // write that reached the shared one would show in all three cells.
            cells = [template, World.Instantiate(template), World.Instantiate(template)];
        }).Start();
        var even = new Texture("even", Color.Green);
        var odd = new Texture("odd", Color.Yellow);
        // Reading Materials swaps in copies that belong to this renderer. Without that, the last
        // write (even, from cell 2) would also show on cell 1.
        for (var i = 0; i < cells.Length; i++)
            foreach (var m in cells[i].Materials) m.SetTexture(Material.BaseMapProperty, i % 2 == 0 ? even : odd);
        Assert.Same(even, cells[0].SharedMaterial!.MainTexture);
        Assert.Same(odd, cells[1].SharedMaterial!.MainTexture);
        Assert.Same(even, cells[2].SharedMaterial!.MainTexture);
        Assert.Null(shared.MainTexture);
    }

    [Fact]
    public void World_bounds_follow_placement_rotation_and_scale_and_flat_shapes_have_no_height()
    {
        using var host = new HeadlessHost();
        ShapeRenderer box = null!, disc = null!;
        host.Build(() =>
        {
            box = SceneObject.Create("Box").AddComponent<ShapeRenderer>();
            box.Size = new Vector3(2, 1, 4);
            box.Transform.Position = new Vector3(10, 0, 0);
            // Size (2, 1, 4) times scale 2 gives (4, 2, 8), so the half extents are (2, 1, 4). The
            // quarter turn about Y swaps X and Z, which gives the (4, 1, 2) expected below.
            box.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            box.Transform.LocalScale = new Vector3(2, 2, 2);
            disc = SceneObject.Create("Disc").AddComponent<ShapeRenderer>();
            disc.Kind = PrimitiveShape.Disc;
            // The height of 5 must have no effect, because a disc is flat and its Y extent stays
            // exactly 0.
            disc.Size = new Vector3(3, 5, 3);
        }).Start();
        var b = box.WorldBounds;
        Assert.True(Mathx.ApproxEquals(new Vector3(10, 0, 0), b.Center));
        Assert.True(Mathx.ApproxEquals(new Vector3(4, 1, 2), b.Extents), b.Extents.ToString());
        Assert.Equal(0f, disc.WorldBounds.Extents.Y);
    }

    [Fact]
    public void Material_properties_default_to_clear_and_copies_are_independent()
    {
        var m = new Material("Slime", Color.Red);
        Assert.Equal(Color.Red, m.GetColor(Material.ColorProperty));
        Assert.Equal(Color.Clear, m.GetColor(Material.OutlineColorProperty));
        // GetColor answers Clear for a property that was never set, so HasProperty is the way to
        // tell unset from set to clear.
        Assert.False(m.HasProperty(Material.OutlineColorProperty));
        var copy = m.Clone();
        copy.SetColor(Material.OutlineColorProperty, Color.White);
        Assert.False(m.HasProperty(Material.OutlineColorProperty));
        Assert.Equal(Color.Red, copy.Color);
    }
}
