namespace Engine;

/// <summary>
/// Preferences in memory for the headless host, still kept as JSON text: a new store made from
/// <see cref="Text"/> sees what the previous run saved.
/// </summary>
public sealed class MemoryPreferenceStore : JsonPreferenceStore
{
    public MemoryPreferenceStore(string? text = null)
    {
        Text = "{}";
        if (text is null)
            return;
        if (TryRestore(text, out string problem))
            Text = text;
        else
            Log.Warning("Preferences are unreadable (" + problem + "); starting empty");
    }

    /// <summary>The JSON text as last saved.</summary>
    public string Text { get; private set; }

    protected override void Persist(string json) => Text = json;
}
