/*
 * Drives the in-game screen through a StageScene and checks the countdown, the moment play turns
 * on, the skill-ready effect and the red low-health screen. Each test builds its own scene,
 * prepares the player record or the manager, starts the stage or switches screen, and lets game
 * time pass before asserting. The preparation has to come first, since the stage number and the
 * start-up flag decide what the screen does once it is shown.
 */
using Game.Tests.Flow;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Screens.InGame;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others under the same collection name.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class InGameScreenTests
{
    [Fact]
    public void On_stage_2_the_countdown_runs_42_s_with_the_first_theme_then_play_turns_on_and_monsters_spawn()
    {
        using var scene = new StageScene();
        var ingame = scene.Screen<Sequence_04_00_Ingame>();
        scene.Player._currentStage = 2;
        // Raised by hand so that its fall can be tied to the end of the countdown: still set at
        // 4.1 s, cleared by 4.25 s.
        scene.Mgr._deadLock_loadingGameStage = true;
        scene.Host.Audio.Clear();

        scene.StartUntilShown();
        double shown = scene.Now();
        Assert.True(ingame._aniRectTrans!.Object.ActiveSelf);
        Assert.True(scene.Played(nameof(Sound_Controller.BGM_SOUND_KIND.BGM_02_THEMA01)));
        Assert.False(scene.Mgr.mTutoMode!.Object.ActiveSelf);

        // The two checks bracket the switch: play is still off 4.1 s after the screen showed and
        // on by 4.25 s, so a countdown that is too short or too long fails.
        scene.RunTo(shown + 4.1);
        Assert.False(scene.Mgr._InGameMode);
        Assert.True(scene.Mgr._deadLock_loadingGameStage);
        scene.RunTo(shown + 4.25);
        Assert.True(scene.Mgr._InGameMode);
        Assert.False(scene.Mgr._closeGame);
        Assert.False(scene.Mgr._deadLock_loadingGameStage);
        Assert.False(ingame._aniRectTrans.Object.ActiveSelf);

        scene.Press(scene.ScreenOf(scene.Golem.Transform.Position));
        Assert.True(scene.Mgr._IsTouchOn);
        Assert.True(scene.Host.RunUntil(scene.AnyEnemyWalking, 10f));
    }

    [Fact]
    public void Leaving_the_stage_during_the_countdown_never_turns_play_on()
    {
        using var scene = new StageScene();
        scene.Player._currentStage = 2;
        scene.StartUntilShown();
        scene.Host.RunSeconds(2f);

        scene.Mgr.Stage2Lobby();
        // Leaving came 2 s into the countdown, so 6 s more runs well past the moment at which play
        // would have turned on.
        scene.Host.RunSeconds(6f);
        Assert.False(scene.Mgr._InGameMode);
        Assert.False(scene.AnyEnemyWalking());
    }

    [Fact]
    public void The_screen_shown_before_start_up_has_finished_does_nothing()
    {
        using var scene = new StageScene();
        var ingame = scene.Screen<Sequence_04_00_Ingame>();
        scene.Mgr._appProcSuccess = false;
        scene.Host.Audio.Clear();

        scene.Mgr.Sequence_Change(cSequence.e.Seq_04_00_Ingame);
        scene.Host.RunSeconds(5f);
        Assert.False(ingame._aniRectTrans!.Object.ActiveSelf);
        Assert.False(scene.Played(nameof(Sound_Controller.BGM_SOUND_KIND.BGM_02_THEMA01)));
        Assert.False(scene.Mgr._InGameMode);
    }

    [Fact]
    public void The_skill_ready_effect_shows_when_a_kill_fills_the_skill_gauge_and_hides_when_the_skill_is_released()
    {
        using var scene = new StageScene();
        var ingame = scene.Screen<Sequence_04_00_Ingame>();
        scene.Play();
        Assert.False(ingame.mFxSpecialSkill!.Object.ActiveSelf);
        // Starts the gauge half a golem_Skill_Gause short of 1, so that a single kill is enough to
        // fill it. With a value of 0.1 it starts at 0.95.
        scene.Mgr._SpeacialSkill = 1f - scene.Mgr._game_Golem_Level.golem_Skill_Gause / 2f;

        scene.Mgr.ReportEnemyKill(scene.MonsterRow());
        Assert.True(ingame.mFxSpecialSkill.Object.ActiveSelf);
        scene.Mgr._special_Skill = true;
        scene.Mgr.PlaySpecialEffect();
        Assert.False(ingame.mFxSpecialSkill.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void The_red_screen_shows_at_30_hit_points_or_fewer(int hp, bool red)
    {
        using var scene = new StageScene();
        var ingame = scene.Screen<Sequence_04_00_Ingame>();
        scene.Play();

        scene.Player.GameHP = hp;
        scene.Mgr.Sequence_CurrentGUI_Refresh();
        Assert.Equal(red, ingame._aniRedScreen!.Object.ActiveSelf);
        // The float divisor keeps the fraction: 29 hit points put the slider at 0.29, where
        // integer division would give 0.
        Assert.Equal(hp / 100f, scene.Host.Ui.Find(nameof(GameSlider.e.slider_Ingame_HPbase))!.Get<Engine.Slider>()!.Value);
    }
}
