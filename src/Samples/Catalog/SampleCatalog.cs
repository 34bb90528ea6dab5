using BezierTools;
using Samples.Dialogs;
using Samples.JsonTest;
using Samples.Melee;
using Samples.Shooter;

namespace Samples;

/// <summary>Every sample that can be opened in the window, in the order they are listed. Add a sample with one line here.</summary>
public static class SampleCatalog
{
    public static IReadOnlyList<SampleInfo> All { get; } =
    [
        new("bezier-spline", "a Bezier spline with joints and handles, walked by curve parameter and by length", BezierScene.Build),
        new("json-loading", "a JSON test file listed on screen, and texts read from a JSON language file", JsonTestScene.Build),
        new("dialogs", "modal alert, confirm and ranking dialogs opened by buttons and shown one at a time from a queue", DialogScene.Build),
        new("melee", "a third-person brawl against slimes: stick or keys to move, attack, skill and dash, points posted at the end", MeleeSample.Build),
        new("shooter-2d", "a vertical space shooter: waves of drones, power-ups that add turrets, a score and a restart", ShooterSample.Build),
    ];

    /// <summary>The sample of that name (case ignored), or null.</summary>
    public static SampleInfo? Find(string name) =>
        All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
}
