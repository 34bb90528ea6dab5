using Engine;

namespace Samples.Shooter;

/// <summary>A power-up pickup: once collected it vanishes, plays its sound and is destroyed when the sound ends.</summary>
public sealed class CollectPowerup : Behaviour
{
    public AudioSource? pickupSound;
    public CircleCollider2D? pickupCollider;
    public ShapeRenderer? pickupRenderer;

    protected override void OnCreated()
    {
        pickupSound = Get<AudioSource>();
        pickupCollider = Get<CircleCollider2D>();
        pickupRenderer = Object.FindInChildren<ShapeRenderer>(includeInactive: true);
    }

    public void PowerupCollected()
    {
        if (pickupCollider != null) pickupCollider.Enabled = false;
        if (pickupRenderer != null) pickupRenderer.Enabled = false;
        pickupSound?.Play();
        World.Destroy(Object, pickupSound?.Clip?.Length ?? 0f);
    }
}
