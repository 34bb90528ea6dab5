/*
 * Checks how the owned golems in the player record's `_data` list come about and level up. A test
 * builds a GolemStage, fills the record with Own, sets the stage or gold, calls the manager and
 * reads back the record, the opened screens and the save store. The order of `_data` counts: a
 * clear unlocks from its last entry, and the tests find a golem by its place in it. The save store
 * and the tables are static, so the class sits in a shared xUnit collection, whose classes do not
 * run in parallel with one another.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Golem;

// Which golems the player owns: unlocks after clears, grants, golem 1 from the start and level-ups.
[Collection(GameStaticsCollection.Name)]
public sealed class GolemOwnershipTests
{
    /// <summary>
    /// The next golem is counted from the last entry, not from the first gap: 1 and 3 at stage 200
    /// give 4, while 2 stays missing. One call adds one golem at most, so 3 alone gives only 4.
    /// Golem 2 needs stage 11, so stage 10 adds nothing. An empty list has no last entry and stays
    /// empty, and nothing follows golem 7.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, 200, new[] { 1, 3, 4 }, 4)]
    [InlineData(new[] { 1 }, 10, new[] { 1 }, 0)]
    [InlineData(new[] { 1 }, 11, new[] { 1, 2 }, 2)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, 200, new[] { 1, 2, 3, 4, 5, 6, 7 }, 0)]
    [InlineData(new int[0], 11, new int[0], 0)]
    [InlineData(new[] { 3 }, 200, new[] { 3, 4 }, 4)]
    public void A_clear_unlocks_the_golem_after_the_last_one_added_once_its_stage_is_reached(int[] owned, int stage, int[] after, int popup)
    {
        using var s = new GolemStage();
        s.Own(owned.Select(g => (g, 1)).ToArray());
        s.Player._currentStage = stage;

        s.Mgr.GameGolemUlock();

        Assert.Equal(after, s.Owned());
        GuiOpenList? opened = s.Mgr._openGUIList.Find(e => e.seq == cSequence.e.Seq_05_00_Result_Golemunlock);
        // With no popup entry Find gives null and the value falls back to 0, which the rows
        // without an unlock expect. Otherwise the entry's parameter is the number of the new
        // golem.
        Assert.Equal(popup, opened?._paramIndex ?? 0);
        // The unlock changes the record in memory only; this call does not write the save file.
        Assert.False(SaveStores.Full.Exists(DEF_Const.def_GameSaveFile));
    }

    // Golem 1 is ensured once, when the record is loaded, and the loaded record is stored with it.
    [Theory]
    [InlineData(null, new[] { 1 })]
    [InlineData(new int[0], new[] { 1 })]
    [InlineData(new[] { 3 }, new[] { 1, 3 })]
    [InlineData(new[] { 1, 3 }, new[] { 1, 3 })]
    [InlineData(new[] { 3, 1 }, new[] { 3, 1 })]
    public void A_loaded_record_owns_golem_1_once_at_the_head_of_its_list(int[]? stored, int[] owned)
    {
        using var s = new GolemStage();
        SaveStores.Basic.Save(DEF_Const.def_GameeVersionFile, new GameSaveVersion());
        // A null row stands for a player with no save file, as opposed to a saved record with an
        // empty list.
        if (stored != null)
        {
            var record = new PlayerSave();
            // Stored golems get level 2, so a golem 1 that was already stored can be told from one
            // added by the load, which starts at level 1.
            record._data.AddRange(stored.Select(g => new Golem_Data(g) { level = 2 }));
            SaveStores.Full.Save(DEF_Const.def_GameSaveFile, record);
        }

        s.Mgr.GameUserFileLoad();

        Assert.Equal(owned, s.Owned());
        // Single throws when golem 1 is missing or listed twice, so this line also holds the
        // "once" of the test's name.
        Golem_Data first = s.Player._data.Single(g => g.uId == 1);
        Assert.Equal(stored?.Contains(1) == true ? 2 : 1, first.level);
        Assert.Equal(owned, SaveStores.Full.Load<PlayerSave>(DEF_Const.def_GameSaveFile)!._data.Select(g => g.uId));
        // Adding golem 1 is a normal part of loading and must not be logged as a repair.
        Assert.DoesNotContain(s.Host.Log.Entries, e => e.Message.Contains("repaired", StringComparison.Ordinal));
    }

    /// <summary>
    /// GetChoiceActor is more than a lookup: it may add the entry it returns. Golem 2 comes at
    /// stage 11 with level 1, and golem 3 at stage 31 with level 2, even though golem 2 is not
    /// owned. There is no golem 8, so even stage 200 gives null.
    /// </summary>
    [Theory]
    [InlineData(2, 10, null)]
    [InlineData(2, 11, 1)]
    [InlineData(3, 31, 2)]
    [InlineData(8, 200, null)]
    public void The_chosen_golem_s_entry_is_added_once_its_unlock_stage_is_reached(int golem, int stage, int? level)
    {
        using var s = new GolemStage();
        s.Own((1, 1));
        s.Player._currentStage = stage;

        Golem_Data? entry = s.Mgr.GetChoiceActor(golem);

        Assert.Equal(level, entry?.level);
        Assert.Equal(level != null, s.Mgr.IsOwnProductAddOwn_GolemType(golem));
    }

    [Fact]
    public void A_bought_golem_is_owned_whatever_the_stage_and_saved_once()
    {
        // The stage is left as a new record has it, so the purchase cannot lean on a stage
        // reached.
        using var s = new GolemStage();
        s.Own((1, 1));

        s.Mgr.CashProductAddOwn_GolemType(7);
        Assert.Equal([1, 7], s.Owned());
        Assert.Equal([1, 7], SaveStores.Full.Load<PlayerSave>(DEF_Const.def_GameSaveFile)!._data.Select(g => g.uId));
        // A bought golem starts at level 5, not at the level 1 or 2 that an unlock by stage gives.
        Assert.Equal(5, s.Player._data[1].level);

        // With the file deleted, a save made by the repeated purchase would show as a new file.
        SaveStores.Full.Delete(DEF_Const.def_GameSaveFile);
        s.Mgr.CashProductAddOwn_GolemType(7);
        Assert.Equal([1, 7], s.Owned());
        Assert.False(SaveStores.Full.Exists(DEF_Const.def_GameSaveFile));
    }

    // The gold held is the level's price from the shipped table plus the spare.
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(5, 5000, true)]
    [InlineData(9, 0, true)]
    [InlineData(1, -1, false)]
    [InlineData(10, 1000000, false)]
    public void Level_up_costs_the_level_s_gold_records_its_event_and_saves_only_when_affordable_and_below_10(
        int level, int spare, bool raised)
    {
        using var s = new GolemStage();
        s.Own((1, 1), (3, level));
        // A spare of -1 leaves the player one gold short, and a spare of 0 is just enough. The
        // level 10 row looks up its price too, so the table needs a level_010 row with a whole
        // number in it.
        int gold = s.LevelPrice(level) + spare;
        // A refused level-up costs 0, so one comparison covers both the payment and the untouched
        // gold.
        int cost = raised ? s.LevelPrice(level) : 0;
        s.Player._ownGold = gold;
        // The loaded row is some other golem's; the price is that of golem 3's own level.
        s.Mgr._game_Golem_Level.golem_Upgrade_Gold = 1;

        s.Mgr.Activeation_Golem_LevelUP(3);

        Assert.Equal(raised ? level + 1 : level, s.Player._data[1].level);
        Assert.Equal(gold - cost, s.Player._ownGold);
        Assert.True(s.Player._ownGold >= 0);
        Assert.Equal(raised, s.Host.Log.Contains("Analytics_Log :: 02b02_lobby_golem03_levelup"));
        Assert.Equal(raised, SaveStores.Full.Exists(DEF_Const.def_GameSaveFile));
        // Reading the file back shows that the save comes after the raise; saved earlier, it would
        // hold the old level.
        if (raised) Assert.Equal(level + 1, SaveStores.Full.Load<PlayerSave>(DEF_Const.def_GameSaveFile)!._data[1].level);
    }

    [Fact]
    public void Level_up_of_0_raises_the_played_golem_and_of_a_golem_not_owned_changes_nothing()
    {
        using var s = new GolemStage();
        s.Own((1, 1), (2, 2));
        s.Player._selChoiceGolem = 2;
        s.Player._ownGold = 10000;

        // The call for the golem not owned goes first, while the gold and levels are still the
        // ones set above.
        s.Mgr.Activeation_Golem_LevelUP(4);
        Assert.Equal((1, 2, 10000), (s.Player._data[0].level, s.Player._data[1].level, s.Player._ownGold));
        Assert.False(s.Host.Log.Contains("_levelup"));

        s.Mgr.Activeation_Golem_LevelUP(0);
        // The price is that of the level being left: going from 2 to 3 costs the level 2 price.
        Assert.Equal((1, 3, 10000 - s.LevelPrice(2)), (s.Player._data[0].level, s.Player._data[1].level, s.Player._ownGold));
        Assert.True(s.Host.Log.Contains("02b02_lobby_golem02_levelup"));
    }

    [Fact]
    public void A_model_named_in_other_letter_case_is_both_played_and_shown()
    {
        using var s = new GolemStage();
        s.Own((1, 1), (2, 1));
        // The model list runs from golem 1, so index 1 is golem 2.
        SceneObject second = s.Mgr._loadPlayerList[1].Object;
        second.Name = "GOLEM02";

        s.Mgr.Update_ActorPlayer(2);
        s.Mgr.Select_Golem(2);
        s.Mgr.Activeation_Golem();

        // The renamed model has to be found both as the played actor and as the model to show. A
        // comparison by exact letter case in either place would leave the wrong actor or the wrong
        // model active.
        Assert.Same(second.Get<ActorPlayer>(), s.Mgr._actroPlay);
        Assert.True(s.Mgr._actroPlay!.useActore);
        Assert.True(second.ActiveSelf);
        Assert.Equal(DEF_Const.vec_StartPos, second.Transform.LocalPosition);
        Assert.All(s.Mgr._loadPlayerList.Where(m => m.Object != second), m => Assert.False(m.Object.ActiveSelf));
        Assert.All(s.Mgr._loadPlayerList.Where(m => m.Object != second), m => Assert.False(m.Object.Get<ActorPlayer>()!.useActore));
    }

    [Fact]
    public void The_lobby_shows_only_the_played_golem_at_its_start_and_the_golem_screen_points_at_the_viewed_one()
    {
        using var s = new GolemStage();
        s.Own((1, 1), (4, 3));
        // The played golem and the one viewed on the golem screen are separate fields; they agree
        // here and part further down.
        s.Player._selChoiceGolem = 4;
        s.Player._selActiveGolem = 4;
        s.Player._currentStage = 60;

        // An argument of 0 names no golem, so the record's chosen golem 4 is taken.
        s.Mgr.UpdateGolem(0);
        s.Mgr.ActiveOnlySelectGole();
        s.Mgr.SetActiveActor();

        Assert.Same(s.Golem(4), s.Mgr._actroPlay);
        Assert.Equal(["Golem04"], s.Mgr._loadPlayerList.Where(m => m.Object.ActiveSelf).Select(m => m.Object.Name));
        Assert.Equal(DEF_Const.vec_StartPos, s.Golem(4).Transform.LocalPosition);
        Assert.Same(s.Player._data[1], s.Mgr.ActiveActor);
        // Golem 4 is at level 3, so the loaded level row is level_003.
        Assert.Equal("level_003", s.Mgr._game_Golem_Level.u_ID);

        // Golem 5 is not in the record, so the viewed entry becomes null and golem 4's does not
        // linger.
        s.Player._selActiveGolem = 5;
        s.Mgr.SetActiveActor();
        Assert.Null(s.Mgr.ActiveActor);
    }
}
