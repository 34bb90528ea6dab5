/*
 * Looks up the player, its health and the slime's own agent once on creation, then gives the agent
 * the player's current position each frame while the agent is enabled and health is above zero.
 */
using Engine;

namespace Samples.Melee;

/// <summary>Sends the slime's agent after the player while the player lives.</summary>
public sealed class EnemyMove : Behaviour
{
    public Transform? player;
    public NavigationAgent? nav;
    private PlayerHealth? _playerHealth;

    protected override void OnCreated()
    {
        player = World.FindWithTag("Player")?.Transform;
        nav = Get<NavigationAgent>();
        _playerHealth = player?.Object.Get<PlayerHealth>();
    }

    protected override void OnFrame()
    {
        if (nav is { Enabled: true } && player != null && _playerHealth is { currentHealth: > 0 }) nav.Destination = player.Position;
    }
}
