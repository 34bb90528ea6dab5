/*
 * Checks the tool that swaps the separator of a language file from a comma to an asterisk. Each
 * test works in its own temporary folder, and the shipped file is only read, copied and hashed.
 * The rewritten copy, its backup and the log are then compared with the text taken before the
 * call.
 */
using System.Security.Cryptography;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Localization;

// The separator tool, always on a copy of the shipped language file.
[Collection(GameStaticsCollection.Name)]
public sealed class LocalizationToolsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golem-loc-tools-").FullName;
    /// <summary>
    /// The host is never started. It supplies the log that the tool writes to.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static byte[] Hash(string file) => SHA256.HashData(File.ReadAllBytes(file));

    [Fact]
    public void Every_separator_of_the_file_is_replaced_and_the_old_text_is_kept_as_its_backup()
    {
        string shipped = LocalizationTools.ShippedFile();
        Assert.EndsWith(Path.Combine("resources", "csv", "data", "local_Contain_English.csv"), shipped);
        // Taken before the tool runs, so the comparison after it shows whether the shipped file
        // was touched.
        byte[] before = Hash(shipped);
        string copy = Path.Combine(_folder, "local_Contain_English.csv");
        File.Copy(shipped, copy);
        string original = File.ReadAllText(copy);
        int commas = original.Count(c => c == ',');

        Assert.True(new LocalizationTools().ReplaceCharInLocCSV(copy));

        string rewritten = File.ReadAllText(copy);
        Assert.DoesNotContain(",", rewritten);
        // The replacement is plain, character by character: a comma inside a text changes too.
        Assert.Equal(original.Replace(',', '*'), rewritten);
        Assert.Equal(original, File.ReadAllText(copy + AtomicFile.BackupSuffix));
        // A leftover temporary file would mean that the write was not completed by moving it into
        // place.
        Assert.False(File.Exists(copy + AtomicFile.TempSuffix));
        Assert.True(_host.Log.Contains("replace character in file"));
        Assert.True(_host.Log.Contains($"replaced {commas} ',' with '*' in {copy}"));
        Assert.Equal(before, Hash(shipped));

        // The rewritten file reads with the new separator.
        var table = LanguageFile.Parse(rewritten, '*');
        Assert.Equal("Text", table[global::Golem.Localization.HeaderKey].translations[0]);
    }

    [Fact]
    public void A_missing_file_is_an_error_and_nothing_is_written()
    {
        string missing = Path.Combine(_folder, "nothing.csv");
        Assert.False(new LocalizationTools().ReplaceCharInLocCSV(missing));
        Assert.True(_host.Log.Contains("no language file at " + missing, LogLevel.Error));
        // The folder starts empty, so this rules out a backup or temporary file as well.
        Assert.Empty(Directory.GetFiles(_folder));
    }
}
