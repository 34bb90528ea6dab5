/*
 * Checks how InGameMgr loads, saves and resets the player's record, and how the version record
 * decides whether progress survives. The version record lies in the Basic store and the player's
 * record in the Full store, which keeps cleared or unreadable texts in MovedAside. A load test
 * typically seeds one or both stores, calls GameUserFileLoad, and compares the Player object, the
 * stored text and the log. The last two tests need no stored record: they cover the values reset
 * at a stage start and the link between current and highest stage.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Save;

[Collection(GameStaticsCollection.Name)]
public sealed class PlayerRecordTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the stores or
    /// log of another; Dispose ends the host after each.
    /// </summary>
    private readonly GameHost _game = new(readTables: false);
    private InGameMgr Mgr => _game.Mgr;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void First_run_writes_the_version_and_a_new_record()
    {
        Mgr.GameUserFileLoad();
        PlayerSave p = _game.Player;
        // The stored names are spelled out here instead of taken from DEF_Const, so a changed
        // constant, which would leave existing saves unfound, fails this test.
        Assert.Equal("1", _game.Basic.Load<GameSaveVersion>("SaveDataVersion")!.mVersion);
        Assert.True(_game.Full.Exists("GameSave"));
        Assert.Equal((0, 1, 1, 0), (p._ownGold, p._currentStage, p._selChoiceGolem, p._selActiveGolem));
        Assert.Empty(p._data);
        Assert.True(p._sound && p._music && p._vibration && p._firstUser);
        // The steps are the enum values 1 to 8 in that order; 0 is not one of them.
        Assert.Equal(Enumerable.Range(1, 8).Select(i => (GameTuto.e)i), p._lstTuto!.Select(t => t._tutoName));
        Assert.DoesNotContain(p._lstTuto!, t => t.play || t.accpet);
        // Exact equality works because the host is not stepped between the load and this check.
        Assert.Equal(_game.Host.Clock.LocalNow, DateValue.ToLocal(p._firstTime));
        Assert.Equal(DateTime.MinValue, DateValue.ToLocal(p._connectTime));
        Assert.Empty(_game.Full.MovedAside);
        Assert.True(_game.Logged("GameSave: none is stored; a new record is made"));
    }

    [Fact]
    public void A_saved_record_comes_back_whole_and_its_lists_are_replaced()
    {
        Mgr.GameUserFileLoad();
        PlayerSave p = _game.Player;
        p._ownGold = 12345;
        p._currentStage = 57;
        p._connectTime = DateValue.Now();
        p._data.Add(new Golem_Data(1) { level = 4, mAdsRewardLevelCount = 2 });
        p._data.Add(new Golem_Data(3) { level = 2 });
        p._lstTuto![0].accpet = true;
        p.mProduct_Tyrant = true;
        Mgr.GameUserFileSave();

        // The second load is there for the lists: if stored entries were added to those already
        // present instead of replacing them, _lstTuto would hold more than eight steps and _data
        // more than two golems.
        Mgr.GameUserFileLoad();
        Mgr.GameUserFileLoad();
        PlayerSave back = _game.Player;
        Assert.NotSame(p, back);
        Assert.Equal((12345, 57, true), (back._ownGold, back._currentStage, back.mProduct_Tyrant));
        Assert.Equal(_game.Host.Clock.LocalNow, DateValue.ToLocal(back._connectTime));
        Assert.Equal(DateValue.ToLocal(p._firstTime), DateValue.ToLocal(back._firstTime));
        Assert.Equal([(1, 4, 2), (3, 2, 0)], back._data.Select(g => (g.uId, g.level, g.mAdsRewardLevelCount)));
        Assert.Equal(8, back._lstTuto!.Count);
        Assert.True(back._lstTuto[0].accpet);
        // GameHP belongs to a running stage and must stay out of the stored text.
        Assert.DoesNotContain("GameHP", _game.Full.GetText("GameSave"));
    }

    [Fact]
    public void A_missing_version_record_clears_the_player_record_and_the_store_keeps_its_copy()
    {
        // Only the player's record is seeded; the absent version record is what makes the load
        // clear it.
        _game.Full.Save("GameSave", new PlayerSave { _ownGold = 500, _currentStage = 33 });
        Mgr.GameUserFileLoad();
        Assert.Equal((0, 1), (_game.Player._ownGold, _game.Player._currentStage));
        Assert.Equal("1", _game.Basic.Load<GameSaveVersion>("SaveDataVersion")!.mVersion);
        // Stage 33 identifies the copy as the old record, since the new one starts at stage 1.
        Assert.Equal(33, JsonMapper.FromJson<PlayerSave>(Assert.Single(_game.Full.MovedAside).Value)._currentStage);
        Assert.True(_game.Logged("SaveDataVersion is missing: the player's record is cleared and a new one starts"));
    }

    // Unreadable is not missing: the version record is written anew and the player keeps the progress.
    [Theory]
    [InlineData("")]
    [InlineData("\u0000\u0000")]
    [InlineData("{\"mVersion\": \"1")]
    [InlineData("{}")]
    [InlineData("{\"mVersion\": null}")]
    [InlineData("{\"mVersion\": \"x#1\"}")]
    public void An_empty_or_garbled_version_record_keeps_the_progress_and_is_written_anew(string text)
    {
        _game.Full.Save("GameSave", new PlayerSave { _ownGold = 500, _currentStage = 33 });
        _game.Basic.SetText("SaveDataVersion", text);

        Mgr.GameUserFileLoad();

        Assert.Equal((500, 33), (_game.Player._ownGold, _game.Player._currentStage));
        // The whole text is compared, so nothing of the bad content may remain in the version
        // record.
        Assert.Equal("{\"mVersion\":\"1\"}", _game.Basic.GetText("SaveDataVersion"));
        // Single demands one log line about the version record. Its middle part, the reason,
        // differs from case to case, so only its start and end are checked.
        LogEntry line = Assert.Single(_game.Host.Log.Entries, e => e.Message.StartsWith("SaveDataVersion ", StringComparison.Ordinal));
        Assert.EndsWith("; the player's record is kept and SaveDataVersion is written anew", line.Message);
        Assert.Empty(_game.Full.MovedAside);
    }

    /// <summary>
    /// The last two cases are valid JSON and still count as unreadable: "{}" has no field at all,
    /// and "ownGold" without its underscore is not a field of the record. Accepting them would
    /// silently replace the player's progress with default values.
    /// </summary>
    [Theory]
    [InlineData("{\"_ownGold\": 12, \"_currentSt")]
    [InlineData("\u0000\u0000\u0000")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"_ownGold\": \"lots\"}")]
    [InlineData("{}")]
    [InlineData("{\"ownGold\": 12}")]
    public void A_torn_garbled_or_empty_record_without_a_backup_starts_a_new_one_says_why_and_keeps_the_bad_text(string text)
    {
        // This first load writes the version record. Without it the second load would clear the
        // record for the missing version and never reach the unreadable text.
        Mgr.GameUserFileLoad();
        _game.Full.SetText("GameSave", text);
        Mgr.GameUserFileLoad();
        Assert.Equal(1, _game.Player._currentStage);
        Assert.Equal(text, Assert.Single(_game.Full.MovedAside).Value);
        Assert.True(_game.Full.Exists("GameSave"));
        Assert.Single(_game.Host.Log.Entries, e => e.Message.StartsWith(
            "GameSave could not be loaded: it is unreadable (", StringComparison.Ordinal)
            && e.Message.EndsWith("; it has no backup; the player's progress starts over with a new record", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_garbled_record_file_gives_back_its_backup_if_it_has_one_and_is_kept_aside(bool withBackup)
    {
        string folder = Path.Combine(Path.GetTempPath(), "golem-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            // From here on SaveStores.Full is a FileSaveStore, which the cast below relies on, so
            // the switch has to come before the first load.
            _game.Host.Context.Stores.UseFiles(folder);
            Mgr.GameUserFileLoad();
            // Two saves are needed because the backup holds the save before the last: afterwards
            // the main file has 88 and the .bak file 77.
            foreach (int gold in new[] { 77, 88 })
            {
                _game.Player._ownGold = gold;
                Mgr.GameUserFileSave();
            }
            var full = (FileSaveStore)SaveStores.Full;
            File.WriteAllText(full.FileFor("GameSave"), "{\"_ownGold\": 7");
            if (!withBackup) File.Delete(full.FileFor("GameSave") + ".bak");

            Mgr.GameUserFileLoad();
            // The 88 existed only in the damaged main file, so the backup gives 77; without a
            // backup a new record starts at 0.
            Assert.Equal(withBackup ? 77 : 0, _game.Player._ownGold);
            Assert.Equal("{\"_ownGold\": 7", File.ReadAllText(Assert.Single(Directory.GetFiles(full.Folder, "GameSave.json.bad-*"))));
            Assert.True(_game.Logged(withBackup ? "GameSave loaded from its backup, the previous save: its main copy is unreadable (" : "GameSave could not be loaded: it is unreadable ("));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Reset_keeps_the_version_and_starts_a_new_record()
    {
        Mgr.GameUserFileLoad();
        _game.Player._ownGold = 999;
        Mgr.GameUserFileSave();
        // This record shares the Basic store with the version record, so the test shows that a
        // reset deletes the one and leaves the other.
        _game.Basic.Save("GameSave_dev", new PlayerSave());
        Mgr.ResetData();
        Assert.Equal(0, _game.Player._ownGold);
        Assert.True(_game.Basic.Exists("SaveDataVersion"));
        Assert.False(_game.Basic.Exists("GameSave_dev"));
        Assert.Contains(_game.Full.MovedAside, copy => copy.Value.Contains("\"_ownGold\":999"));
    }

    [Fact]
    public void Stage_start_resets_gold_and_gauges_unless_continuing()
    {
        PlayerSave p = _game.Player;
        p._inGameGold = 300;
        Mgr._StageClear = 0.6f;
        Mgr._SpeacialSkill = 0.4f;
        // The flag works for one start only: GameStartPlay keeps the gold and both gauges and
        // clears the flag, so the second call below resets them to 0. GameHP ends at 100 either
        // way.
        Mgr.mNoLoadDefault = true;
        p.GameStartPlay();
        Assert.Equal((300, 0.6f, 0.4f, false, 100), (p._inGameGold, Mgr._StageClear, Mgr._SpeacialSkill, Mgr.mNoLoadDefault, p.GameHP));

        p.GameHP = 10;
        p.GameStartPlay();
        Assert.Equal((0, 0f, 0f, 100), (p._inGameGold, Mgr._StageClear, Mgr._SpeacialSkill, p.GameHP));
    }

    [Fact]
    public void Current_stage_property_raises_the_highest_stage()
    {
        var p = new PlayerSave { CurrentStage = 9 };
        // Setting 9 raised both fields; setting 4 lowers only _currentStage, and _maxStage stays
        // at 9.
        p.CurrentStage = 4;
        Assert.Equal((4, 9), (p._currentStage, p._maxStage));
    }
}
