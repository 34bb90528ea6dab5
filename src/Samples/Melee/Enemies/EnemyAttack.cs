/*
 * Bites the player at intervals while the two are in contact. Trigger events keep playerInRange up
 * to date; OnFrame counts the time and calls Attack, which takes health through PlayerHealth.
 */
using Engine;

namespace Samples.Melee;

/// <summary>A slime's bite: while the player stands in the slime's reach, one bite every so often.</summary>
public sealed class EnemyAttack : Behaviour
{
    public float timeBetweenAttacks = 0.5f;
    public int attackDamage = 10;
    public Animator? anim;
    public SceneObject? player;
    public PlayerHealth? playerHealth;
    public EnemyHealth? enemyHealth;
    public bool playerInRange;
    public float timer;

    protected override void OnCreated()
    {
        anim = Object.FindInParent<Animator>();
        player = World.FindWithTag("Player");
        playerHealth = player?.Get<PlayerHealth>();
        enemyHealth = Object.FindInParent<EnemyHealth>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (ReferenceEquals(other.Object, player)) playerInRange = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (ReferenceEquals(other.Object, player)) playerInRange = false;
    }

    protected override void OnFrame()
    {
        timer += Time.Delta;
        // The timer also runs out of range, so once 0.5 seconds have passed since the last bite,
        // new contact bites at once. A slime with no health left does not bite.
        if (timer >= timeBetweenAttacks && playerInRange && enemyHealth is { currentHealth: > 0 }) Attack();
    }

    public void Attack()
    {
        // The wait restarts even if the player has no health left to take.
        timer = 0f;
        if (playerHealth is { currentHealth: > 0 }) playerHealth.TakeDamage(attackDamage);
    }
}
