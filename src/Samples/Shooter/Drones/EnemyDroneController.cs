using System.Collections;
using Engine;

namespace Samples.Shooter;

/// <summary>A drone: fires now and then while it is out, scores when a player bullet hits it (sometimes dropping a
/// power-up), and leaves play through any boundary but the top one.</summary>
public sealed class EnemyDroneController : Behaviour, ITriggerReceiver2D
{
    public SceneObject? powerUp;
    public SceneObject? explosion;
    public SceneObject? smallEnemyBullet;
    public float minReloadTime = 1f;
    public float maxReloadTime = 2f;

    protected override void OnStart() => StartStep(Fire());

    private IEnumerator Fire()
    {
        while (true)
        {
            yield return Waits.Seconds(EngineRandom.Range(minReloadTime, maxReloadTime));
            Spawn.At(smallEnemyBullet, Transform.Position, Transform.Rotation);
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Object.Tag != "Player Bullet") return;
        GameController.SharedInstance?.IncrementScore(100);
        if (EngineRandom.Range(0f, 10f) > 9f) Spawn.At(powerUp, Transform.Position, Transform.Rotation);
        Spawn.At(explosion, Transform.Position, Transform.Rotation);
        other.Object.SetActive(false);
        Object.SetActive(false);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.Object.Tag == "Boundary" && other.Object.Name != "Top Boundary") Object.SetActive(false);
    }
}
