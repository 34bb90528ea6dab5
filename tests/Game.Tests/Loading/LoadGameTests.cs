/*
 * Checks the chain that LoadGame runs to bring a stage into memory: its timing, its callback, and
 * how old decorations give way to new ones. LoadingScene starts the chain and counts the
 * callbacks, and the host's clock moves it on. Tests that need a stage already in memory call
 * LoadFully first, so their counts go on from 1.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Loading;

// The stage loading chain on the shipped tables and layouts.
[Collection(GameStaticsCollection.Name)]
public sealed class LoadGameTests : IDisposable
{
    private readonly LoadingScene _scene = new();
    private InGameMgr Mgr => _scene.Mgr;
    private HeadlessHost Host => _scene.Host;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Five_steps_of_a_fifth_of_a_second_load_the_stage_and_call_back_once()
    {
        _scene.Load(5);
        // Five steps of 0.2 make 1 second: at 0.95 nothing has been reported, and at 1.1 the chain
        // is done.
        Host.RunSeconds(0.95f);
        Assert.Equal(0, _scene.Calls);
        // The loaded stage number changes only at the end, so a stage half loaded is not taken for
        // the one in memory.
        Assert.Equal(0, Mgr.LoadCurrentStage);

        Host.RunSeconds(0.15f);
        Assert.Equal(1, _scene.Calls);
        Assert.True(_scene.LastResult);
        Assert.Equal(5, Mgr.LoadCurrentStage);
        Assert.Equal("5", Mgr._game_Stage_Settings.stage_Number);
        Assert.Equal("W_Field_2", Mgr._field_Wall.wall[0].Code);
        Assert.Equal("O_Field_6", Mgr._field_Obstacle.Obstacle[0].Code);
        Assert.Contains(Mgr._mapControl!._ground!, cell => cell.IsWall);
        Assert.Equal("deco_Theme_Field_Wall_auto", Assert.Single(LoadingScene.AliveChildren(Mgr._nodeDeco_Wall)).Name);
        Assert.Equal("deco_Theme_Field_Obstacle_auto", Assert.Single(LoadingScene.AliveChildren(Mgr._nodeDeco_Obstcle)).Name);
        Assert.False(Mgr._nodeDeco_Obstcle!.Object.ActiveSelf);
        // The fields that hold the templates during loading must be empty again afterwards.
        Assert.Null(Mgr.loadWall);
        Assert.Null(Mgr.loadObstacle);
        Assert.True(Host.Log.Contains("LoadGame ==> Game Data Load Start"));
        Assert.True(Host.Log.Contains("LoadGameSuccess ==> Game Data Load Success !!"));
        Assert.Empty(Host.Log.Problems);
    }

    [Fact]
    public void The_chain_holds_while_the_game_time_is_stopped()
    {
        _scene.Load(5);
        Host.RunSeconds(0.3f);
        // The 0.3 seconds already run are kept, the 3 stopped ones add nothing, and 0.8 more make
        // 1.1, past the 1 second needed. The scale is static, so it has to be set back for the
        // chain to finish.
        Time.Scale = 0f;
        Host.RunSeconds(3f);
        Assert.Equal(0, _scene.Calls);
        Time.Scale = 1f;
        Host.RunSeconds(0.8f);
        Assert.Equal(1, _scene.Calls);
    }

    [Fact]
    public void The_stage_in_memory_calls_back_at_once_and_only_clears_the_live_enemies()
    {
        _scene.LoadFully(5);
        SceneObject enemy = SceneObject.Create("Enemy_Field_Slime", Mgr._nodeActorE);
        SceneObject decoration = Assert.Single(LoadingScene.AliveChildren(Mgr._nodeDeco_Wall));
        // The first load logged its steps too; without clearing, the check for "Load Step01" at
        // the end would find that entry.
        Host.Log.Clear();

        _scene.Load(5);
        // No frame has run since Load, so this second callback came from inside the call itself.
        Assert.Equal(2, _scene.Calls);
        // 1.2 seconds is longer than the whole chain, so a chain started by mistake would show up
        // as a third callback.
        Host.RunSeconds(1.2f);
        Assert.Equal(2, _scene.Calls);
        Assert.False(enemy.IsAlive());
        Assert.True(decoration.IsAlive());
        Assert.False(Host.Log.Contains("Load Step01"));
    }

    [Fact]
    public void A_new_stage_replaces_the_old_decorations_when_it_is_loaded()
    {
        _scene.LoadFully(5);
        SceneObject field = Assert.Single(LoadingScene.AliveChildren(Mgr._nodeDeco_Wall));
        _scene.Load(45);
        // Half way through, the new decoration is already made while the old one still stands,
        // hence two children.
        Host.RunSeconds(0.5f);
        Assert.True(field.IsAlive());
        Assert.Equal(2, LoadingScene.AliveChildren(Mgr._nodeDeco_Wall).Count);

        Assert.True(Host.RunUntil(() => _scene.Calls == 2, 1f));
        Host.Step();
        Assert.False(field.IsAlive());
        Assert.Equal("deco_Theme_Forest_Wall_auto", Assert.Single(LoadingScene.AliveChildren(Mgr._nodeDeco_Wall)).Name);
    }

    [Fact]
    public void A_decoration_named_none_in_any_case_makes_none_and_the_old_ones_go()
    {
        _scene.LoadFully(5);
        // Both spellings mean no decoration: a name that ends in "none" and the bare word,
        // whatever the letter case.
        LoadingScene.SetCell("game_Stage_SpawnPos", "spos_006", "deco_Wall", "deco_Wall_none");
        LoadingScene.SetCell("game_Stage_SpawnPos", "spos_006", "deco_Obstacle", "None");

        _scene.LoadFully(6);
        Assert.Empty(LoadingScene.AliveChildren(Mgr._nodeDeco_Wall));
        Assert.Empty(LoadingScene.AliveChildren(Mgr._nodeDeco_Obstcle));
        Assert.Empty(Host.Log.Problems);
    }

    [Fact]
    public void A_missing_decoration_template_is_logged_and_the_chain_goes_on()
    {
        // The stage's theme is put into the name, so "deco_Wall_lava" is looked up as
        // "deco_Theme_Field_Wall_lava", which has no template.
        LoadingScene.SetCell("game_Stage_SpawnPos", "spos_005", "deco_Wall", "deco_Wall_lava");
        _scene.LoadFully(5);
        Assert.True(Host.Log.Contains("Not Load Decoration ==> Game/Ground/Wall/deco_Theme_Field_Wall_lava", LogLevel.Error));
        // A missing template counts as a logged error, not a failed load: the callback still
        // reports success and the obstacle decoration is made.
        Assert.True(_scene.LastResult);
        Assert.Empty(LoadingScene.AliveChildren(Mgr._nodeDeco_Wall));
        Assert.Single(LoadingScene.AliveChildren(Mgr._nodeDeco_Obstcle));
    }
}
