using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Whole-file text writes that never leave a half-written file in place of the old one, and the renames that set
/// copies aside under dated names.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The encoding above writes no byte-order mark, so its preamble is empty: the mark is spelled out here.
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Writes to a temporary file in the same folder, flushes it to disk, then renames it over the old file, which
    /// is kept as "&lt;file&gt;.bak" unless <paramref name="keepBackup"/> is false (then no backup is left at all).
    /// The folder is flushed after the rename where the system allows it, so a power cut cannot bring back the old
    /// file. A crash at any point leaves either the old or the new content under the file's name.
    /// </summary>
    public static void Write(string path, string text, bool keepBackup = true)
    {
        string temp = path + TempSuffix;
        byte[] bytes = Utf8.GetBytes(text);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path))
            File.Replace(temp, path, keepBackup ? path + BackupSuffix : null, ignoreMetadataErrors: true);
        else
            File.Move(temp, path);
        if (!keepBackup && File.Exists(path + BackupSuffix))
            File.Delete(path + BackupSuffix);
        FolderFlush.Flush(Path.GetDirectoryName(path));
    }

    /// <summary>
    /// The file's text without a leading byte-order mark, or null when there is no file. Throws
    /// <see cref="InvalidDataException"/> when the bytes are not UTF-8.
    /// </summary>
    public static string? ReadText(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
        var span = bytes.AsSpan();
        if (span.StartsWith(ByteOrderMark))
            span = span[ByteOrderMark.Length..];
        try
        {
            return Utf8.GetString(span);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException("the file is not UTF-8 text", e);
        }
    }

    /// <summary>Renames the file to "&lt;file&gt;.&lt;label&gt;-&lt;UTC time&gt;" and returns the new path.</summary>
    public static string SetAside(string path, string label)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        string aside = path + "." + label + "-" + stamp;
        for (int n = 1; File.Exists(aside); n++)
            aside = path + "." + label + "-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, aside);
        FolderFlush.Flush(Path.GetDirectoryName(path));
        return aside;
    }
}
