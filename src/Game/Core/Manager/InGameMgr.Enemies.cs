using System.Numerics;
using Engine;

namespace Golem;

// The stage's monster instances and what enemies report back to the manager. The kill reward and
// the hit point refresh belong to the gauges, whose bodies are in Core/Manager/InGameMgr.Gauges.cs.
public partial class InGameMgr
{
    private static readonly Vector3 StageMonsterPosition = new(0f, 0f, 20f);

    // An instance of the kind's template under the enemy templates, with its record and a landing
    // flag, hidden and handed to the enemy pool, which copies it for every enemy of that kind.
    private partial void MakeStageMonster(Game_Contain_Monster monster, bool isBoss)
    {
        SceneObject? template = Resources.Load<SceneObject>(monster.local_path);
        if (template == null)
        {
            Log.Warning("MakeStageMonster: no template at " + monster.local_path + "; the stage goes on without " + monster.u_ID + ".");
            return;
        }
        SceneObject instance = World.Instantiate(template, _loadEnemys);
        instance.Name = monster.Monster_Name;
        instance.Transform.Position = StageMonsterPosition;
        if (!instance.TryGet(out ActorEnemy actor))
        {
            Log.Warning("MakeStageMonster: the template at " + monster.local_path + " carries no enemy actor.");
            World.Destroy(instance);
            return;
        }
        actor.SetEnemyData(monster);
        instance.Get<ParabolicProjectile>()?.SetRandomTarget();
        instance.SetActive(false);
        _loadEnemyList.Add(instance.Transform);
        if (PoolManger_Enemy.Instance == null)
        {
            Log.Warning("MakeStageMonster: no enemy pool for " + monster.u_ID + ".");
            return;
        }
        PoolManger_Enemy.Instance.AddPooledObject(instance);
    }

    // A killed enemy's reward: the clear, fever and skill gauges and the stage gold.
    private partial void SliderUpdate_Attack(Game_Contain_Monster contain_monster_data);

    // Refreshes the in-game screen after the player lost hit points.
    private partial void SliderUpdate_HP();

    internal void ReportEnemyKill(Game_Contain_Monster? monster)
    {
        if (monster != null) SliderUpdate_Attack(monster);
    }

    internal void ReportPlayerHit() => SliderUpdate_HP();

    /// <summary>The burst that shows a monster got through, on its arrival cell.</summary>
    public ArrivalBursts? _arrivalBursts;

    internal void ShowArrival(int x, int y)
    {
        if (_mapControl?.GetGroundCell(x, y) is { } cell) _arrivalBursts?.Play(cell.Transform.Position);
    }
}
