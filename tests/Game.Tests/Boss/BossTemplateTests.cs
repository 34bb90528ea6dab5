/*
 * Checks the boss templates in two ways: as loaded data, and as a living boss on a stage. The
 * names come from the monster table, so the parts check covers the bosses the game data lists,
 * while the colour check builds its names from the list of lands. The last case places a boss and
 * steps the host to watch its limbs move and its body fall. A BossStage is built for every case,
 * even those that only read templates, because the field is set up with the instance.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Boss;

// The boss templates: what the boss actor and the golem's hit test need, a look of each land's own
// that stands out on its floor, lords bigger and crowned, and a model whose limbs really move.
[Collection(GameStaticsCollection.Name)]
public sealed class BossTemplateTests : IDisposable
{
    private readonly BossStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Keeps the rows whose type is Boss and drops repeated names, since a boss can stand in
    /// several rows of the table.
    /// </summary>
    private static List<string> BossNames() =>
        CSVReader.FindData("game_Contain_Monster")!
            .Where(r => CSVReader.ToText(r["Monster_Type"]) == "Boss")
            .Select(r => CSVReader.ToText(r["Monster_Name"])).Distinct().ToList();

    private static SceneObject Template(string name) => Resources.Load<SceneObject>(DEF_Const.def_Path_ActorBoss + "/" + name)!;

    private static bool HasPart(SceneObject template, string part) =>
        template.FindAllInChildren<ShapeRenderer>(includeInactive: true).Any(r => r.Object.Name == part);

    [Fact]
    public void Every_boss_template_carries_the_parts_the_boss_needs_and_a_lord_is_bigger_and_crowned()
    {
        List<string> names = BossNames();
        // The fixed count also stops the loop below from passing on an empty list.
        Assert.Equal(9, names.Count);
        foreach (string name in names)
        {
            SceneObject template = Template(name);
            var boss = template.Get<ActorBoss>()!;
            Assert.Equal(EnemyType.e.Boss, boss._enemyType);
            // The actor's fields must point at the components on the template's own root, not at
            // other instances of the same types.
            Assert.Same(template.Get<BezierPoints>(), boss.mBezierPoints);
            Assert.Same(template.Get<ParabolicProjectile>(), boss._Projectile);
            Assert.Same(boss._model, boss._body!.Parent);
            Assert.NotNull(boss._hitEffect);
            Assert.NotNull(template.FindInChildren<BossHealthBar>(includeInactive: true));
            SphereCollider collider = Assert.Single(template.FindAllInChildren<SphereCollider>(includeInactive: true));
            Assert.Equal(12, collider.Object.Layer);
            Assert.Same(template.Transform, collider.Transform.Parent);

            bool lord = name.EndsWith("_Lord", StringComparison.Ordinal);
            Assert.Equal(lord, HasPart(template, "Crown"));
            Assert.Equal(!lord, HasPart(template, "Horn"));
            // The collider grows with the figure at a radius of 1.5 per unit of size, so a size of
            // 2 would ask for a radius of 3.
            Assert.Equal(lord ? BossLooks.LordSize : BossLooks.ChiefSize, collider.Radius / 1.5f, 3);
        }
    }

    [Fact]
    public void Each_land_has_a_boss_of_its_own_colour_that_stands_out_on_its_floor()
    {
        var skins = new List<Color>();
        foreach (ThemeLook land in ThemeLooks.All)
        {
            Color skin = BossLooks.For("Boss_" + land.Name + "_Chief").Skin;
            Assert.Equal(skin, BossLooks.For("Boss_" + land.Name + "_Lord").Skin);
            Assert.True(Distance(skin, land.EvenTile) > 0.25f && Distance(skin, land.OddTile) > 0.25f, land.Name);
            // The list holds the lands already visited, so every pair of skins is compared once by
            // the end.
            foreach (Color other in skins) Assert.True(Distance(skin, other) > 0.25f, land.Name);
            skins.Add(skin);
        }
    }

    /// <summary>
    /// Straight-line distance in RGB, with alpha left out. Colours 0.2 apart in both red and green
    /// are about 0.28 apart, which passes the 0.25 limit.
    /// </summary>
    private static float Distance(Color a, Color b) => new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length();

    [Fact]
    public void A_walking_boss_swings_its_legs_and_keeps_its_size_and_a_dying_one_falls()
    {
        // A single hit point makes the one strike further down fatal.
        ActorBoss boss = _stage.PlaceBoss(1);
        Assert.True(_stage.Host.RunUntil(() => boss._status == EnemyStatus.e.move, 1f));
        Transform leg = boss._body!.Find(BossFigure.LegLeft)!;
        var angles = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            _stage.Host.Step();
            // Angles above 180 are folded to negative ones, so 350 becomes -10. Without this, a
            // small swing about zero would read as a spread of nearly 360 degrees and pass by
            // mistake.
            angles.Add(Mathx.ToEuler(leg.LocalRotation).X is var a && a > 180f ? a - 360f : a);
            Assert.Equal(Vector3.One, boss._model!.LocalScale);
        }
        Assert.True(angles.Max() - angles.Min() > 40f, "the legs hardly move");
        Assert.True(boss._model!.Object.Get<Animator>()!.GetBool(BossAnimation.Walk));

        boss.CrashActor();
        _stage.Host.RunSeconds(BossAnimation.FallSeconds + 0.1f);
        // The Y part of the turned up vector is the cosine of the tilt, so a value below 0.3 means
        // the body leans more than about 72 degrees.
        Vector3 up = Mathx.Rotate(boss._body.Rotation, Vector3.UnitY);
        Assert.True(up.Y < 0.3f, "the dead boss still stands");
    }
}
