using System.Globalization;
using Engine;
using zTal;

namespace Golem;

/// <summary>
/// The stage's enemy pool: one template per monster of the stage and every copy made from them. An
/// enemy is idle while its status is sysNone; idle enemies are handed out by the stage's monster shares
/// or by kind, and a copy is made when none of the kind is idle. Copies made ahead, at the stage's start,
/// are handed out before any is made in play.
/// </summary>
public sealed class PoolManger_Enemy : Behaviour
{
    static PoolManger_Enemy() => StaticReset.Register(() => Instance = null);

    public static PoolManger_Enemy? Instance { get; private set; }

    public List<ObjectPoolItem> itemsToPool = [];
    public List<SceneObject> pooledObjects = [];

    // Hidden copies made ahead, not yet handed out and never shown (so not yet created), with the template each
    // was made from. Handing one out is what making a copy was, without the copying in the middle of play.
    private readonly List<(SceneObject Template, SceneObject Copy)> _madeAhead = [];

    // The copies' names by their count, made ahead with them, so a copy handed out in play makes no text.
    private readonly List<string> _names = [];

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
        foreach ((_, SceneObject copy) in _madeAhead) World.Destroy(copy);
        itemsToPool.Clear();
        pooledObjects.Clear();
        _madeAhead.Clear();
    }

    /// <summary>Copies made ahead and not yet handed out.</summary>
    public int CopiesMadeAhead => _madeAhead.Count;

    /// <summary>How many copies of the kind the pool holds, handed out or made ahead.</summary>
    public int CopiesOf(EnemyType.e type)
    {
        int count = 0;
        foreach (SceneObject obj in pooledObjects)
            if (obj.IsAlive() && obj.TryGet(out ActorEnemy actor) && actor._enemyType == type) count++;
        foreach ((_, SceneObject copy) in _madeAhead)
            if (copy.Get<ActorEnemy>()?._enemyType == type) count++;
        return count;
    }

    /// <summary>
    /// One more hidden copy of the first template of the kind, made now and handed out later as a copy made on
    /// demand would be (named then, in the order of handing out); null when no template is of the kind.
    /// </summary>
    public ActorEnemy? MakeAhead(EnemyType.e type)
    {
        foreach (ObjectPoolItem item in itemsToPool)
        {
            ActorEnemy? template = TemplateActor(item);
            if (template == null || template._enemyType != type) continue;
            ActorEnemy copy = Copy(item.objectToPool!, template);
            _madeAhead.Add((item.objectToPool!, copy.Object));
            int count = pooledObjects.Count + _madeAhead.Count;
            pooledObjects.EnsureCapacity(count);
            while (_names.Count < count) _names.Add(CopyName(_names.Count + 1));
            return copy;
        }
        return null;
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
        ActorEnemy actor = TakeMadeAhead(template) ?? Copy(template, templateActor);
        pooledObjects.Add(actor.Object);
        int count = pooledObjects.Count;
        actor.Object.Name = count <= _names.Count ? _names[count - 1] : CopyName(count);
        return actor;
    }

    private ActorEnemy? TakeMadeAhead(SceneObject template)
    {
        for (int i = 0; i < _madeAhead.Count; i++)
        {
            if (_madeAhead[i].Template != template) continue;
            SceneObject copy = _madeAhead[i].Copy;
            _madeAhead.RemoveAt(i);
            if (copy.IsAlive()) return copy.Get<ActorEnemy>();
            i--;
        }
        return null;
    }

    private static ActorEnemy Copy(SceneObject template, ActorEnemy templateActor)
    {
        SceneObject copy = World.Instantiate(template);
        var actor = copy.Get<ActorEnemy>()!;
        actor.SetEnemyData(templateActor.monster_data);
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.SetActive(false);
        return actor;
    }

    private static string CopyName(int count) => "Actor_" + count.ToString(CultureInfo.InvariantCulture);

    private static ActorEnemy? TemplateActor(ObjectPoolItem item) =>
        item.objectToPool.IsAlive() ? item.objectToPool!.Get<ActorEnemy>() : null;
}
