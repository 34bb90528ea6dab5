using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Save;

// The player's record as the game's own start-up finds it on the data folder's files after a launch that went wrong:
// each launch is a new host on the same folder, as two runs of the game would be.
[Collection(GameStaticsCollection.Name)]
public sealed class RecordAtLaunchTests : IDisposable
{
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "golem-record-launch-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost? _host;
    private InGameMgr _mgr = null!;

    public void Dispose()
    {
        _host?.Dispose();
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    private string RecordFile => Path.Combine(_dataPath, "saves", "full", DEF_Const.def_GameSaveFile + ".json");

    private string[] KeptAside(string label) => Directory.GetFiles(Path.GetDirectoryName(RecordFile)!, "GameSave.json." + label + "-*");

    [Theory]
    [InlineData("{\"_ownGold\": 2")]
    [InlineData("{}")]
    [InlineData(null)]
    public void A_damaged_or_deleted_record_comes_back_from_its_backup_and_the_damaged_file_is_kept(string? damage)
    {
        LaunchAndSave(300, 400);
        if (damage == null) File.Delete(RecordFile);
        else File.WriteAllText(RecordFile, damage);

        Launch();

        Assert.Equal((300, 12), (_mgr._savePlayer!._ownGold, _mgr._savePlayer._currentStage));
        Assert.True(_host!.Log.Contains("GameSave loaded from its backup, the previous save"));
        if (damage != null) Assert.Equal(damage, File.ReadAllText(Assert.Single(KeptAside("bad"))));
        Assert.Equal(300, StoredRecord.ReadBack(_dataPath)!._ownGold);
    }

    // Without its version record the record is cleared, as on a new install, but never its only good copy: when the
    // main file is damaged that is the backup, and it is kept under a dated name like the main file.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_version_record_clears_the_progress_and_keeps_the_record_under_a_dated_name(bool damagedMain)
    {
        LaunchAndSave(300, 400);
        File.Delete(Path.Combine(_dataPath, "saves", "basic", DEF_Const.def_GameeVersionFile + ".json"));
        if (damagedMain) File.WriteAllText(RecordFile, "{\"_own");

        Launch();

        Assert.Equal(0, _mgr._savePlayer!._ownGold);
        Assert.True(_host!.Log.Contains("SaveDataVersion is missing: the player's record is cleared and a new one starts"));
        Assert.Contains(damagedMain ? "\"_ownGold\":300" : "\"_ownGold\":400", File.ReadAllText(Assert.Single(KeptAside("deleted"))));
        Assert.Matches(@"\.deleted-\d{8}T\d{9}Z$", KeptAside("deleted")[0]);
        Assert.Equal(damagedMain ? 1 : 0, KeptAside("bad").Length);
        Assert.Equal(0, StoredRecord.ReadBack(_dataPath)!._ownGold);
    }

    // A first launch that plays on to stage 12 and saves each gold in turn.
    private void LaunchAndSave(params int[] golds)
    {
        Launch();
        _mgr._savePlayer!._currentStage = 12;
        foreach (int gold in golds)
        {
            _mgr._savePlayer._ownGold = gold;
            _mgr.GameUserFileSave();
        }
    }

    // Stops the running game, if any, and starts it again on the data folder.
    private void Launch()
    {
        _host?.Dispose();
        _host = GameLaunch.Start(_dataPath, out _mgr);
    }
}
