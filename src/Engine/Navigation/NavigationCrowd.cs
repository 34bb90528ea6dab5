/*
 * Agents join when created and leave when destroyed; after each physics step, overlapping pairs
 * are moved apart through their transforms, on the ground plane only, so heights stay as they
 * were.
 */
using System.Numerics;

namespace Engine;

/// <summary>The agents of one engine context; after each physics step it pushes overlapping walking agents apart.</summary>
internal sealed class NavigationCrowd : IEngineSystem
{
    private readonly List<NavigationAgent> _agents = new();

    public static NavigationCrowd Of(EngineContext context) => context.GetOrAddSystem(static () => new NavigationCrowd());

    public void Add(NavigationAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    public void Remove(NavigationAgent agent) => _agents.Remove(agent);

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.AfterPhysicsStep) return;
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            if (!Walks(a)) continue;
            // Starting past i visits each pair once; later pairs see positions already moved, so a
            // tight group may need several steps to part.
            for (int j = i + 1; j < _agents.Count; j++)
            {
                var b = _agents[j];
                if (!Walks(b)) continue;
                Separate(a, b);
            }
        }
    }

    /// <summary>
    /// An agent without a destination still counts, so idle ones get pushed too.
    /// </summary>
    private static bool Walks(NavigationAgent agent) => !agent.IsDestroyed && agent.IsActiveAndEnabled;

    /// <summary>Each gives way by half the overlap; two at one spot part along x.</summary>
    private static void Separate(NavigationAgent a, NavigationAgent b)
    {
        var apart = NavigationAgent.Flat(b.Transform.Position - a.Transform.Position);
        float reach = a.Radius + b.Radius;
        float distanceSquared = apart.LengthSquared();
        if (distanceSquared >= reach * reach) return;
        float distance = MathF.Sqrt(distanceSquared);
        // Dividing by a near-zero distance would give no usable direction.
        var direction = distance > 1e-5f ? apart / distance : Vector3.UnitX;
        // With radii 0.5 and distance 0.6, each moves 0.2 and they end 1 apart.
        var push = direction * ((reach - distance) * 0.5f);
        a.Transform.Position -= push;
        b.Transform.Position += push;
    }
}
