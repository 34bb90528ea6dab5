/*
 * Loads stages, golems and shop goods from the shipped tables and compares the manager's records
 * with known values. LoadStage fills the stage records in one go, while other tests set the
 * player's fields and call single loaders. The expected numbers are content, so a change of the
 * tables can call for a change here, whereas the tests on missing rows, ownership and paying hold
 * rules of the loaders.
 */
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Data;

// The loaders on the shipped tables.
[Collection(GameStaticsCollection.Name)]
public sealed class StageLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so player
    /// and records start fresh.
    /// </summary>
    private readonly GameHost _game = new();
    private InGameMgr Mgr => _game.Mgr;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Stage_1_is_a_gentle_normal_stage()
    {
        _game.LoadStage(1);
        Assert.Equal("1", Mgr._game_Stage_Settings.stage_Number);
        Assert.Equal("normal", Mgr._game_Stage_Settings.stage_Type);
        Assert.Equal(0.0715f, Mgr._game_Stage_Settings.stage_Clear_Gause);
        Assert.Equal(4f, Mgr._game_Stage_Settings.stage_spawn_term);
        Assert.Equal("2", Mgr._game_Stage_Settings_Next.stage_Number);
        // Code 2 stands for the first spawn column, since a code is the column number plus one.
        Assert.Equal([2], Mgr._game_Stage_SpawnPos.depart_i);
        Assert.Equal(["2"], Mgr._game_Stage_SpawnPos.arrive);
        Assert.Equal("Field", Mgr._game_Stage_Theme.theme_Name_Text);
        Assert.Equal("Game/Actor/Enemy/Enemy_Field_Slime", Assert.Single(Mgr._game_Contain_Monster).local_path);
        var share = Assert.Single(Mgr._game_Stage_Percent._list);
        Assert.Equal((0, 100f), (share.index, share.percent));
        Assert.Empty(Mgr._game_Stage_SpawnTime.spawn_Time);
        // Values alone could be right by luck after a failed lookup, so the log must be free of
        // problems too.
        Assert.Empty(_game.Host.Log.Problems);
    }

    [Fact]
    public void A_boss_stage_holds_the_boss_and_its_soldier_kind()
    {
        _game.LoadStage(10);
        Assert.NotEqual("normal", Mgr._game_Stage_Settings.stage_Type.ToLowerInvariant());
        Assert.Equal(2, Mgr._game_Contain_Monster.Count);
        Assert.Equal("Game/Actor/Boss/Boss_Field_Chief", Mgr._game_Contain_Monster_Boss.local_path);
        Assert.StartsWith("Game/Actor/Enemy/", Mgr._game_Contain_Monster[0].local_path);
        // The one share that is not zero sits in the second percentage column, hence index 1.
        Assert.Equal(1, Assert.Single(Mgr._game_Stage_Percent._list).index);
        Assert.Equal([2], Mgr._game_Stage_SpawnPos.depart_i);
        Assert.True(Mgr._game_Contain_Monster_Boss.spawn_Point > 0);
        Assert.True(Mgr._game_Contain_Monster_Boss.spawn_Time > 0f);
        Assert.Empty(_game.Host.Log.Problems);
    }

    [Fact]
    public void Stage_40_opens_the_second_land_with_its_lord()
    {
        _game.LoadStage(40);
        Assert.Equal("Forest", Mgr._game_Stage_Theme.theme_Name_Text);
        Assert.Equal("Boss_Forest_Lord", Mgr._game_Contain_Monster_Boss.Monster_Name);
    }

    [Fact]
    public void At_stage_200_the_next_stage_record_keeps_its_old_contents()
    {
        // Stage 199 is loaded first to put 200 into the next-stage record. Stage 200 has no
        // successor row, so that record is left as it was and then equals the current one; code
        // that reads it cannot tell the last stage by an empty record.
        _game.LoadStage(199);
        Assert.Equal("200", Mgr._game_Stage_Settings_Next.stage_Number);
        _game.LoadStage(200);
        Assert.Equal("200", Mgr._game_Stage_Settings.stage_Number);
        Assert.Equal("200", Mgr._game_Stage_Settings_Next.stage_Number);
        Assert.Equal("Dungeon", Mgr._game_Stage_Theme.theme_Name_Text);
    }

    [Fact]
    public void A_stage_without_a_row_logs_and_keeps_the_record()
    {
        _game.LoadStage(7);
        // The stage is set directly and only the settings loader runs, which keeps the other
        // loaders out of the log.
        _game.Player._currentStage = 201;
        Mgr.Update_Game_Stage_Settings();
        Assert.True(_game.Logged("not Data Error ==> 201"));
        Assert.Equal("7", Mgr._game_Stage_Settings.stage_Number);
    }

    [Fact]
    public void Golem_rows_levels_and_skills()
    {
        // At stage 5 golem 2 is still locked and golem 1 is open. Both calls fill the same record,
        // so each lock is checked before the next call replaces it.
        _game.Player._currentStage = 5;
        Mgr.Update_ActorPlayer(2);
        Assert.True(Mgr._Game_Golem_Contain.player_lock);
        Mgr.Update_ActorPlayer(1);
        Assert.False(Mgr._Game_Golem_Contain.player_lock);
        Assert.True(Mgr.bLoaded);

        // The number is padded to three digits to form the row key, so 8 is looked up as
        // golem_008.
        Assert.Null(Mgr.GetActorPlayerInfo(8));
        Assert.True(_game.Logged("not Data Error ==> golem_008"));

        // Nothing owned and nothing viewed: the level row is level_001.
        Mgr.Update_Game_Golem_Level();
        Assert.Equal("level_001", Mgr._game_Golem_Level.u_ID);
        Assert.Equal(1700, Mgr._game_Golem_Level.golem_Upgrade_Gold);

        // With a golem selected, the same call leaves one owned golem at level 1, so this loader
        // can change the player's record as well as read the table.
        _game.Player._selActiveGolem = 1;
        Mgr.Update_Game_Golem_Level();
        Assert.Equal(1, Assert.Single(_game.Player._data).level);

        // Loading the skill also fills the two effect records, of which only the special one
        // spreads.
        Mgr.Update_Game_Golem_Skill(0.1f, _ => { });
        Assert.Equal("fx_atk_01", Mgr._game_Golem_Skill.csv2Effect_Normalattack_Id);
        Assert.Equal(Golem_Spread.e.Range, Mgr._game_Contain_Effect_SpecialSkill!._TypeSpread);
        Assert.Equal(Golem_Spread.e.None, Mgr._game_Contain_Effect_NomalAttack!._TypeSpread);
    }

    [Fact]
    public void A_golem_is_owned_from_its_unlock_stage_on()
    {
        // Stage 10 is one short of the unlock and adds nothing; stage 11 adds the golem. The
        // repeated call must not add it twice.
        _game.Player._currentStage = 10;
        Mgr.AddOwn_GolemType(2);
        Assert.Empty(_game.Player._data);
        _game.Player._currentStage = 11;
        Mgr.AddOwn_GolemType(2);
        Mgr.AddOwn_GolemType(2);
        var golem = Assert.Single(_game.Player._data);
        Assert.Equal((2, 1), (golem.uId, golem.level));
    }

    [Fact]
    public void Shop_goods_pay_only_gold()
    {
        Mgr.Update_Game_Shop_Product("prod_04");
        Assert.Equal(ENUM_PROD_TYPE.e.Package, Mgr._game_Shop_Product.enum_Product_Type);
        // Despite its name this call pays: the package found through Contain_Id adds 350000 gold
        // but no golem.
        Mgr.Update_game_Shop_Package(Mgr._game_Shop_Product.Contain_Id);
        Assert.Equal(350000, _game.Player._ownGold);
        Assert.Empty(_game.Player._data);
        Mgr.Update_game_Shop_Goods("goods_01");
        // A direct call for one goods row adds its 100000 to the 350000 already there.
        Assert.Equal(450000, _game.Player._ownGold);
    }
}
