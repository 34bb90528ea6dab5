/*
 * Stores a player's record with one field the game cannot use, loads it, and checks the repaired
 * value, the single warning and the copy written back to the store. WithField builds the stored
 * text from a record that is sound but for that field, and BadFields supplies the field, its JSON,
 * the expected value and the warning. Holds turns the actual value into the same wording as the
 * expected one, for the loaded and for the stored record alike. A second test loads a sound record
 * and expects neither a warning nor a changed text.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Save;

// A stored record that reads but holds what the game cannot play is repaired as it loads: one warning line per
// repair, and the repaired record is stored at once.
[Collection(GameStaticsCollection.Name)]
public sealed class RecordRepairTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    // The field as stored, what the loaded record then holds, and the repair's line.
    public static TheoryData<string, string, string, string> BadFields => new()
    {
        { "_data", "null", "owned 1", "_data was null; now empty" },
        { "_data", "[null]", "owned 1", "_data held 1 null entries; dropped" },
        { "_data", "[{\"uId\": 1, \"level\": 2, \"_inven\": null}]", "owned 1", "_inven of golem 1 was null; now empty" },
        { "_data", "[{\"uId\": 1, \"level\": 99}]", "level 10", "level 99 of golem 1 is out of 1..10; set to 10" },
        { "_data", "[{\"uId\": 1, \"level\": 0}]", "level 1", "level 0 of golem 1 is out of 1..10; set to 1" },
        { "_listPurches", "null", "purchases 0", "_listPurches was null; now empty" },
        { "_listPurches", "[null, \"x\"]", "purchases 1", "_listPurches held 1 null entries; dropped" },
        { "_lstTuto", "null", "steps 8", "_lstTuto was null; its eight steps are new" },
        { "_lstTuto", "[null]", "steps 0", "_lstTuto held 1 null entries; dropped" },
        { "_currentStage", "0", "stage 1", "_currentStage 0 is out of 1..200; set to 1" },
        { "_currentStage", "999", "stage 200", "_currentStage 999 is out of 1..200; set to 200" },
        { "_selChoiceGolem", "9", "chosen 1", "_selChoiceGolem 9 is not an owned golem; set to 1" },
        { "_selChoiceGolem", "3", "chosen 1", "_selChoiceGolem 3 is not an owned golem; set to 1" },
        { "_selActiveGolem", "-1", "viewed 1", "_selActiveGolem -1 is out of 0..7; set to 1" },
        { "_selActiveGolem", "8", "viewed 1", "_selActiveGolem 8 is out of 0..7; set to 1" },
        { "_ownGold", "-5", "gold 0", "_ownGold -5 is below 0; set to 0" },
        { "_curLevel", "50", "effect level 10", "_curLevel 50 is out of 1..10; set to 10" },
        { "_firstTime", "9223372036854775807", "first start now", "_firstTime 9223372036854775807 is no date; set to now" },
        { "_connectTime", "9223372036854775807", "bonus collected never", "_connectTime 9223372036854775807 is no date; set to 0" },
        { "_connectTime", "4611686018427387903", "bonus collected never", "_connectTime 4611686018427387903 is no date; set to 0" },
    };

    /// <summary>
    /// For example, _currentStage stored as 999 must load as "stage 200", log "GameSave repaired:
    /// _currentStage 999 is out of 1..200; set to 200", and read "stage 200" again from the store.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_record_with_a_bad_field_loads_repaired_with_one_warning_and_is_stored_so(string field, string json, string holds, string line)
    {
        // The version record must exist, or the load would clear the player's record before any
        // field could be repaired.
        _game.Basic.Save(DEF_Const.def_GameeVersionFile, new GameSaveVersion());
        _game.Full.SetText(DEF_Const.def_GameSaveFile, WithField(field, json));

        _game.Mgr.GameUserFileLoad();

        // Holds chooses the field by the first word of the expected text, so "effect level 10"
        // reads _curLevel and "level 10" reads the level of golem 1. Words without a case of their
        // own, here "bonus", fall to _connectTime.
        Assert.Equal(holds, Holds(_game.Player, holds));
        // The whole list of warnings is compared, so a second repair or an unrelated warning fails
        // the case too.
        Assert.Equal(["GameSave repaired: " + line], _game.Host.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
        // Nothing here calls GameUserFileSave, so a repaired value in the store can only have been
        // written by the load itself.
        PlayerSave stored = _game.Full.Load<PlayerSave>(DEF_Const.def_GameSaveFile)!;
        Assert.Equal(holds, Holds(stored, holds));
        // The lobby's time-bonus check reads the date fields.
        _game.Mgr.CheckTimeBonus(_ => { });
    }

    [Fact]
    public void A_sound_record_loads_as_it_was_stored_without_a_warning()
    {
        _game.Basic.Save(DEF_Const.def_GameeVersionFile, new GameSaveVersion());
        // The values sit where a check that is too strict would show: levels 10 and 1 are the two
        // ends of the range, and golem 3 is chosen and owned. Golem 5 is viewed but not owned,
        // which is allowed, as _selActiveGolem only has to lie in 0..7.
        var record = new PlayerSave { _currentStage = 57, _ownGold = 900, _selChoiceGolem = 3, _selActiveGolem = 5 };
        record._data.AddRange([new Golem_Data(1) { level = 10 }, new Golem_Data(3) { level = 1 }]);
        _game.Full.Save(DEF_Const.def_GameSaveFile, record);
        string text = _game.Full.GetText(DEF_Const.def_GameSaveFile)!;

        _game.Mgr.GameUserFileLoad();

        Assert.Equal((57, 900, 3, 5), (_game.Player._currentStage, _game.Player._ownGold, _game.Player._selChoiceGolem, _game.Player._selActiveGolem));
        Assert.DoesNotContain(_game.Host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Equal(text, _game.Full.GetText(DEF_Const.def_GameSaveFile));
    }

    private static string WithField(string field, string json)
    {
        var record = new PlayerSave();
        // Golem 1 is owned and _selChoiceGolem is 1 in a new record, so the choice is valid and
        // the tested field is the only one to need a repair.
        record._data.Add(new Golem_Data(1) { level = 1 });
        JsonObject node = JsonNode.Parse(JsonMapper.ToJson(record))!.AsObject();
        // For "null" JsonNode.Parse returns a null reference, and assigning that stores a JSON
        // null instead of removing the field. The largest long values keep their exact digits.
        node[field] = JsonNode.Parse(json);
        return node.ToJsonString();
    }

    // The one value a case is about, written as the case writes it.
    private string Holds(PlayerSave p, string holds) => holds.Split(' ')[0] switch
    {
        "owned" => "owned " + string.Join(",", p._data.Select(g => g.uId)),
        "level" => "level " + p._data.Single(g => g.uId == 1).level,
        "purchases" => "purchases " + p._listPurches.Count,
        "steps" => "steps " + p._lstTuto!.Count,
        "stage" => "stage " + p._currentStage,
        "chosen" => "chosen " + p._selChoiceGolem,
        "viewed" => "viewed " + p._selActiveGolem,
        "gold" => "gold " + p._ownGold,
        "effect" => "effect level " + p._curLevel,
        "first" => DateValue.ToLocal(p._firstTime) == _game.Host.Clock.LocalNow ? "first start now" : "first start " + p._firstTime,
        _ => p._connectTime == 0 ? "bonus collected never" : "bonus collected " + p._connectTime,
    };
}
