/*
 * Checks the melee sample's object pools: how they are filled, how they grow when empty, how their
 * single instance is found or made, and how a damage number returns to its pool. Pooled objects
 * are children of the pool and stay inactive until GetObject hands them out. The pools are reached
 * through static Instance properties, so each test starts its own host or stage first.
 */
using Engine;
using Samples.Melee;
using Samples.Tests.Dialogs;

namespace Samples.Tests.Melee;

[Collection(ProcessStatics.Name)]
public class PoolTests
{
    [Fact]
    public void TheStageFillsFourPoolsAndAnEmptyPoolGrowsByOneWithThreeLogLines()
    {
        using var stage = new MeleeStage();
        var pool = SlimePool.Instance;
        Assert.Equal("SlimePool", pool.Name);
        Assert.Equal(20, Enumerable.Range(0, pool.Transform.ChildCount).Count(i => !pool.Transform.GetChild(i).Object.ActiveSelf));
        Assert.Equal(2, SkillAttack1Pool.Instance.Object.Layer);
        Assert.Equal(1, SkillAttack2Pool.Instance.Object.Layer);
        Assert.Equal(20, DamageTextPool.Instance.poolSize);

        for (int i = 0; i < 20; i++) pool.GetObject();
        // The log is cleared once the 20 slimes are out, so the first three entries belong to the
        // request that makes the pool grow.
        stage.Host.Log.Clear();
        pool.GetObject();
        Assert.Equal(["_available Count : 0", "_inUse Count : 20", "Prefab Create : Prefab/Slime"],
            stage.Host.Log.Entries.Select(e => e.Message).Take(3));
        Assert.Equal(21, pool.poolSize);
    }

    [Fact]
    public void InstanceKeepsOnePoolAndAdoptsOnePlacedInTheSceneByHand()
    {
        using var host = new HeadlessHost();
        RankCellPool placed = null!;
        host.Build(() =>
        {
            MeleeTemplates.Register();
            // Placed under another name before the scene starts, so Instance has to find it by its
            // type.
            placed = SceneObject.Create("by hand").AddComponent<RankCellPool>();
        }).Start();
        Assert.Same(placed, RankCellPool.Instance);
        Assert.Same(RankCellPool.Instance, RankCellPool.Instance);
        RankCellPool.Instance.Init();
        Assert.Equal(50, placed.Transform.ChildCount);
        Assert.True(host.Log.Contains("Preload RankCellPool Completed"));
        // No pool of this kind in the scene: one is made on first use.
        Assert.Equal("DamageTextPool", DamageTextPool.Instance.Name);
    }

    [Fact]
    public void ADamageNumberRisesFadesFromFullRedAndIsBackInItsPoolJustAfterThreeSeconds()
    {
        using var stage = new MeleeStage();
        var mark = DamageTextPool.Instance.GetObject();
        var number = mark.Get<DamageText>()!;
        number.Play(30);
        stage.Host.Step();
        var label = number.text!;
        Assert.Equal("30", label.Text);
        // Alpha is set to 1 for this comparison because the fade has already begun; it is checked
        // separately below.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), label.Color with { A = 1f });
        Assert.InRange(label.Color.A, 0.98f, 1f);

        // With the first step this comes to about 1.5 s, half of the three seconds, so alpha is
        // near 0.5. Another 1.5 s stops just short of the end, and 0.06 s more passes it.
        stage.Host.RunSeconds(1.48f);
        Assert.InRange(label.Color.A, 0.48f, 0.52f);
        Assert.True(mark.Transform.Position.Y > 1.5f);
        stage.Host.RunSeconds(1.5f);
        Assert.True(mark.ActiveSelf);
        stage.Host.RunSeconds(0.06f);
        Assert.False(mark.ActiveSelf);
        Assert.Same(DamageTextPool.Instance.Transform, mark.Transform.Parent);
    }
}
