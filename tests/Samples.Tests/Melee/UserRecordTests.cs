/*
 * Checks what outlives a run or a scene in the melee sample: the user record on disk, the
 * singletons, and the web client that belongs to one scene. The first test opens the sample twice
 * on the same data folder, closing the first host before the second starts, so the values have to
 * come back from the files. The others load the lobby in the middle of a stage and look at what
 * remains.
 */
using Engine;
using Samples.Melee;
using Samples.Tests.Dialogs;

namespace Samples.Tests.Melee;

[Collection(ProcessStatics.Name)]
public sealed class UserRecordTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets a folder of its
    /// own.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "golem-melee-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that never call Run leave no folder behind, and deleting a missing one would
        // throw.
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>A run of the sample as the window opens it: no stores set up beforehand, a data folder kept between runs.</summary>
    private HeadlessHost Run()
    {
        var host = new HeadlessHost(new HeadlessOptions { DataPath = _data });
        // Has to come before Build, so that the sample finds no store and sets up its own in the
        // data folder.
        host.Context.Stores.Preferences = null;
        host.Build(MeleeSample.Build).Start();
        return host;
    }

    [Fact]
    public void TheRecordComesBackInALaterRunAndTheTokensStayOutOfThePreferences()
    {
        using (var first = Run())
        {
            Assert.Equal(0, UserSingleton.Instance.UserID);
            UserSingleton.Instance.Name = "Hana";
            UserSingleton.Instance.UserID = 42;
            UserSingleton.Instance.AccessToken = "secret-token";
            Assert.False(Preferences.Has("AccessToken"));
        }
        using var second = Run();
        var user = UserSingleton.Instance;
        // The Facebook token was not set in the first run and reads back as an empty string, not
        // null.
        Assert.Equal(("Hana", 42, "secret-token", ""), (user.Name, user.UserID, user.AccessToken, user.FacebookAccessToken));
        var folder = Path.Combine(_data, "samples", "melee");
        // Both files are searched as plain text: the token may appear in neither, not even in the
        // credential file that holds it.
        Assert.DoesNotContain("secret-token", File.ReadAllText(Path.Combine(folder, FilePreferenceStore.FileName)));
        Assert.DoesNotContain("secret-token", File.ReadAllText(Path.Combine(folder, EncryptedFileCredentialStore.FileName)));
    }

    [Fact]
    public void TheWebClientIsOnePerSceneAndTheSingletonsOutliveTheScene()
    {
        using var stage = new MeleeStage();
        var client = HTTPClient.Instance;
        Assert.Same(client, HTTPClient.Instance);
        Assert.Equal("HTTPClient", HTTPClient.Container!.Name);
        var user = UserSingleton.Instance;
        var server = Singleton.Instance;
        Assert.Equal(MeleeStage.GameServer.TrimEnd('/'), server.HOST);

        Scenes.Load(StageController.LobbyScene);
        stage.Host.Step();

        // The client goes with its scene, and the next use of Instance makes another one in the
        // new scene.
        Assert.False(client.IsAlive());
        Assert.NotSame(client, HTTPClient.Instance);
        Assert.Equal("HTTPClient", HTTPClient.Container!.Name);
        Assert.Same(user, UserSingleton.Instance);
        Assert.Same(server, Singleton.Instance);
    }

    [Fact]
    public void ARequestStillOnItsWayWhenTheSceneGoesNeverCallsBack()
    {
        using var stage = new MeleeStage();
        stage.Host.Http.SetPage("https://example.com/slow", 200, "{}", delaySeconds: 1);
        bool called = false;
        HTTPClient.Instance.GET("https://example.com/slow", _ => called = true);
        Scenes.Load(StageController.LobbyScene);
        // Runs past the moment the reply was due, 1 s, so a late callback would have shown up.
        stage.Host.RunSeconds(1.5f);
        Assert.False(called);
    }
}
