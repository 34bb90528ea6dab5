namespace Engine;

/// <summary>The stores of one engine context; a host fills them with file or in-memory stores.</summary>
public sealed class StoreSet
{
    public ISaveStore? Basic { get; set; }
    public ISaveStore? Full { get; set; }
    public IPreferenceStore? Preferences { get; set; }

    /// <summary>True when nothing is kept beyond the run: the data folder could not be used.</summary>
    public bool SavingOff { get; private set; }

    /// <summary>Why progress may not be kept: the first write that failed, or why saving is off; null while all is well.</summary>
    public string? Problem { get; private set; }

    /// <summary>Keeps everything in memory for this run, for the reason given.</summary>
    public void TurnSavingOff(string reason)
    {
        this.UseMemory();
        SavingOff = true;
        Problem ??= reason;
    }

    internal void NoteWriteFailure(string reason) => Problem ??= reason;
}
