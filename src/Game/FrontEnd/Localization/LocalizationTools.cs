using Engine;

namespace Golem;

/// <summary>
/// A developer's tool for a language file: every old separator becomes the new one, and the file is written back
/// atomically (the old text kept beside it as its backup). The game never runs it; <c>golem --replace-separator</c>
/// does, on the shipped English file unless it is given another.
/// </summary>
public class LocalizationTools
{
    public string oldSeparator = ",";
    public string newSeparator = "*";

    /// <summary>The shipped file: in the source checkout's resources when the program runs from one, else in the
    /// resources it runs with.</summary>
    public static string ShippedFile() =>
        Path.Combine(ResourceFiles.LocateSourceRoot() ?? ResourceFiles.LocateDefaultRoot(), Localization.FilePrefix + Localization.FallbackLanguage + ".csv");

    public bool ReplaceCharInLocCSV() => ReplaceCharInLocCSV(ShippedFile());

    /// <summary>False, with an error line and the file untouched, when it cannot be read or written.</summary>
    public bool ReplaceCharInLocCSV(string path)
    {
        Log.Info("replace character in file");
        if (string.IsNullOrEmpty(oldSeparator))
        {
            Log.Error("Localization tools : no separator to replace");
            return false;
        }
        try
        {
            string? text = AtomicFile.ReadText(path);
            if (text == null)
            {
                Log.Error("Localization tools : no language file at " + path);
                return false;
            }
            int count = Count(text, oldSeparator);
            AtomicFile.Write(path, text.Replace(oldSeparator, newSeparator, StringComparison.Ordinal));
            Log.Info($"Localization tools : replaced {count} '{oldSeparator}' with '{newSeparator}' in {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Localization tools : could not rewrite {path}: {e.Message}");
            return false;
        }
    }

    private static int Count(string text, string part)
    {
        int count = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
            count++;
        return count;
    }
}
