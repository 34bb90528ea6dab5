/*
 * Keeps idle copies of one template on a stack and the copies in use in a list, so a copy moves
 * between them instead of being made anew. InitObjectPool must run first, because it creates both
 * collections. Pop refills an empty stack through Allocate, and Push returns a copy to it.
 */
using System.Numerics;
using Engine;

namespace zPooling_Core;

/// <summary>A named pool of <see cref="PoolBase"/> copies, handed out last-in first-out.</summary>
public class ObjectPool
{
    private Stack<PoolBase>? objectPool;
    private List<PoolBase>? popList;
    private int overCount;
    private SceneObject? poolObject;
    private Transform? poolParent;
    private string objName = string.Empty;
    private Vector3 oriLocalScale = Vector3.One;

    /// <summary>Local scale of the first copy of the latest allocation; every handed-out copy gets it back.</summary>
    public Vector3 OriLocalScale => oriLocalScale;

    public void InitObjectPool(SceneObject? obj, string name, Transform? parent, int count, int overAllocateCount)
    {
        overCount = overAllocateCount;
        poolObject = obj;
        poolParent = parent;
        objName = name;
        objectPool = new Stack<PoolBase>(count);
        popList = new List<PoolBase>(count);
        Allocate(count);
    }

    public void Allocate(int alloCount)
    {
        for (int i = 0; i < alloCount; i++)
        {
            var copy = World.Instantiate(poolObject
                ?? throw new InvalidOperationException("Pool '" + objName + "' has no template to copy."));
            // Read before parenting, so the scale is the one the copy is created with, not one
            // adjusted to poolParent.
            if (i == 0)
            {
                oriLocalScale = copy.Transform.LocalScale;
            }
            copy.Transform.SetParent(poolParent, true);
            copy.Name = objName;
            copy.SetActive(false);
            var item = copy.Get<PoolBase>()
                ?? throw new InvalidOperationException("Pool '" + objName + "' template has no PoolBase component.");
            item.poolName = objName;
            objectPool!.Push(item);
        }
    }

    public PoolBase Pop(bool setActive)
    {
        if (objectPool!.Count == 0)
        {
            Log.Info("ObjPool : Over Count Object Pop");
            // With 2 copies at the start and overCount 3, a third Pop in a row makes 3 more and
            // leaves 2 idle. An overCount below 1 adds nothing, and the stack's Pop then throws.
            Allocate(overCount);
        }
        var item = objectPool.Pop();
        item.Transform.LocalScale = oriLocalScale;
        popList!.Add(item);
        item.Object.SetActive(setActive);
        return item;
    }

    public void Push(PoolBase obj)
    {
        // The reset hook runs before this call hides the object.
        obj.InitObject();
        obj.Object.SetActive(false);
        popList!.Remove(obj);
        objectPool!.Push(obj);
    }

    /// <summary>Takes every copy back and destroys it (its whole object, so no hidden copies are left behind).</summary>
    public void Dispose()
    {
        if (objectPool == null || popList == null)
        {
            return;
        }
        // Stacked directly, since Push would remove from popList during its enumeration, which
        // throws, and would run InitObject.
        foreach (var item in popList)
        {
            objectPool.Push(item);
        }
        while (objectPool.Count > 0)
        {
            var item = objectPool.Pop();
            // Copies already destroyed elsewhere are skipped.
            if (item.IsAlive())
            {
                World.Destroy(item.Object);
            }
        }
        objectPool.Clear();
        popList.Clear();
    }
}
