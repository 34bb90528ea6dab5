namespace Engine;

/// <summary>What a load found: the record, the copy it came from and, when that was not the main copy, why.</summary>
/// <param name="Problem">Empty when the main copy was used or nothing was ever stored; otherwise what was wrong with
/// the main copy ("missing", or "unreadable (why)") and, when no copy was left, with the backup too.</param>
public readonly record struct LoadOutcome<T>(T? Record, StoredCopy From, string Problem)
{
    /// <summary>Something was stored but nothing could be used: the caller starts anew because of <see cref="Problem"/>.</summary>
    public bool IsReset => From == StoredCopy.None && Problem.Length > 0;
}
