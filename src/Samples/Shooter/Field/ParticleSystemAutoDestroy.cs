using Engine;

namespace Samples.Shooter;

/// <summary>Removes its object once its particle effect has nothing left to show.</summary>
public sealed class ParticleSystemAutoDestroy : Behaviour
{
    private ParticleEffect? _effect;

    protected override void OnStart() => _effect = Get<ParticleEffect>();

    protected override void OnFrame()
    {
        if (_effect != null && !_effect.IsAlive()) World.Destroy(Object);
    }
}
