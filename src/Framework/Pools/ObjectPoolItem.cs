using Engine;

namespace zTal;

/// <summary>What a pool keeps of one object kind: the template, copies made at start, whether it may make more.</summary>
[Serializable]
public class ObjectPoolItem
{
    public SceneObject? objectToPool;
    public int amountToPool;
    public bool shouldExpand;
}
