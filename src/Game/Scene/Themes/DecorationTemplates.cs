using Engine;

namespace Golem;

// The ten decoration templates the loading chain makes per stage, one wall and one obstacle
// decoration per land: "Game/Ground/Wall/deco_Theme_<Land>_Wall_auto" and
// "Game/Ground/Obstacle/deco_Theme_<Land>_Obstacle_auto".
public static class DecorationTemplates
{
    public const string Decoration = "auto";

    public static string WallPath(string land) => $"Game/Ground/Wall/deco_Theme_{land}_Wall_{Decoration}";

    public static string ObstaclePath(string land) => $"Game/Ground/Obstacle/deco_Theme_{land}_Obstacle_{Decoration}";

    public static void Register(TemplateRegistry registry)
    {
        for (int i = 0; i < ThemeLooks.All.Count; i++)
        {
            ThemeLook look = ThemeLooks.All[i];
            uint seed = WallSeed(i);
            registry.Register(WallPath(look.Name), path => WallDressing.Build(NameOf(path), look, seed));
            registry.Register(ObstaclePath(look.Name), path => BackdropDressing.Build(NameOf(path), look, seed + 1));
        }
    }

    private static uint WallSeed(int land) => (uint)(7919 * (land + 1));

    /// <summary>The seed the obstacle decoration of that land (by its place in <see cref="ThemeLooks.All"/>) scatters with.</summary>
    public static uint ObstacleSeed(int land) => WallSeed(land) + 1;

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
