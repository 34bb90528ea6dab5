using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// The single place where JSON behaviour is pinned. Records (save files, map layouts) and
/// JSON text both go through these options, so a change here is a change everywhere.
/// </summary>
public static class JsonOptions
{
    /// <summary>
    /// Options for records: public fields and fields marked [JsonInclude] (private ones too),
    /// never properties; exact key case; missing keys keep the constructor's values; lists are
    /// replaced, never merged into the constructor's; enums as numbers; vectors as {"x","y","z"}.
    /// Types whose assembly names build-time metadata (<see cref="JsonRecordTypesAttribute"/>) use it; the
    /// others are described by reflection on first use. Both give the same members and the same text.
    /// </summary>
    public static JsonSerializerOptions Records { get; } = CreateRecords();

    /// <summary>Options for writing JSON text from nodes.</summary>
    public static JsonSerializerOptions Text { get; } = CreateText();

    /// <summary>Options for parsing JSON text into nodes: keys compared exactly.</summary>
    public static JsonNodeOptions Nodes { get; } = new() { PropertyNameCaseInsensitive = false };

    /// <summary>Strict JSON: no comments, no trailing commas.</summary>
    public static JsonDocumentOptions Documents { get; } = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    static JsonSerializerOptions CreateRecords()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            PropertyNamingPolicy = null,
            PreferredObjectCreationHandling = JsonObjectCreationHandling.Replace,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            NumberHandling = JsonNumberHandling.Strict,
            ReadCommentHandling = JsonCommentHandling.Disallow,
            AllowTrailingCommas = false,
            WriteIndented = false,
            // Keeps non-ASCII text (Korean names) readable in files and logs; the output is
            // never embedded in HTML.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = JsonTypeInfoResolver
                .Combine(new GeneratedRecordTypes(), new DefaultJsonTypeInfoResolver())
                .WithAddedModifier(FieldsOnly.Apply),
        };
        options.Converters.Add(new Vector3JsonConverter());
        options.Converters.Add(new Vector2JsonConverter());
        options.MakeReadOnly();
        return options;
    }

    static JsonSerializerOptions CreateText()
    {
        var options = new JsonSerializerOptions
        {
            WriteIndented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.MakeReadOnly();
        return options;
    }
}
