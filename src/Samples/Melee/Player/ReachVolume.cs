using Engine;

namespace Samples.Melee;

/// <summary>A trigger volume around the character that keeps a list of the colliders inside it.</summary>
public abstract class ReachVolume : Behaviour
{
    public List<Collider> targetList = new();

    protected override void OnTriggerEnter(Collider other) => targetList.Add(other);

    protected override void OnTriggerExit(Collider other) => targetList.Remove(other);
}
