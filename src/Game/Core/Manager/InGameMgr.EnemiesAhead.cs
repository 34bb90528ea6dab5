using System.Numerics;
using Engine;

namespace Golem;

// The stage's enemies made ahead: at the stage's start the enemy pool gets as many copies of each kind as the
// field can hold at once, so that play copies no monster (a copy is some 72 KB and a frame's time). The copies are
// hidden and uncreated until first shown, as a copy made in play would be, and those of one kind are handed out in
// the same order; the pool still makes a copy in play should the field ever hold more.
public partial class InGameMgr
{
    // One more wave than the longest life on the field spans, for the waves that overlap at its ends.
    private const int WavesAhead = 1;

    private readonly List<FloorPos> _aheadDeparts = [];
    private readonly List<FloorPos> _aheadArrives = [];

    private void MakeEnemiesAhead()
    {
        PoolManger_Enemy? pool = PoolManger_Enemy.Instance;
        if (pool == null) return;
        MakeCopiesAhead(pool);
        // The live enemies' node holds them all once shown, without growing its list of children in play.
        _nodeActorE?.EnsureChildCapacity(pool.pooledObjects.Count + pool.CopiesMadeAhead);
    }

    private void MakeCopiesAhead(PoolManger_Enemy pool)
    {
        Field_Obstacle_Code? layout = _field_Obstacle.Obstacle.Count > 0 ? _field_Obstacle.Obstacle[0] : null;
        if (layout == null || _mapControl == null) return;
        layout.GetDepartList(_game_Stage_SpawnPos.depart_i, _aheadDeparts);
        layout.GetArriveList(_game_Stage_SpawnPos.arrive_i, _aheadArrives);
        if (_aheadDeparts.Count == 0 || _aheadArrives.Count == 0) return;

        var walk = new LongestWalk();
        float interval = SpawnInterval();
        if (_game_Stage_Settings.stage_Type.ToLowerInvariant() == "normal")
        {
            MakeAhead(pool, EnemyType.e.Normal, _aheadDeparts.Count, interval, ref walk);
            MakeAhead(pool, EnemyType.e.Strong, _aheadDeparts.Count, interval, ref walk);
            return;
        }
        // The boss walks on from wherever it lands, and its soldiers leave from around it: any walk the floor holds.
        walk.AnyCell = _mapControl.GetGround()?.Count ?? 0;
        MakeAhead(pool, EnemyType.e.Boss, 0, interval, ref walk);
        // One call's soldiers on each of their cells every interval. A call while the last one's timer runs doubles
        // the stream for a while, but soldiers leave from beside the boss and walk far less than the stage's longest
        // walk counted for their lives, which covers it (played boss stages hand out at most two thirds of these).
        int soldiers = Math.Min(_game_Contain_Monster_Boss.spawn_Point, ActorBoss.SoldierCells);
        MakeAhead(pool, EnemyType.e.Normal, Math.Max(soldiers, _aheadDeparts.Count), interval, ref walk);
    }

    // Copies of the kind, unless it has some already: as many as a stream of so many enemies every interval keeps
    // on the field, each living its wait, its longest walk and a flight when struck at the end of it; one boss.
    private void MakeAhead(PoolManger_Enemy pool, EnemyType.e kind, int perWave, float interval, ref LongestWalk walk)
    {
        if (pool.CopiesOf(kind) > 0 || pool.MakeAhead(kind) is not { } first) return;
        if (!walk.Found) FindLongestWalk(PathFinderOf(first), ref walk);
        int wanted = 1;
        if (kind != EnemyType.e.Boss)
        {
            float life = ActorEnemy.StartWait + walk.Length / first.WalkSpeed + first.FlightSeconds;
            wanted = perWave * ((int)(life / interval) + 1 + WavesAhead);
        }
        PrepareAhead(first, walk);
        for (int made = 1; made < wanted && pool.MakeAhead(kind) is { } copy; made++) PrepareAhead(copy, walk);
    }

    private static GridMapPathFinding PathFinderOf(ActorEnemy copy) =>
        copy.Object.Get<GridMapPathFinding>() ?? copy.Object.AddComponent<GridMapPathFinding>();

    // The longest grid path of the stage from a departure to an arrival, along the cells it passes, as walked, and
    // the path of the most points; only between cells a spawn could search between without a complaint.
    private void FindLongestWalk(GridMapPathFinding finder, ref LongestWalk walk)
    {
        walk.Found = true;
        foreach (FloorPos depart in _aheadDeparts)
        {
            foreach (FloorPos arrive in _aheadArrives)
            {
                if (!Searchable(depart, arrive) || !finder.SetMapControl(_mapControl, depart, arrive)) continue;
                walk.Length = Math.Max(walk.Length, WalkLength(finder._resultList));
                if (finder._resultList.Count <= walk.Points) continue;
                walk.Points = finder._resultList.Count;
                walk.From = depart;
                walk.To = arrive;
            }
        }
    }

    private bool Searchable(FloorPos depart, FloorPos arrive) =>
        (depart.x != arrive.x || depart.y != arrive.y)
        && !_mapControl!.IsObstacle(depart.x, depart.y) && !_mapControl.IsObstacle(arrive.x, arrive.y);

    private float WalkLength(List<GridPos> path)
    {
        float length = 0f;
        for (int i = 1; i < path.Count; i++)
        {
            GridCell? from = _mapControl?.GetGroundCell(path[i - 1].X, path[i - 1].Y);
            GridCell? to = _mapControl?.GetGroundCell(path[i].X, path[i].Y);
            if (from != null && to != null) length += Vector3.Distance(from.Transform.Position, to.Transform.Position);
        }
        return length;
    }

    // What a copy's first walk would make in play: its search's boxes and lists, sized by the path of most points.
    private void PrepareAhead(ActorEnemy copy, LongestWalk walk)
    {
        GridMapPathFinding finder = PathFinderOf(copy);
        if (walk.From != null && walk.To != null) finder.SetMapControl(_mapControl, walk.From, walk.To);
        copy.PrepareAhead(Math.Max(walk.Points, walk.AnyCell));
    }

    private struct LongestWalk
    {
        public bool Found;
        public float Length;
        public int Points;
        // Room for a walk between any two cells, when walks start anywhere: the floor's cells; 0 otherwise.
        public int AnyCell;
        // The departure and arrival of the path of most points.
        public FloorPos? From;
        public FloorPos? To;
    }
}
