using System.Globalization;
using Engine;
using zTal;

namespace Golem;

/// <summary>
/// The stage's enemy pool: one template per monster of the stage and every copy made from them. An
/// enemy is idle while its status is sysNone; idle enemies are handed out by the stage's monster shares
/// or by kind, and a copy is made when none of the kind is idle.
/// </summary>
public sealed class PoolManger_Enemy : Behaviour
{
    static PoolManger_Enemy() => StaticReset.Register(() => Instance = null);

    public static PoolManger_Enemy? Instance { get; private set; }

    public List<ObjectPoolItem> itemsToPool = [];
    public List<SceneObject> pooledObjects = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    public void AddPooledObject(SceneObject obj) =>
        itemsToPool.Add(new ObjectPoolItem { objectToPool = obj, amountToPool = 0, shouldExpand = true });

    public void ClearPooledObject()
    {
        foreach (SceneObject obj in pooledObjects) World.Destroy(obj);
        itemsToPool.Clear();
        pooledObjects.Clear();
    }

    /// <summary>An idle enemy of the kind a roll of 1..100 picks from the stage's shares; template 0 when the shares fall short.</summary>
    public ActorBase? GetPoolEnemy()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null) return null;
        int roll = mgr.GetPerecent(1, 100);
        int index = 0;
        float sum = 0f;
        foreach (Game_Stage_Percent.sInfo share in mgr._game_Stage_Percent._list)
        {
            sum += share.percent;
            if (sum >= roll)
            {
                index = share.index;
                break;
            }
        }
        return GetPoolEnemyIndex(index);
    }

    /// <summary>An idle enemy of the kind of template <paramref name="index"/> (the last template past the end).</summary>
    public ActorBase? GetPoolEnemyIndex(int index)
    {
        if (itemsToPool.Count == 0) return null;
        index = Math.Clamp(index, 0, itemsToPool.Count - 1);
        ActorEnemy? template = TemplateActor(itemsToPool[index]);
        return template == null ? null : GetPoolEnemy(template._enemyType);
    }

    /// <summary>The first idle enemy of the kind (any kind for None), else a new copy of the first template of the kind.</summary>
    public ActorBase? GetPoolEnemy(EnemyType.e type)
    {
        foreach (SceneObject obj in pooledObjects)
        {
            if (!obj.IsAlive() || !obj.TryGet(out ActorEnemy actor)) continue;
            if (actor._status == EnemyStatus.e.sysNone && (type == EnemyType.e.None || actor._enemyType == type)) return actor;
        }

        ActorBase? made = null;
        foreach (ObjectPoolItem item in itemsToPool)
        {
            ActorEnemy? template = TemplateActor(item);
            if (template == null || (type != EnemyType.e.None && template._enemyType != type)) continue;
            made = MakeCopy(item.objectToPool!, template);
            break;
        }
        // The stage has one boss: once made, its template leaves the list.
        if (type == EnemyType.e.Boss)
        {
            int boss = itemsToPool.FindIndex(item => TemplateActor(item)?._enemyType == EnemyType.e.Boss);
            if (boss >= 0) itemsToPool.RemoveAt(boss);
        }
        return made;
    }

    private ActorEnemy MakeCopy(SceneObject template, ActorEnemy templateActor)
    {
        SceneObject copy = World.Instantiate(template);
        var actor = copy.Get<ActorEnemy>()!;
        actor.SetEnemyData(templateActor.monster_data);
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.SetActive(false);
        pooledObjects.Add(copy);
        copy.Name = "Actor_" + pooledObjects.Count.ToString(CultureInfo.InvariantCulture);
        return actor;
    }

    private static ActorEnemy? TemplateActor(ObjectPoolItem item) =>
        item.objectToPool.IsAlive() ? item.objectToPool!.Get<ActorEnemy>() : null;
}
