using Engine;

namespace Samples.Shooter;

/// <summary>Whatever leaves through a boundary is gone: a player bullet back to the pool, anything else destroyed.</summary>
public sealed class DestroyByBoundary : Behaviour, ITriggerReceiver2D
{
    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.Object.Tag != "Boundary") return;
        if (Object.Tag == "Player Bullet") Object.SetActive(false);
        else World.Destroy(Object);
    }
}
