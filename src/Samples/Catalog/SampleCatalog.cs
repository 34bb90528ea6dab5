/*
 * Holds the table of samples, each with a name, a one-line description and the method that builds
 * its scene. All gives the entries in listing order, and Find searches that same list by name, so
 * an entry added to the table is both listed and found with no further registration.
 */
using BezierTools;
using Samples.AStar;
using Samples.BoxCollision;
using Samples.CameraSandbox;
using Samples.JsonTest;
using Samples.Melee;
using Samples.Shooter;
using Samples.SocialAds;
using Samples.TestScripts;
using Samples.Dialogs;
using Samples.SocketChat;

namespace Samples;

/// <summary>Every sample that can be opened in the window, in the order they are listed. Add a sample with one line here.</summary>
public static class SampleCatalog
{
    /// <summary>
    /// Built once, when the class is first initialised, and read-only to callers. The build methods
    /// are passed without being called, so creating or reading the list sets up no scene; that
    /// happens only when an entry's method is invoked. Names should differ by more than case,
    /// because Find ignores case and returns the first match: a later "Parallax" would be hidden
    /// behind "parallax". A name that matches nothing gives null, which callers have to handle.
    /// </summary>
    public static IReadOnlyList<SampleInfo> All { get; } =
    [
        new("bezier-spline", "a Bezier spline with joints and handles, walked by curve parameter and by length", BezierScene.Build),
        new("json-loading", "a JSON test file listed on screen, and texts read from a JSON language file", JsonTestScene.Build),
        new("astar-grid", "A* search on a ten by ten grid, one step per frame; drag the blocks to search again", AStarScene.Build),
        new("aabb-contacts", "flat boxes tracked as rectangles, lit between their enter and exit messages", AabbScene.Build),
        new("sat-cubes", "two random turned cubes tested by separating axes, red while they overlap", SatScene.Build),
        new("parallax", "a scrolling camera over background layers that shift at their own speeds", ParallaxScene.Build),
        new("scene-camera", "a camera flown with the mouse over shapes that show their normals", SceneCameraScene.Build),
        new("test-events", "pointer clicks and drags, runtime listeners and a custom event, each writing a log line", TestEventsScene.Build),
        new("sight-2d", "a turning 2D view cone that finds the targets no wall hides, with a gauge cursor", Sight2DScene.Build),
        new("explosion", "boxes with bodies pushed away from a blast while space is held", ExplosionScene.Build),
        new("social-ads", "a social network's rewarded videos on a simulated network: request, show, the five-minute spacing and the network's events", SocialAdsScene.Build),
        new("dialogs", "modal alert, confirm and ranking dialogs opened by buttons and shown one at a time from a queue", DialogScene.Build),
        new("socket-chat", "a TCP server and client in one program chatting over the loopback address", ChatScene.Build),
        new("melee", "a third-person brawl against slimes: stick or keys to move, attack, skill and dash, points posted at the end", MeleeSample.Build),
        new("shooter-2d", "a vertical space shooter: waves of drones, power-ups that add turrets, a score and a restart", ShooterSample.Build),
    ];

    /// <summary>The sample of that name (case ignored), or null.</summary>
    public static SampleInfo? Find(string name) =>
        All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
}
