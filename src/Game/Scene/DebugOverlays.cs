using Engine;

namespace Golem;

/// <summary>The debug overlays' objects (in-game debug, frame rate, developer window), which start-up hides, and the
/// debug layer's drawing of the colliders and the frame time.</summary>
public static class DebugOverlays
{
    public static GameDebugViewer Build(Transform parent)
    {
        var viewer = SceneObject.Create("GameDebugViewer", parent).AddComponent<GameDebugViewer>();
        // Drawn on the debug layer only, which stays hidden until switched on.
        viewer.Object.AddComponent<DebugLayerDrawing>();
        viewer._ingameDebug = SceneObject.Create("IngameDebug", viewer.Transform);
        viewer._FramesPerSecond_FPS = SceneObject.Create("FramesPerSecond", viewer.Transform);
        viewer._FramesPerSecond_FPS.AddComponent<FramesPerSecond>();
        viewer._debugEditor = SceneObject.Create("DebugEditor", viewer.Transform);
        viewer._debugEditor.AddComponent<WindowExample>();
        return viewer;
    }
}
