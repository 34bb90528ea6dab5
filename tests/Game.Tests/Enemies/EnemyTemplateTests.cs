/*
 * Checks the monster templates against the shipped monster table, from their component lists to
 * their colours, sizes and speeds. MonsterRows reads the table that the EnemyStage constructor has
 * loaded, and PathOf turns a row's name into the path under which Resources holds its template.
 * The later tests go on to the copies: SetMonsters makes the stage's own instances from the
 * templates, and the pool copies those in turn. Both stages must keep kind, attack and landing
 * flag.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Enemies;

// The monster templates: one for every monster row, carrying what the actors, the pool and the
// golem's hit tests expect, each kind with a look of its own.
[Collection(GameStaticsCollection.Name)]
public sealed class EnemyTemplateTests : IDisposable
{
    private readonly EnemyStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Relies on _stage having read the tables; FindData gives the rows as loaded, including
    /// changes a test has made to them.
    /// </summary>
    private static List<(string Id, string Name, string Type)> MonsterRows() =>
        CSVReader.FindData("game_Contain_Monster")!
            .Select(r => (CSVReader.ToText(r["u_ID"]), CSVReader.ToText(r["Monster_Name"]), CSVReader.ToText(r["Monster_Type"])))
            .ToList();

    /// <summary>
    /// The name alone decides the folder, with case respected: Enemy_Field_Slime is looked up under
    /// the enemy path, while a name without "Enemy" goes to the boss path.
    /// </summary>
    private static string PathOf(string name) =>
        (name.Contains("Enemy", StringComparison.Ordinal) ? DEF_Const.def_Path_ActorEnemy : DEF_Const.def_Path_ActorBoss) + "/" + name;

    [Fact]
    public void Every_monster_row_has_a_template_with_the_parts_the_game_expects()
    {
        // A fixed count, so that an empty or shortened table cannot let the loop below pass with
        // little or nothing checked.
        Assert.Equal(35, MonsterRows().Count);
        foreach (var (id, name, type) in MonsterRows())
        {
            SceneObject? template = Resources.Load<SceneObject>(PathOf(name));
            Assert.True(template != null, id);
            string[] order = template!.Components.Select(c => c.GetType().Name).ToArray();
            // A boss walks the boss path, not the spline.
            string[] expected = type == "Boss"
                ? ["Transform", "BezierPoints", "ParabolicProjectile", "GridMapPathFinding", "ActorBoss"]
                : ["Transform", "Spline", "SplineCursor", "SplineMover", "ActorEventFunction", "ParabolicProjectile", "GridMapPathFinding", "ActorEnemy"];
            // Compares the sequence, not just the set, so adding, removing or reordering a
            // component in a template fails here.
            Assert.Equal(expected, order);

            var actor = template.Get<ActorEnemy>()!;
            // Enum.Parse throws on a Monster_Type that names no kind, so a misspelt row fails the
            // test too.
            Assert.Equal(Enum.Parse<EnemyType.e>(type), actor._enemyType);
            if (type != "Boss") Assert.NotEqual(Overflow.Stop, template.Get<SplineCursor>()!.Overflow);
            Assert.Same(template.Transform, actor._model!.Parent);
            Assert.Same(template.Transform, actor._effects!.Parent);
            Assert.NotNull(actor._hitEffect);
            Assert.NotNull(actor._magiccircle);

            // Exactly one collider in the whole tree, on a direct child of the template and on
            // layer 12; a second one, even on an inactive object, fails.
            Collider collider = Assert.Single(template.FindAllInChildren<Collider>(includeInactive: true));
            Assert.Equal(12, collider.Object.Layer);
            Assert.Same(template.Transform, collider.Transform.Parent);

            ParabolicProjectile arc = template.Get<ParabolicProjectile>()!;
            Assert.Equal((5f, 2f, 0.2f), (arc.height, arc.destTime, arc.scale));

            // Only bosses need a controller with these two parameters, in this order.
            if (actor._enemyType != EnemyType.e.Boss) continue;
            AnimatorController controller = actor._model.Object.Get<Animator>()!.Controller!;
            Assert.Equal(["Walk", "Die"], controller.Parameters.Select(p => p.Name));
        }
    }

    [Fact]
    public void Each_land_shows_its_boss_and_three_kinds_in_colours_of_their_own_that_stand_out_on_its_floor()
    {
        foreach (ThemeLook land in ThemeLooks.All)
        {
            // The underscore after the land's name keeps a land from also catching monsters of one
            // whose name merely begins the same way.
            List<Color> bodies = MonsterRows().Where(r => r.Name.StartsWith("Enemy_" + land.Name + "_", StringComparison.Ordinal))
                .Select(r => EnemyLooks.ForMonster(r.Name).Body).ToList();
            Assert.Equal(3, bodies.Count);
            Color boss = BossLooks.For("Boss_" + land.Name + "_Chief").Skin;
            // The skin must differ from both tile colours, since the floor alternates between
            // them.
            Assert.True(Distance(boss, land.EvenTile) > 0.25f && Distance(boss, land.OddTile) > 0.25f, land.Name + " boss");
            for (int i = 0; i < bodies.Count; i++)
            {
                Assert.True(Distance(bodies[i], land.EvenTile) > 0.25f && Distance(bodies[i], land.OddTile) > 0.25f, land.Name + " kind " + i);
                // Starting j at i + 1 compares each pair once: 0 with 1, 0 with 2 and 1 with 2.
                for (int j = i + 1; j < bodies.Count; j++) Assert.True(Distance(bodies[i], bodies[j]) > 0.25f, land.Name + " kinds " + i + " and " + j);
            }
        }
    }

    /// <summary>
    /// Straight-line distance in RGB, ignoring alpha. Two colours 0.2 apart in both red and green
    /// are about 0.28 apart and pass the 0.25 limit; 0.2 in one channel alone does not.
    /// </summary>
    private static float Distance(Color a, Color b) => new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length();

    [Fact]
    public void A_strong_kind_is_bigger_and_a_kind_walks_at_its_row_speed_plus_two()
    {
        SceneObject slime = Resources.Load<SceneObject>("Game/Actor/Enemy/Enemy_Field_Slime")!;
        SceneObject boar = Resources.Load<SceneObject>("Game/Actor/Enemy/Enemy_Field_Boar")!;
        Assert.True(boar.Get<ActorEnemy>()!._model!.Get<SphereCollider>()!.Radius > slime.Get<ActorEnemy>()!._model!.Get<SphereCollider>()!.Radius);
        // With two added, 3 stands for a row speed of 1 and 2.8 for one of 0.8; the boar is
        // compared to 4 decimals because 0.8 has no exact float.
        Assert.Equal(3f, slime.Get<SplineCursor>()!.Speed);
        Assert.Equal(2.8f, boar.Get<SplineCursor>()!.Speed, 4);
    }

    [Fact]
    public void A_stage_copy_keeps_the_kind_and_landing_flag_and_its_references_point_into_the_copy()
    {
        _stage.SetMonsters(["mon_field_e"]);
        // This is the stage's instance, kept inactive under _loadEnemys as the source for the
        // pool's copies.
        SceneObject instance = _stage.Mgr._loadEnemyList[0].Object;
        Assert.Equal("Enemy_Field_Boar", instance.Name);
        Assert.False(instance.ActiveSelf);
        Assert.Same(_stage.Mgr._loadEnemys, instance.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, 20f), instance.Transform.Position);
        Transform flag = instance.Get<ParabolicProjectile>()!._target!;
        Assert.Same(_stage.Mgr._pivot_Flag, flag.Parent);

        var copy = (ActorEnemy)_stage.Pool.GetPoolEnemy(EnemyType.e.Strong)!;
        Assert.Equal(EnemyType.e.Strong, copy._enemyType);
        // The flag lies outside the copied object, so the copy keeps pointing at the same one,
        // whereas the references checked next must lead to the copy's own parts.
        Assert.Same(flag, copy._Projectile!._target);
        Assert.Same(copy.Object, copy._model!.Parent!.Object);
        Assert.Same(copy.Object.Get<ParabolicProjectile>(), copy._Projectile);
        Assert.Same(copy.Object.Get<Spline>(), copy._spline);
        Assert.Equal(int.Parse(_stage.Mgr._game_Contain_Monster[0].Monster_Attack, CultureInfo.InvariantCulture), copy.monster_Attack);
    }

    [Fact]
    public void A_monster_without_a_template_is_left_out_with_a_warning()
    {
        // The row has to be changed before SetMonsters, which reads it to find the template. The
        // registered maker returns null, so the path is known but yields nothing.
        CSVReader.FindData("game_Contain_Monster")!.First(r => CSVReader.ToText(r["u_ID"]) == "mon_field_a")["Monster_Name"] = "Enemy_Nowhere";
        Resources.Templates.Register("Game/Actor/Enemy/Enemy_Nowhere", _ => null);
        _stage.SetMonsters(["mon_field_a", "mon_field_b"]);
        // Only mon_field_b is left: the missing monster is skipped and does not stop the ones
        // after it.
        Assert.Single(_stage.Pool.itemsToPool);
        Assert.True(_stage.Host.Log.Contains("no template at Game/Actor/Enemy/Enemy_Nowhere", LogLevel.Warning));
    }
}
