using Engine;

namespace Samples.Melee;

/// <summary>Places a slime from the pool at a random spawn point every so often while the player lives.</summary>
public sealed class EnemySpawn : Behaviour
{
    public PlayerHealth? playerHealth;
    public SceneObject? enemy;
    public float spawnTime = 3f;
    public List<Transform> spawnPoints = new();

    protected override void OnStart() => Repeat(Spawn, spawnTime, spawnTime);

    private void Spawn()
    {
        if (playerHealth is not { currentHealth: > 0 } || spawnPoints.Count == 0) return;
        var point = spawnPoints[EngineRandom.Range(0, spawnPoints.Count)];
        var slime = SlimePool.Instance.GetObject();
        slime.Transform.Position = point.Position;
    }
}
