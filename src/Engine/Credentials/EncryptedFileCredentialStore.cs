using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Credentials in "credentials.json" in a folder, each value sealed with AES-GCM under a random key kept beside it in
/// "credentials.key", readable by the user alone where the file system has owners (on Windows the per-user data folder
/// is what keeps it private). Weaker than an operating-system key store: anyone who can read both files as this user
/// can read the secrets. A value that does not open (a changed file, a lost key) counts as absent, with a log line.
/// The file is written atomically but keeps no backup, so a deleted or replaced secret is left in no other copy.
/// </summary>
public sealed class EncryptedFileCredentialStore : ICredentialStore
{
    public const string FileName = "credentials.json";
    public const string KeyFileName = "credentials.key";

    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    private readonly Dictionary<string, string> _sealed = new(StringComparer.Ordinal);
    private readonly StoredFile _file;
    private readonly string _keyFile;
    private byte[]? _key;

    public EncryptedFileCredentialStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        _file = new StoredFile(Path.Combine(Folder, FileName), "The credential file", keepsBackups: false);
        _keyFile = Path.Combine(Folder, KeyFileName);
        _file.Load(Restore);
    }

    public string Folder { get; }

    public string Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_sealed.TryGetValue(key, out var box)) return string.Empty;
        var opened = Open(key, box);
        if (opened == null) Log.Warning("The stored credential \"" + key + "\" could not be opened; it counts as absent.");
        return opened ?? string.Empty;
    }

    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        string box;
        try
        {
            box = Seal(key, value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The credential \"" + key + "\" could not be stored: its key file could not be written (" + e.Message + ")");
            EngineContext.CurrentOrNull?.Stores.NoteWriteFailure(e.Message);
            return;
        }
        _sealed[key] = box;
        Persist();
    }

    public bool Has(string key) => key != null && _sealed.ContainsKey(key);

    public void Delete(string key)
    {
        if (key == null || !_sealed.Remove(key)) return;
        Persist();
    }

    private string Seal(string name, string value)
    {
        var plain = Encoding.UTF8.GetBytes(value);
        var box = new byte[NonceBytes + TagBytes + plain.Length];
        var nonce = box.AsSpan(0, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(Key(), TagBytes);
        aes.Encrypt(nonce, plain, box.AsSpan(NonceBytes + TagBytes), box.AsSpan(NonceBytes, TagBytes), Encoding.UTF8.GetBytes(name));
        return Convert.ToBase64String(box);
    }

    private string? Open(string name, string text)
    {
        try
        {
            var box = Convert.FromBase64String(text);
            if (box.Length < NonceBytes + TagBytes) return null;
            var plain = new byte[box.Length - NonceBytes - TagBytes];
            using var aes = new AesGcm(Key(), TagBytes);
            aes.Decrypt(box.AsSpan(0, NonceBytes), box.AsSpan(NonceBytes + TagBytes), box.AsSpan(NonceBytes, TagBytes), plain,
                Encoding.UTF8.GetBytes(name));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The key from its file, or a new one written user-only when there is none.</summary>
    private byte[] Key()
    {
        if (_key != null) return _key;
        if (File.Exists(_keyFile))
        {
            var stored = File.ReadAllBytes(_keyFile);
            if (stored.Length == KeyBytes)
            {
                KeepPrivate(_keyFile);
                return _key = stored;
            }
            Log.Warning("The credential key file is damaged; a new key is made and older credentials no longer open.");
        }
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        Directory.CreateDirectory(Folder);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(_keyFile, options))
        {
            stream.Write(key);
            stream.Flush(flushToDisk: true);
        }
        KeepPrivate(_keyFile);
        return _key = key;
    }

    private static void KeepPrivate(string file)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode userOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (File.GetUnixFileMode(file) != userOnly) File.SetUnixFileMode(file, userOnly);
    }

    private void Persist()
    {
        var root = new JsonObject();
        foreach (var (name, box) in _sealed) root[name] = box;
        _file.TrySave(root.ToJsonString());
    }

    private bool Restore(string text)
    {
        _sealed.Clear();
        foreach (var (name, node) in JsonText.ParseObject(text))
            if (node is JsonValue value && value.TryGetValue<string>(out var box)) _sealed[name] = box;
        return true;
    }
}
