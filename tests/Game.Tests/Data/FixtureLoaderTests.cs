/*
 * Runs the table loaders of InGameMgr on small CSV texts written in the tests, so that a failure
 * points at one rule. Host turns table names into the file paths that GameHost serves. A test then
 * sets the key the loader looks up, which is the current stage, a column of the settings record or
 * the list of monster names, calls the Update method and reads the manager's record or the log.
 */
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Data;

// The loaders on small fixture tables that show one rule each.
[Collection(GameStaticsCollection.Name)]
public sealed class FixtureLoaderTests
{
    /// <summary>
    /// Ten columns; a fixture row must give its cells in this order, and a row with fewer is itself
    /// a test case.
    /// </summary>
    private const string SettingsHeader =
        "u_ID,stage_Number,stage_Type,stage_Clear_Gause,stage_spawn_term,csv2stage_Spawntime,csv2stage_Spawnpos,csv2stage_Monster,csv2stage_Percentage,csv2stage_Theme\n";

    private static GameHost Host(params (string Table, string Text)[] tables) =>
        new(tables.ToDictionary(t => $"csv/data/{t.Table}.csv", t => t.Text));

    [Fact]
    public void Spawn_flags_give_codes_of_column_plus_one()
    {
        // Flags s01 and s03 are set and give 2 and 4; e08 gives 9. The codes are kept both as text
        // and as integers.
        using var game = Host(("game_Stage_SpawnPos",
            "u_ID,spawnpos_Number,json2wall,json2obstacle,deco_Wall,deco_Obstacle,s_count,s01,s02,s03,s04,s05,s06,s07,s08,random,e_count,e01,e02,e03,e04,e05,e06,e07,e08\n" +
            "spos_x,1,W,O,deco_Wall_none,deco_Obstacle_none,2,1,0,1,0,0,0,0,0,false,1,0,0,0,0,0,0,0,1\n"));
        // The loader finds its row by this key, which the settings loader would otherwise have
        // filled in.
        game.Mgr._game_Stage_Settings.csv2stage_Spawnpos = "spos_x";
        game.Mgr.Update_Game_Stage_SpawnPos();
        Assert.Equal(["2", "4"], game.Mgr._game_Stage_SpawnPos.depart);
        Assert.Equal([2, 4], game.Mgr._game_Stage_SpawnPos.depart_i);
        Assert.Equal([9], game.Mgr._game_Stage_SpawnPos.arrive_i);
    }

    [Fact]
    public void Shares_skip_zeros_and_sort_smallest_first()
    {
        using var game = Host(("game_Stage_Percent",
            "u_ID,stage_Percent_Nunber,stage_Monster_Percent_01,stage_Monster_Percent_02,stage_Monster_Percent_03,stage_Monster_Percent_04,stage_Monster_Percent_05\n" +
            "sper_x,1,0.3,0,0.5,0.2,0\n"));
        game.Mgr._game_Stage_Settings.csv2stage_Percentage = "sper_x";
        game.Mgr.Update_Game_Stage_Percentage();
        // The index stays the zero-based column of the share after sorting: 0.2 in the fourth
        // column becomes (3, 20). Rounding hides the float error of the scaling to percent.
        Assert.Equal([(3, 20.0), (0, 30.0), (2, 50.0)], game.Mgr._game_Stage_Percent._list.Select(s => (s.index, Math.Round(s.percent, 3))));
    }

    [Fact]
    public void A_short_row_or_a_bad_number_logs_and_keeps_the_record()
    {
        using var game = Host(("game_Stage_Settings", SettingsHeader +
            "stage_001,1,normal,0.1,3,stime,spos,smon,sper,theme\n" +
            "stage_002,2,normal,0.1\n" +
            "stage_003,3,normal,lots,3,stime,spos,smon,sper,theme\n"));
        // Stage 1 is loaded first, so that there is a good record for the two failing rows to
        // leave alone.
        game.Player._currentStage = 1;
        game.Mgr.Update_Game_Stage_Settings();
        foreach (int stage in new[] { 2, 3 })
        {
            game.Player._currentStage = stage;
            game.Mgr.Update_Game_Stage_Settings();
            Assert.True(game.Logged($"Error CSV ==> game_Stage_Settings : {stage}"));
        }
        // Row 2 stops after four cells and row 3 has a word where a number belongs. The first and
        // last columns still being those of stage 1 shows that neither row was copied in part.
        Assert.Equal("1", game.Mgr._game_Stage_Settings.stage_Number);
        Assert.Equal("theme", game.Mgr._game_Stage_Settings.csv2stage_Theme);
    }

    [Fact]
    public void A_table_without_u_ID_fails_its_test()
    {
        using var game = Host(("game_Stage_Settings", "stage_Number,stage_Type\n1,normal\n"));
        game.Mgr.Update_Game_Stage_Settings();
        Assert.True(game.Logged("Error CSV ==> game_Stage_Settings"));
        // The skill table is not among the fixtures, so the loader must log and return without
        // calling back; a call would fail the test.
        game.Mgr.Update_Game_Golem_Skill(0f, _ => Assert.Fail("no skill table, no callback"));
        Assert.True(game.Logged("Error CSV ==> game_Golem_Skill"));
    }

    [Fact]
    public void Monster_kinds_keep_list_order_and_a_missing_one_is_logged()
    {
        using var game = Host(("game_Contain_Monster",
            "u_ID,Monster_Number,Monster_Name,Monster_Type,Monster_Attack,Monster_Hp,Monster_Speed,Gain_Gold,Up_Skill_Gause,Up_Fever,Down_Fever,boss_Attack,spawn_Point,spawn_Time,damage_Move\n" +
            "m_boss,1,Big_Stone,Boss,100,5,1,300,0,0,0,100,3,4.5,2\n" +
            "m_a,2,Enemy_Small,Normal,5,1,1.5,15,0,0,0,0,0,0,0\n"));
        game.Mgr._game_Stage_Monster._stage_Monster_name.AddRange(["m_a", "m_gone", "m_boss"]);
        game.Mgr.Update_Game_Contain_Monster();
        // The table lists the boss first, but the result follows the name list, and the missing
        // m_gone leaves no gap.
        Assert.Equal(["m_a", "m_boss"], game.Mgr._game_Contain_Monster.Select(m => m.u_ID));
        Assert.True(game.Logged("not Data Error ==> m_gone"));
        Game_Contain_Monster boss = game.Mgr._game_Contain_Monster_Boss;
        // The resource path is built from the type and the name of the row, here Boss and
        // Big_Stone.
        Assert.Equal(("Game/Actor/Boss/Big_Stone", 3, 4.5f, 2, 300), (boss.local_path, boss.spawn_Point, boss.spawn_Time, boss.damage_Move, boss.nGain_Gold));
    }
}
