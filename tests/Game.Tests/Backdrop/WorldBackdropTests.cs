using System.Numerics;
using Engine;
using Game.Tests.Loading;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Backdrop;

// The world around the field takes the look of the stage's land, the first land's before any stage
// is loaded, and its scenery keeps off the field and the ground in front of the golem.
[Collection(GameStaticsCollection.Name)]
public sealed class WorldBackdropTests : IDisposable
{
    private readonly LoadingScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_world_shows_the_first_land_until_a_stage_is_loaded_then_the_stage_land_alone()
    {
        WorldBackdrop world = WorldBackdrop.Build(SceneObject.Create("Root").Transform);
        _scene.Host.Step();
        Assert.Same(ThemeLooks.Field, world.Look);
        Assert.Same(SkyBackdrop.Picture(0), Sky(world).SharedMaterial!.MainTexture);

        _scene.LoadFully(45);
        _scene.Host.Step();
        Assert.Same(ThemeLooks.Forest, world.Look);
        Assert.Same(SkyBackdrop.Picture(1), Sky(world).SharedMaterial!.MainTexture);
        Assert.Equal(["Land_Forest"], LoadingScene.AliveChildren(world.Transform).Select(c => c.Name).Where(n => n.StartsWith("Land_", StringComparison.Ordinal)));
    }

    [Fact]
    public void No_prop_of_the_scenery_stands_on_the_field_its_border_or_before_the_golem()
    {
        WorldBackdrop world = WorldBackdrop.Build(SceneObject.Create("Root").Transform);
        foreach (ThemeLook land in ThemeLooks.All)
        {
            _scene.Mgr._game_Stage_Theme.theme_Name_Text = land.Name;
            _scene.Host.Step();
            Transform scenery = world.Transform.Find("Land_" + land.Name)!.Find("Scenery")!;
            Assert.True(scenery.ChildCount > 50, land.Name);
            for (int i = 0; i < scenery.ChildCount; i++)
            {
                Vector3 at = scenery.GetChild(i).Position;
                Assert.False(MathF.Abs(at.X) < FieldLayout.HalfWidth + 4f && at.Z < FieldLayout.FarEdgeZ + 4f, $"{land.Name}: a prop at {at} stands on the field");
                Assert.False(Scenery.InCameraSide(at.X, at.Z), $"{land.Name}: a prop at {at} stands before the golem");
                Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(0f, FieldLayout.CentreZ)) < WorldBackdrop.GroundRadius, $"{land.Name}: a prop at {at} stands off the ground");
            }
        }
    }

    private static ShapeRenderer Sky(WorldBackdrop world) => world.Transform.Find("Sky")!.Object.Get<ShapeRenderer>()!;
}
