using System.Globalization;

namespace Engine;

/// <summary>The player's language as the game names it ("Korean", "English"), read from the system before the culture is made invariant.</summary>
public static class DeviceLanguage
{
    public const string Default = "English";

    private static string? _recorded;

    /// <summary>Records the device language, then switches the process to the invariant culture so numbers read the same everywhere.</summary>
    public static string RecordAndUseInvariantCulture()
    {
        _recorded ??= Detect();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        return _recorded;
    }

    public static string Recorded => _recorded ?? Detect();

    /// <summary>GOLEM_LANGUAGE overrides; otherwise the UI culture's English language name, or English.</summary>
    public static string Detect()
    {
        var over = Environment.GetEnvironmentVariable("GOLEM_LANGUAGE");
        if (!string.IsNullOrWhiteSpace(over)) return over.Trim();
        return FromCulture(CultureInfo.CurrentUICulture);
    }

    public static string FromCulture(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture)) return Default;
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        if (neutral.Equals(CultureInfo.InvariantCulture)) neutral = culture;
        var name = neutral.EnglishName;
        int paren = name.IndexOf(" (", StringComparison.Ordinal);
        if (paren > 0) name = name[..paren];
        return string.IsNullOrWhiteSpace(name) || name.StartsWith("Invariant", StringComparison.Ordinal) ? Default : name;
    }
}
