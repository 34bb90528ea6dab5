using Engine;

namespace Golem;

/// <summary>The switch of the debug overlays: both of its operations hide the in-game debug, frame-rate and developer-window objects.</summary>
public class GameDebugViewer : Behaviour
{
    public SceneObject? _ingameDebug;
    public SceneObject? _FramesPerSecond_FPS;
    public SceneObject? _debugEditor;

    public void GUI_Enable() => HideAll();

    public void GUI_Disable() => HideAll();

    protected override void OnCreated()
    {
        base.OnCreated();
        GUI_Enable();
    }

    protected override void OnStart() => GUI_Enable();

    private void HideAll()
    {
        if (_ingameDebug.IsAlive()) _ingameDebug!.SetActive(false);
        if (_FramesPerSecond_FPS.IsAlive()) _FramesPerSecond_FPS!.SetActive(false);
        if (_debugEditor.IsAlive()) _debugEditor!.SetActive(false);
    }
}
