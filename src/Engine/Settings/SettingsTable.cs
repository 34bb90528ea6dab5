using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>The settings of one engine context, read once on first use.</summary>
public sealed class SettingsTable
{
    public const string FileName = "settings.json";

    /// <summary>The longest value a setting may have: addresses and identifiers are far shorter.</summary>
    public const int MaxValueLength = 2048;

    /// <summary>A larger settings file is not read at all.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private static readonly ConditionalWeakTable<EngineContext, SettingsTable> Tables = new();

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    private SettingsTable(EngineContext ctx)
    {
        if (ctx.Files.TryResolveFile("settings", ".json", out var shipped)) Read(shipped);
        else Log.Warning($"No {FileName} in the resources; every setting takes its fallback.");
        var user = Path.Combine(ctx.DataPath, FileName);
        if (File.Exists(user)) Read(user);
    }

    public static SettingsTable Of(EngineContext ctx) => Tables.GetValue(ctx, static c => new SettingsTable(c));

    public IReadOnlyDictionary<string, string> Values => _values;

    public bool TryGet(string key, out string value)
    {
        if (key != null && _values.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = string.Empty;
        return false;
    }

    // A file that cannot be read or parsed is skipped whole, so a broken user file never half-applies; a value that
    // is too long to be an address or an identifier is skipped alone.
    private void Read(string file)
    {
        JsonObject root;
        try
        {
            long bytes = new FileInfo(file).Length;
            if (bytes > MaxFileBytes)
            {
                Log.Warning($"The settings file '{file}' was ignored: it holds {bytes} bytes, more than a settings file may.");
                return;
            }
            root = JsonText.ParseObject(ResourceFiles.Decode(File.ReadAllBytes(file)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The settings file '{file}' was ignored: {e.Message}");
            return;
        }
        foreach (var (key, node) in root)
        {
            if (node is JsonValue value && TextOf(value) is { } text)
            {
                if (text.Length <= MaxValueLength) _values[key] = text;
                else Log.Warning($"The setting '{key}' in '{file}' is {text.Length} characters long, more than the {MaxValueLength} a setting may have; it was ignored.");
            }
            else if (node is not null) Log.Warning($"The setting '{key}' in '{file}' is not a text, number or true/false; it was ignored.");
        }
    }

    private static string? TextOf(JsonValue value) => value.GetValueKind() switch
    {
        JsonValueKind.String => value.GetValue<string>(),
        JsonValueKind.Number => value.ToJsonString(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };
}
