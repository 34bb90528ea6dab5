/*
 * Checks the effects that accompany a golem's punches and special skill, from their templates to
 * the moment they close. GolemStage.Play starts a stage, which creates one attack and one skill
 * effect under the manager's effect node and removes the earlier pair. The tests then play them
 * through the manager or directly with a level, and step the host so that timed effects can run
 * out. The active parts of _effectList, together with _curPaticle and IsPlay, are the state they
 * read.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Golem;

// The golems' effect templates, how a stage start makes them and how they size, show and close.
[Collection(GameStaticsCollection.Name)]
public sealed class GolemEffectTests
{
    [Fact]
    public void Every_effect_row_has_its_template_with_the_component_of_its_kind()
    {
        using var s = new GolemStage();
        var rows = CSVReader.FindData("game_Contain_Effect")!;
        Assert.Equal(14, rows.Count);
        foreach (var row in rows)
        {
            string name = CSVReader.ToText(row["Effect_Name"]);
            SceneObject? template = Resources.Load<SceneObject>("Game/FX/" + name);
            Assert.True(template != null, name);
            // The row's kind picks the component to look for; anything other than "NormalAttack"
            // is taken as a special skill. A missing component arrives as null and is reported
            // with the effect's name below.
            Effect_Base effect = CSVReader.ToText(row["Effect_Kind"]) == "NormalAttack"
                ? template!.Get<Effect_Normal_Attack>()!
                : template!.Get<Effect_Special_Skill>()!;
            Assert.True(effect != null, name + " lacks its effect component");
            Assert.NotEmpty(effect!._effectList);
            Assert.All(effect._effectList, Assert.NotNull);
        }
    }

    [Fact]
    public void A_stage_start_makes_the_golem_s_two_effects_hidden_and_replaces_the_earlier_ones()
    {
        using var s = new GolemStage();
        s.Play(1);
        Effect_Normal_Attack first = s.Mgr._effect_Normal_Attack!;
        Assert.Equal("FX_Golem01_Attack", first.Object.Name);
        Assert.Equal("FX_Golem01_Skill", s.Mgr._effect_Special_Skill!.Object.Name);
        Assert.Equal(Golem_Spread.e.Range, s.Mgr._effect_Special_Skill._typeSpread);
        Assert.False(first.Object.ActiveSelf);
        Assert.Same(first._effectList[0], first._curPaticle);

        s.Play(2);
        // A step is run before looking, so that the removal of the first golem's effects has taken
        // place.
        s.Host.Step();
        Assert.False(first.IsAlive());
        // Exactly two children, attack before skill, show that nothing of golem 1 remains under
        // the node.
        Assert.Equal(["FX_Golem02_Attack", "FX_Golem02_Skill"],
            Enumerable.Range(0, s.Mgr._nodeEffect!.ChildCount).Select(i => s.Mgr._nodeEffect.GetChild(i).Object.Name));
        Assert.Same(s.Mgr._effect_Special_Skill._effectList[0], s.Mgr._effect_Special_Skill._curPaticle);
    }

    [Fact]
    public void A_punch_flash_plays_ahead_of_the_golem_sized_by_its_combo_step()
    {
        using var s = new GolemStage();
        ActorPlayer golem = s.Play(1);
        Effect_Normal_Attack flash = s.Mgr._effect_Normal_Attack!;
        // Three distinct sizes for seven combo steps make it visible which entry each step uses.
        flash._effectScale = [1f, 1.2f, 1.5f];
        golem.Transform.LocalPosition = DEF_Const.vec_StartPos + new Vector3(2f, 0f, 0f);
        float[] sizes = new float[7];
        // Step n uses entry n, and steps beyond the list keep the last one: step 2 gives 1.2,
        // while steps 3 to 7 all give 1.5.
        for (int step = 1; step <= 7; step++)
        {
            golem._aniPlayStep = step;
            s.Mgr.PlayEffect();
            sizes[step - 1] = flash._curPaticle!.Transform.LocalScale.X;
        }

        Assert.Equal([1f, 1.2f, 1.5f, 1.5f, 1.5f, 1.5f, 1.5f], sizes);
        Assert.True(flash._curPaticle!.IsPlaying);
        Vector3 at = golem.Transform.Position;
        // The flash takes the golem's X, lies at height 0 and stands 5 further along Z.
        Assert.Equal(new Vector3(at.X, 0f, at.Z + 5f), flash.Transform.Position);
    }

    /// <summary>
    /// Level 3 lights the first three parts, level 9 is held to five and level 0 lights none.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    [InlineData(0, 0)]
    public void A_range_skill_lights_one_part_per_level_and_closes_after_a_second(int level, int shown)
    {
        using var s = new GolemStage();
        s.Play(1);
        Effect_Special_Skill skill = s.Mgr._effect_Special_Skill!;

        skill.PlayEffect(level);
        s.Host.Step();
        Assert.Equal(shown, skill._effectList.Count(p => p!.Object.ActiveSelf));
        Assert.True(skill._effectList.Take(shown).All(p => p!.Object.ActiveSelf));

        // A second call while the skill is playing is ignored, so the level 3 row still has three
        // parts lit, not five.
        skill.PlayEffect(5);
        Assert.Equal(shown, skill._effectList.Count(p => p!.Object.ActiveSelf));

        // Just over a second, so the effect has closed and put out all its parts.
        s.Host.RunSeconds(1.05f);
        Assert.False(skill.IsPlay);
        Assert.DoesNotContain(skill._effectList, p => p!.Object.ActiveSelf);
    }

    [Fact]
    public void An_explosion_sets_off_its_blast_and_hides_it_after_a_second_and_a_spread_of_none_stays_played()
    {
        using var s = new GolemStage();
        s.Play(2);
        Effect_Special_Skill skill = s.Mgr._effect_Special_Skill!;
        // A level past the end of the list picks the last part. Going back to level 1 afterwards
        // selects a part in the normal range before playing.
        skill.SetLevel(12);
        Assert.Same(skill._effectList[^1], skill._curPaticle);
        skill.SetLevel(1);

        skill.PlayEffect(2);
        Assert.True(skill._curPaticle!.Object.ActiveSelf);
        Assert.True(skill._curPaticle.IsPlaying);
        s.Host.RunSeconds(1.05f);
        Assert.False(skill._curPaticle.Object.ActiveSelf);
        Assert.False(skill.IsPlay);

        // With a spread of None nothing is lit and no timer closes the effect, so IsPlay is still
        // true after 1.5 seconds, longer than the other spreads last.
        skill.SetInited(Golem_Spread.e.None);
        skill.PlayEffect(3);
        s.Host.RunSeconds(1.5f);
        Assert.True(skill.IsPlay);
        Assert.DoesNotContain(skill._effectList, p => p!.Object.ActiveSelf);
    }
}
