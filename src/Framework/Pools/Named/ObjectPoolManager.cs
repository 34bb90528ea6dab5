using System.Numerics;
using Engine;
using zTal;

namespace zPooling_Core;

/// <summary>The one keeper of named pools; queued hand-outs can be pushed back oldest first.</summary>
public class ObjectPoolManager : MonoSingleton<ObjectPoolManager>
{
    private readonly Dictionary<string, ObjectPool> poolDic = new();
    private readonly Dictionary<string, Queue<PoolBase>> queueDic = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Object.IsAlive())
        {
            World.MarkPersistent(Object);
        }
    }

    /// <summary>A pool of the template at <paramref name="path"/> + <paramref name="name"/>, kept under that name.</summary>
    public void AddObjectPool(string path, string name, Transform? parent, int createCount, int overCount) =>
        AddObjectPool(path, name, name, parent, createCount, overCount);

    /// <summary>
    /// A pool of the template at <paramref name="path"/> + <paramref name="templateName"/>, kept under
    /// <paramref name="name"/>, replacing (without disposing) any pool of that name.
    /// </summary>
    public void AddObjectPool(string path, string templateName, string name, Transform? parent, int createCount, int overCount)
    {
        // Joined plainly: a brace in a path is an ordinary character here.
        var template = Resources.Load<SceneObject>(string.Concat(path, templateName));
        var pool = new ObjectPool();
        pool.InitObjectPool(template, name, parent, createCount, overCount);
        poolDic[name] = pool;
    }

    public void RemoveObjPool(string name)
    {
        if (poolDic.Remove(name, out var pool))
        {
            pool.Dispose();
        }
    }

    public void DiposeObjectPool()
    {
        foreach (var pool in poolDic.Values)
        {
            pool.Dispose();
        }
        queueDic.Clear();
        poolDic.Clear();
    }

    public PoolBase? PopObject(string name, bool isEnable, bool isEnableQueue)
    {
        if (!poolDic.TryGetValue(name, out var pool))
        {
            return null;
        }
        var item = pool.Pop(isEnable);
        if (isEnableQueue)
        {
            if (!queueDic.TryGetValue(name, out var queue))
            {
                queue = new Queue<PoolBase>();
                queueDic[name] = queue;
            }
            queue.Enqueue(item);
        }
        return item;
    }

    /// <summary>Pushes back the oldest object handed out with queueing under that name.</summary>
    public void AutoPushObject(string name)
    {
        if (queueDic.TryGetValue(name, out var queue))
        {
            poolDic[name].Push(queue.Dequeue());
        }
    }

    public void PushObject(PoolBase obj)
    {
        if (poolDic.TryGetValue(obj.poolName, out var pool))
        {
            pool.Push(obj);
        }
    }

    public Vector3 GetOriLocalScale(string name) =>
        poolDic.TryGetValue(name, out var pool) ? pool.OriLocalScale : Vector3.One;
}
