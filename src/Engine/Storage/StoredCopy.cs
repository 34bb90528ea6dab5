namespace Engine;

/// <summary>Which copy of a stored record a load used.</summary>
public enum StoredCopy
{
    /// <summary>No copy could be used: the record counts as missing.</summary>
    None,
    Main,
    /// <summary>The main copy was missing or unreadable and the backup (the previous save) was loaded instead.</summary>
    Backup,
}
