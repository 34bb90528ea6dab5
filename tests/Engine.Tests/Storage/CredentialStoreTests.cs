/*
 * Checks that the encrypted credential store keeps its values on disk, ties each to its key name,
 * and copes with a lost key file or a damaged store file. Each test works on a folder of its own,
 * and a second store opened on that folder stands for a later run of the program. SealedText reads
 * the stored form of one value directly from the file, so the tests can look for it elsewhere.
 */
using Engine.Tests;

namespace Engine.Tests.Storage;

/// <summary>
/// Same collection as SettingsTests, so xUnit runs these two classes one after the other.
/// </summary>
[Collection(StoreLogCollection.Name)]
public sealed class CredentialStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets a new folder name. The folder
    /// itself is not created here.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "golem-credentials-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that uses only the host's own data folder leaves this one uncreated, and deleting
        // a missing folder would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void SecretsComeBackInALaterRunAndNeverLieInTheFileAsPlainText()
    {
        using var host = new HeadlessHost();
        var store = new EncryptedFileCredentialStore(_folder);
        store.Set("AccessToken", "token-1234-secret");
        store.Set("Other", "x");
        store.Delete("Other");

        var later = new EncryptedFileCredentialStore(_folder);
        Assert.Equal("token-1234-secret", later.Get("AccessToken"));
        Assert.False(later.Has("Other"));
        Assert.Equal("", later.Get("Missing"));
        Assert.DoesNotContain("token-1234", File.ReadAllText(Path.Combine(_folder, EncryptedFileCredentialStore.FileName)));
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws. Elsewhere the key
        // file must be readable and writable by its owner only.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(_folder, EncryptedFileCredentialStore.KeyFileName)));
    }

    [Fact]
    public void AValueMovedToAnotherKeyOrSealedUnderALostKeyDoesNotOpen()
    {
        using var host = new HeadlessHost();
        var store = new EncryptedFileCredentialStore(_folder);
        store.Set("AccessToken", "secret");
        var file = Path.Combine(_folder, EncryptedFileCredentialStore.FileName);
        // Renames the entry and leaves its sealed text as it was. The value must then fail to
        // open, which shows that the key's name takes part in the sealing.
        File.WriteAllText(file, File.ReadAllText(file).Replace("AccessToken", "FacebookAccessToken"));

        Assert.Equal("", new EncryptedFileCredentialStore(_folder).Get("FacebookAccessToken"));
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("could not be opened"));

        store.Set("AccessToken", "secret");
        // The store file still holds the entry, but without the old key file a new store cannot
        // open it and returns an empty string.
        File.Delete(Path.Combine(_folder, EncryptedFileCredentialStore.KeyFileName));
        Assert.Equal("", new EncryptedFileCredentialStore(_folder).Get("AccessToken"));
    }

    [Fact]
    public void AnUnreadableFileIsMovedAsideAndTheStoreStartsEmpty()
    {
        using var host = new HeadlessHost();
        // The damaged file is written before a store exists, so the test has to create the folder
        // itself.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, EncryptedFileCredentialStore.FileName), "{ not json");
        var store = new EncryptedFileCredentialStore(_folder);
        Assert.False(store.Has("AccessToken"));
        // The unreadable file is renamed with a ".bad-" suffix, not deleted, and exactly one such
        // copy is left.
        Assert.Single(Directory.GetFiles(_folder, EncryptedFileCredentialStore.FileName + ".bad-*"));
    }

    [Fact]
    public void TheContextsStoreLivesInItsDataFolder()
    {
        using var host = new HeadlessHost();
        Credentials.Set("AccessToken", "abc");
        // Written through the static Credentials and read back by a separate store on the
        // context's data folder, so the value must have reached that folder's file.
        Assert.Equal("abc", new EncryptedFileCredentialStore(host.Context.DataPath).Get("AccessToken"));
    }

    [Fact]
    public void A_deleted_or_replaced_secret_is_left_in_no_file_of_the_folder()
    {
        using var host = new HeadlessHost();
        var store = new EncryptedFileCredentialStore(_folder);
        store.Set("AccessToken", "first");
        // Has to be read before the next Set, which replaces this sealed text in the file.
        string firstBox = SealedText("AccessToken");
        store.Set("AccessToken", "second");
        string secondBox = SealedText("AccessToken");
        store.Set("Other", "kept");

        store.Delete("AccessToken");

        // Goes through all files in the folder, not just the store file, so a leftover backup or
        // temporary copy holding either sealed text would be found too.
        foreach (string file in Directory.GetFiles(_folder))
        {
            string text = File.ReadAllText(file);
            Assert.DoesNotContain(firstBox, text);
            Assert.DoesNotContain(secondBox, text);
        }
        Assert.Equal("kept", new EncryptedFileCredentialStore(_folder).Get("Other"));
        Assert.False(new EncryptedFileCredentialStore(_folder).Has("AccessToken"));
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_the_file_is_skipped()
    {
        using var host = new HeadlessHost();
        new EncryptedFileCredentialStore(_folder).Set("AccessToken", "secret");
        var file = Path.Combine(_folder, EncryptedFileCredentialStore.FileName);
        // The old bytes are read in full before the write begins, so the file can be both source
        // and target.
        File.WriteAllBytes(file, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(file)]);

        Assert.Equal("secret", new EncryptedFileCredentialStore(_folder).Get("AccessToken"));
        // An empty log shows that the mark was accepted silently.
        Assert.Empty(host.Log.Entries);
    }

    /// <summary>
    /// Returns the value as stored, without opening it. The key must be in the file: for a missing
    /// one the lookup gives null and the call fails.
    /// </summary>
    private string SealedText(string key) =>
        System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, EncryptedFileCredentialStore.FileName)))![key]!.GetValue<string>();
}
