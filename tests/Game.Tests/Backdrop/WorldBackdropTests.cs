/*
 * Builds a WorldBackdrop in a loading scene and checks which land it shows, where its props stand
 * and whether the sky fills the camera's views. The world picks up a new land during a host step,
 * so each change of stage or theme is followed by Step before anything is read. The sky test works
 * by geometry, casting rays from the top edge of the screen to the plane of the picture.
 */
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
        // Assert.Same compares references, so SkyBackdrop.Picture has to hand out one shared
        // texture for an index.
        Assert.Same(SkyBackdrop.Picture(0), Sky(world).SharedMaterial!.MainTexture);

        _scene.LoadFully(45);
        _scene.Host.Step();
        Assert.Same(ThemeLooks.Forest, world.Look);
        Assert.Same(SkyBackdrop.Picture(1), Sky(world).SharedMaterial!.MainTexture);
        // Only living children count, so the first land must be gone, not just hidden, once the
        // forest stands.
        Assert.Equal(["Land_Forest"], LoadingScene.AliveChildren(world.Transform).Select(c => c.Name).Where(n => n.StartsWith("Land_", StringComparison.Ordinal)));
    }

    [Fact]
    public void No_prop_of_the_scenery_stands_on_the_field_its_border_or_before_the_golem()
    {
        WorldBackdrop world = WorldBackdrop.Build(SceneObject.Create("Root").Transform);
        foreach (ThemeLook land in ThemeLooks.All)
        {
            // Writing the theme name on the manager is enough to switch the land at the next step,
            // without loading a stage for each.
            _scene.Mgr._game_Stage_Theme.theme_Name_Text = land.Name;
            _scene.Host.Step();
            Transform scenery = world.Transform.Find("Land_" + land.Name)!.Find("Scenery")!;
            // Guards the loop below, which would pass without checking anything if the scenery
            // were empty.
            Assert.True(scenery.ChildCount > 50, land.Name);
            for (int i = 0; i < scenery.ChildCount; i++)
            {
                Vector3 at = scenery.GetChild(i).Position;
                // A prop fails only when it is inside both limits: it may stand beside the field
                // at a near Z, or beyond the far edge at a small X.
                Assert.False(MathF.Abs(at.X) < FieldLayout.HalfWidth + 4f && at.Z < FieldLayout.FarEdgeZ + 4f, $"{land.Name}: a prop at {at} stands on the field");
                Assert.False(Scenery.InCameraSide(at.X, at.Z), $"{land.Name}: a prop at {at} stands before the golem");
                Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(0f, FieldLayout.CentreZ)) < WorldBackdrop.GroundRadius, $"{land.Name}: a prop at {at} stands off the ground");
            }
        }
    }

    // The stand's view looks out almost level, and a tall golem is seen from further back along its line.
    public static TheoryData<string, Vector3, Vector3> Views()
    {
        return new()
        {
            { "lobby", CameraViews.LobbyPosition, CameraViews.LobbyAngles },
            { "play", CameraViews.PlayPosition, CameraViews.PlayAngles },
            { "stand", GolemStand.ViewPosition, GolemStand.ViewAngles },
            { "stand, a tall golem", GolemStand.LensPosition(1.6f), GolemStand.ViewAngles },
            { "unlock popup", GolemStand.ViewPosition, GolemStand.UnlockViewAngles },
        };
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_sky_picture_reaches_past_the_top_of_every_view(string view, Vector3 position, Vector3 angles)
    {
        WorldBackdrop world = WorldBackdrop.Build(SceneObject.Create("Root").Transform);
        ShapeRenderer sky = Sky(world);
        var camera = SceneObject.Create("Lens").AddComponent<Engine.Camera>();
        camera.FieldOfView = CameraViews.FieldOfView;
        Quaternion turn = Mathx.Euler(angles);
        // The sky's height is read from Size.Z, so half of it above the centre gives the top edge.
        float skyZ = sky.Transform.Position.Z, skyTop = sky.Transform.Position.Y + sky.Size.Z / 2f;
        // Left corner, middle and right corner of the screen's top edge; a turned view can reach
        // higher or wider at a corner than in the middle.
        foreach (float x in new[] { 0f, Screen.Width / 2f, Screen.Width })
        {
            // Position and turn are passed in, so the camera object itself need not be moved for
            // each view.
            Ray ray = camera.ScreenPointToRay(new Vector2(x, Screen.Height), position, turn);
            // Stretches the ray until its Z meets the sky. From Z = -10 to a sky at 90 with a
            // direction Z of 0.8, the factor is 100 / 0.8 = 125. The view must face the sky, or
            // the division has no use.
            Vector3 hit = ray.Origin + ray.Direction * ((skyZ - ray.Origin.Z) / ray.Direction.Z);
            Assert.True(hit.Y < skyTop, $"{view}: the view's top edge meets the sky's plane at {hit.Y:0.0}, above its top {skyTop:0.0}");
            Assert.True(MathF.Abs(hit.X) < sky.Size.X / 2f, $"{view}: the view's corner passes beside the sky at {hit.X:0.0}");
        }
    }

    private static ShapeRenderer Sky(WorldBackdrop world) => world.Transform.Find("Sky")!.Object.Get<ShapeRenderer>()!;
}
