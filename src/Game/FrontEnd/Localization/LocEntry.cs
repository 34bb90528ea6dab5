namespace Golem;

/// <summary>One row of the language file: its values in column order, after the key.</summary>
public readonly struct LocEntry
{
    private readonly string[]? _translations;

    public LocEntry(string[] translations) => _translations = translations;

    /// <summary>The row's values; empty for an entry that was not found.</summary>
    public string[] translations => _translations ?? [];
}
