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

    private ShapeRenderer? _sky;
    private ShapeRenderer? _ground;
    private SceneObject? _land;
    private string? _theme;
    // Made the first time a land is shown, with its scenery's shadows in it.
    private readonly Texture?[] _grounds = new Texture?[ThemeLooks.All.Count];

    /// <summary>The land the world shows now; null until its first frame.</summary>
    public ThemeLook? Look { get; private set; }

    public static WorldBackdrop Build(Transform parent)
    {
        SceneObject root = SceneObject.Create("World", parent);
        var world = root.AddComponent<WorldBackdrop>();
        world._sky = SkyBackdrop.Build(root.Transform);
        world._ground = Shapes.Add(root.Transform, "Ground", PrimitiveShape.Disc, new Vector3(2f * GroundRadius, 0f, 2f * GroundRadius),
            new Vector3(0f, Props.GroundY - 0.02f, FieldLayout.CentreZ), Color.White);
        return world;
    }

    protected override void OnLateFrame() => Refresh();

    /// <summary>Takes the look of the stage's land if it changed.</summary>
    public void Refresh()
    {
        // Asked every frame: the land's name is looked up only when it changed.
        string? theme = InGameMgr.Instance?._game_Stage_Theme.theme_Name_Text;
        if (Look != null && string.Equals(theme, _theme, StringComparison.Ordinal)) return;
        _theme = theme;
        ThemeLook look = ThemeLooks.Find(theme) ?? ThemeLooks.Field;
        if (look == Look) return;
        Look = look;
        // Whatever the sky's picture leaves uncovered shows the haze too.
        if (Camera.Main is { } camera) camera.Background = look.Sky.Horizon;
        int land = ThemeLooks.IndexOf(look);
        if (_sky != null) _sky.Material.MainTexture = SkyBackdrop.Picture(land);
        if (_land != null) World.Destroy(_land);
        _land = SceneObject.Create("Land_" + look.Name, Transform);
        Horizon.Build(_land.Transform, look, (uint)(4001 + 97 * land));
        List<Vector2> stageProps = BackdropDressing.Spots(DecorationTemplates.ObstacleSeed(land));
        List<Vector3> shadows = Scenery.Build(_land.Transform, look, stageProps, (uint)(5003 + 89 * land));
        if (_ground != null) _ground.Material.MainTexture = _grounds[land] ??= GroundArt.Picture(look, 2f * GroundRadius, shadows);
    }
}
