/*
 * Keeps copies of template objects and lends out the hidden ones. OnStart makes amountToPool
 * hidden copies per live template; GetPoolEnemy returns the first live hidden object or adds one
 * copy of the first template. Nothing records a loan, so a caller must show the object before
 * asking again, or the same one comes back; hiding it makes it idle.
 */
using System.Globalization;
using Engine;
using zTal;

namespace Golem;

/// <summary>A pool of effect actors of the enemy pool's make; an object is idle while it is hidden.</summary>
public sealed class PoolManger_Effect : Behaviour
{
    static PoolManger_Effect() => StaticReset.Register(() => Instance = null);

    public static PoolManger_Effect? Instance { get; private set; }

    public List<ObjectPoolItem> itemsToPool = [];
    public List<SceneObject> pooledObjects = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    protected override void OnStart()
    {
        pooledObjects = [];
        foreach (ObjectPoolItem item in itemsToPool)
        {
            if (!item.objectToPool.IsAlive()) continue;
            for (int i = 0; i < item.amountToPool; i++)
            {
                SceneObject copy = World.Instantiate(item.objectToPool!);
                copy.SetActive(false);
                pooledObjects.Add(copy);
            }
        }
    }

    /// <summary>
    /// With an amount of 0, OnStart makes no copies of this template; they come only on demand.
    /// </summary>
    public void AddPooledObject(SceneObject obj) =>
        itemsToPool.Add(new ObjectPoolItem { objectToPool = obj, amountToPool = 0, shouldExpand = true });

    /// <summary>
    /// Destroys shown objects too, and drops the templates, so GetPoolEnemy gives null until one is
    /// added.
    /// </summary>
    public void ClearPooledObject()
    {
        foreach (SceneObject obj in pooledObjects) World.Destroy(obj);
        itemsToPool.Clear();
        pooledObjects.Clear();
    }

    /// <summary>The first hidden object, else a new hidden copy of the first template.</summary>
    public ActorBase? GetPoolEnemy()
    {
        foreach (SceneObject obj in pooledObjects)
            if (obj.IsAlive() && !obj.ActiveSelf) return obj.Get<ActorBase>();
        if (itemsToPool.Count == 0 || !itemsToPool[0].objectToPool.IsAlive()) return null;

        SceneObject template = itemsToPool[0].objectToPool!;
        SceneObject copy = World.Instantiate(template);
        copy.Get<ActorEnemy>()?.SetEnemyData(template.Get<ActorEnemy>()?.monster_data);
        copy.SetActive(false);
        pooledObjects.Add(copy);
        // The count already includes this copy, so the first one in an empty pool becomes Actor_1.
        copy.Name = "Actor_" + pooledObjects.Count.ToString(CultureInfo.InvariantCulture);
        return copy.Get<ActorBase>();
    }
}
