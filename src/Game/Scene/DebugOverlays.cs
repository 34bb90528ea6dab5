using Engine;

namespace Golem;

/// <summary>The debug overlays' objects (in-game debug, frame rate, developer window); start-up hides them all.</summary>
public static class DebugOverlays
{
    public static GameDebugViewer Build(Transform parent)
    {
        var viewer = SceneObject.Create("GameDebugViewer", parent).AddComponent<GameDebugViewer>();
        viewer._ingameDebug = SceneObject.Create("IngameDebug", viewer.Transform);
        viewer._FramesPerSecond_FPS = SceneObject.Create("FramesPerSecond", viewer.Transform);
        viewer._FramesPerSecond_FPS.AddComponent<FramesPerSecond>();
        viewer._debugEditor = SceneObject.Create("DebugEditor", viewer.Transform);
        viewer._debugEditor.AddComponent<WindowExample>();
        return viewer;
    }
}
