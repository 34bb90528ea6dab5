using Engine;
using zTal;

namespace Samples.Shooter;

/// <summary>Keeps hidden copies of the listed templates and hands out an idle one by tag, making another only for
/// the kinds that may grow.</summary>
public sealed class ObjectPooler : Behaviour
{
    static ObjectPooler() => StaticReset.Register(() => SharedInstance = null);

    public static ObjectPooler? SharedInstance;

    public List<ObjectPoolItem> itemsToPool = new();
    public List<SceneObject> pooledObjects = new();

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnStart()
    {
        foreach (var item in itemsToPool)
        {
            if (item.objectToPool == null) continue;
            for (int i = 0; i < item.amountToPool; i++) pooledObjects.Add(MakeCopy(item.objectToPool));
        }
    }

    /// <summary>An idle object with the tag, hidden: the caller places and shows it. Null when there is none to give.</summary>
    public SceneObject? GetPooledObject(string tag)
    {
        foreach (var obj in pooledObjects)
            if (!obj.ActiveInHierarchy && obj.Tag == tag) return obj;
        foreach (var item in itemsToPool)
        {
            if (item.objectToPool?.Tag != tag || !item.shouldExpand) continue;
            var made = MakeCopy(item.objectToPool);
            pooledObjects.Add(made);
            return made;
        }
        return null;
    }

    public void AddPooledObject(SceneObject obj) => itemsToPool.Add(new ObjectPoolItem { objectToPool = obj, amountToPool = 0, shouldExpand = false });

    public void ClearPooledObject() => itemsToPool.Clear();

    private static SceneObject MakeCopy(SceneObject template)
    {
        var copy = World.Instantiate(template);
        copy.SetActive(false);
        return copy;
    }
}
