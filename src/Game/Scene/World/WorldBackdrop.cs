using System.Numerics;
using Engine;

namespace Golem;

// The world around the field on every screen that shows it: the sky, the ground out to the horizon,
// the horizon's hills and the land's scenery. It takes the look of the land of the stage in memory
// (the first land's before any stage is loaded, as on the title loading) and rebuilds the land's
// part only when the land changes.
public sealed class WorldBackdrop : Behaviour
{
    /// <summary>The ground reaches this far from the field's middle: where the views' sky begins.</summary>
    public const float GroundRadius = 68f;

    private static readonly Texture[] GroundPictures = ThemeLooks.All.Select(GroundPicture).ToArray();

    private SkyDome? _sky;
    private ShapeRenderer? _ground;
    private SceneObject? _land;

    /// <summary>The land the world shows now; null until its first frame.</summary>
    public ThemeLook? Look { get; private set; }

    public static WorldBackdrop Build(Transform parent)
    {
        SceneObject root = SceneObject.Create("World", parent);
        var world = root.AddComponent<WorldBackdrop>();
        world._sky = SkyDome.Build(root.Transform);
        world._ground = Shapes.Add(root.Transform, "Ground", PrimitiveShape.Disc, new Vector3(2f * GroundRadius, 0f, 2f * GroundRadius),
            new Vector3(0f, Props.GroundY - 0.02f, FieldLayout.CentreZ), Color.White);
        return world;
    }

    protected override void OnLateFrame() => Refresh();

    /// <summary>Takes the look of the stage's land if it changed.</summary>
    public void Refresh()
    {
        ThemeLook look = ThemeLooks.Find(InGameMgr.Instance?._game_Stage_Theme.theme_Name_Text) ?? ThemeLooks.Field;
        if (look == Look) return;
        Look = look;
        int land = ThemeLooks.IndexOf(look);
        if (_sky?.Object.Get<ShapeRenderer>() is { } sky) sky.Material.MainTexture = SkyDome.Picture(land);
        if (_ground != null) _ground.Material.MainTexture = GroundPictures[land];
        if (_land != null) World.Destroy(_land);
        _land = SceneObject.Create("Land_" + look.Name, Transform);
        Horizon.Build(_land.Transform, look, (uint)(4001 + 97 * land));
        List<Vector2> stageProps = BackdropDressing.Spots(DecorationTemplates.ObstacleSeed(land));
        Scenery.Build(_land.Transform, look, stageProps, (uint)(5003 + 89 * land));
    }

    // Broad soft patches of the land's ground colour: over the whole ground, one pixel spans about a cell.
    private static Texture GroundPicture(ThemeLook look) =>
        TextureArt.Noise("ground_" + look.Name, 128, Color.Lerp(look.Ground, Color.Black, 0.10f), Color.Lerp(look.Ground, Color.White, 0.08f), seed: 31, cells: 16);
}
