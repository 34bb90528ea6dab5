using Engine;

namespace Golem;

/// <summary>Removes its object a while after it starts.</summary>
public class Effect_Destroy : Behaviour
{
    public float destroyTime = 1.5f;

    protected override void OnStart() => World.Destroy(Object, destroyTime);
}
