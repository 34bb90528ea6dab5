using Engine;

namespace Samples.BoxCollision;

/// <summary>Hears the rectangle registry's enter and exit messages and shows, by its colour, whether anything touches.</summary>
public sealed class ContactColour : Behaviour
{
    public Color idle = Color.White;
    public Color touching = Color.Red;

    /// <summary>Contacts entered and not yet left.</summary>
    public int contacts;

    public void AabbCollisionEnter(SceneObject other)
    {
        contacts++;
        Paint();
    }

    public void AabbCollisionExit(SceneObject other)
    {
        contacts = Math.Max(0, contacts - 1);
        Paint();
    }

    private void Paint() => Object.Get<ShapeRenderer>()?.Material.SetColor(Material.ColorProperty, contacts > 0 ? touching : idle);
}
