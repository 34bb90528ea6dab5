using Engine;

namespace Golem;

/// <summary>Shows the build's version label in its own text element and hides the in-game debug object.</summary>
public class AppVersion : Behaviour
{
    public SceneObject? _ingameDebug;

    protected override void OnStart()
    {
        if (Object.Get<Text>() is { } text) text.Value = Make_App_Version._version;
        if (_ingameDebug.IsAlive()) _ingameDebug!.SetActive(false);
    }
}
