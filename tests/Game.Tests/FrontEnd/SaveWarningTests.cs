/*
 * Checks what the player sees when progress cannot be saved, using the full lobby scene. One test
 * swaps in a store whose writes fail partway through the run, the other turns saving off before
 * the start. Both watch the banner object, and the first also reads the stored record and the log.
 */
using Engine;
using Game.Tests.Screens.Lobby;
using Golem;

namespace Game.Tests.FrontEnd;

[Collection("Game statics")]
public sealed class SaveWarningTests : IDisposable
{
    /// <summary>
    /// The random name keeps runs apart. The folder is not created here, which is why Dispose first
    /// asks whether it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "golem-full-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static string BannerText(LobbyScene scene) => scene.Find("Banner").Transform.GetChild(0).Object.Get<Text>()!.Value;

    [Fact]
    public void A_save_that_fails_keeps_the_old_record_and_tells_the_player_once()
    {
        using var scene = new LobbyScene(record: r => r._ownGold = 300).RunToLobby();
        // A save store whose writes all fail, as on a full disk: the temporary file cannot be made.
        var full = new FileSaveStore(_folder);
        // This save must come before the block below, as it puts the record with 300 gold on disk.
        full.Save(DEF_Const.def_GameSaveFile, scene.Player);
        // A directory that already has the temporary file's name prevents that file from being
        // created, so each later write fails before it reaches the old record.
        Directory.CreateDirectory(full.FileFor(DEF_Const.def_GameSaveFile) + ".tmp");
        scene.Host.Context.Stores.Full = full;

        scene.Player._ownGold = 900;
        scene.Mgr.GameUserFileSave();
        scene.Host.Step();

        Assert.True(scene.Shown("Banner"));
        Assert.StartsWith("Progress cannot be saved", BannerText(scene));
        // The player now has 900 gold in memory, but the file still holds the 300 of the last good
        // save.
        Assert.Equal(300, full.Load<PlayerSave>(DEF_Const.def_GameSaveFile)!._ownGold);
        Assert.Contains(scene.Host.Log.Problems, e => e.Message.StartsWith("Save record \"GameSave\" could not be written (", StringComparison.Ordinal));

        // The extra tenth of a second carries the run just past the banner's display time.
        scene.Host.RunSeconds(SaveWarning.ShowSeconds + 0.1f);
        Assert.False(scene.Shown("Banner"));
        scene.Mgr.GameUserFileSave();
        scene.Host.RunSeconds(1f);
        Assert.False(scene.Shown("Banner"));
        // The second failure is logged like the first, but it brings no second banner.
        Assert.Equal(2, scene.Host.Log.Count("Save record \"GameSave\" could not be written"));
    }

    [Fact]
    public void With_saving_off_the_warning_shows_from_the_start_and_a_new_player_still_reaches_the_lobby()
    {
        using var scene = new LobbyScene(beforeStart: host => host.Context.Stores.TurnSavingOff("the folder is a file"));

        // The banner is awaited before the consent popup, so it has to appear without any save
        // being asked for by the test.
        Assert.True(scene.Host.RunUntil(() => scene.Shown("Banner"), 0.1f));
        Assert.True(scene.Host.RunUntil(() => scene.Shown("button_GDPR_Accept"), LobbyScene.StartupSeconds));
        // The popup grows in first; its buttons take clicks once it has.
        scene.Host.RunSeconds(0.5f);
        Assert.True(scene.Host.Ui.Click("button_GDPR_Accept"));
        scene.RunToLobby();
    }
}
