namespace Golem;

/// <summary>The game's own icons, beside the art kit's general ones.</summary>
public enum GameIconShape
{
    Golem,
    Bag,
    Letter,
    Video,
    Vibrate,
    Shield,
    Document,
    Exit,
    Chat,
    Wrench,
}
