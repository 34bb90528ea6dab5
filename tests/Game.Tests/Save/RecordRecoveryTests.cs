/*
 * Damages, deletes or resets the player's record on real files and checks what the next load and
 * save make of it. The constructor points the game's stores at a temporary folder before anything
 * is loaded. PlayAndSave then leaves two generations there, the last save in the main file and the
 * one before it in the .bak file, and the tests tell them apart by their gold.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Save;

// The player's record on files, as launches find it after a crash or a damaged disk: the previous save is recovered.
[Collection(GameStaticsCollection.Name)]
public sealed class RecordRecoveryTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "golem-recovery-" + Guid.NewGuid().ToString("N"));
    private readonly GameHost _game = new(readTables: false);

    public RecordRecoveryTests() => _game.Host.Context.Stores.UseFiles(_folder);

    public void Dispose()
    {
        // The game goes first, so that it is finished with the folder before that is deleted.
        _game.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The cast holds only after the constructor has switched the stores to files.
    /// </summary>
    private string RecordFile => ((FileSaveStore)SaveStores.Full).FileFor(DEF_Const.def_GameSaveFile);

    private void PlayAndSave(params int[] golds)
    {
        _game.Mgr.GameUserFileLoad();
        foreach (int gold in golds)
        {
            _game.Player._ownGold = gold;
            _game.Mgr.GameUserFileSave();
        }
    }

    [Theory]
    [InlineData("{\"_ownGold\": 2", "Save record \"GameSave\" is unreadable (")]
    [InlineData(null, "Save record \"GameSave\" is missing; loaded its backup instead")]
    public void A_damaged_or_lost_record_gives_back_the_previous_save_and_the_next_save_keeps_it(string? damage, string line)
    {
        PlayAndSave(100, 200);
        if (damage == null) File.Delete(RecordFile);
        else File.WriteAllText(RecordFile, damage);

        _game.Mgr.GameUserFileLoad();

        Assert.Equal(100, _game.Player._ownGold);
        Assert.True(_game.Logged(line));
        if (damage != null) Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(RecordFile)!, "GameSave.json.bad-*"))));
        _game.Player._ownGold = 150;
        _game.Mgr.GameUserFileSave();
        // The save of 150 must move the recovered 100 into the backup, not the damaged text;
        // otherwise a second accident would find no good copy.
        Assert.Contains("\"_ownGold\":100", File.ReadAllText(RecordFile + ".bak"));
    }

    [Fact]
    public void A_reset_keeps_the_record_it_replaces_under_a_dated_name()
    {
        PlayAndSave(700, 800);

        _game.Mgr.ResetData();

        Assert.Equal(0, _game.Player._ownGold);
        string folder = Path.GetDirectoryName(RecordFile)!;
        Assert.Contains("\"_ownGold\":800", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "GameSave.json.deleted-*"))));
        // A reset sets aside both generations, 800 from the main file and 700 from the backup,
        // each under its own name.
        Assert.Contains("\"_ownGold\":700", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "GameSave.json.bak.deleted-*"))));
    }
}
