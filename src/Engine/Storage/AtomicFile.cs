using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Whole-file text writes that never leave a half-written file in place of the old one,
/// and the moving aside of files that can't be read.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string BadSuffix = ".bad-";

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Writes to a temporary file in the same folder, flushes it to disk, then renames it over
    /// the old file, which is kept as "&lt;file&gt;.bak". A crash at any point leaves either the
    /// old or the new content under the file's name.
    /// </summary>
    public static void Write(string path, string text)
    {
        string temp = path + TempSuffix;
        byte[] bytes = Utf8.GetBytes(text);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path))
            File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
        else
            File.Move(temp, path);
    }

    /// <summary>
    /// The file's text, or null when there is no file. Throws <see cref="InvalidDataException"/>
    /// when the bytes are not UTF-8.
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
        if (span.StartsWith(Utf8.Preamble))
            span = span[Utf8.Preamble.Length..];
        try
        {
            return Utf8.GetString(span);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException("The file is not UTF-8 text.", e);
        }
    }

    /// <summary>Renames the file to "&lt;file&gt;.bad-&lt;UTC time&gt;" and returns the new path.</summary>
    public static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        string aside = path + BadSuffix + stamp;
        for (int n = 1; File.Exists(aside); n++)
            aside = path + BadSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Keeps the file's last content as the backup, then removes it; no effect when absent.</summary>
    public static void Delete(string path)
    {
        if (File.Exists(path))
            File.Move(path, path + BackupSuffix, overwrite: true);
        if (File.Exists(path + TempSuffix))
            File.Delete(path + TempSuffix);
    }
}
