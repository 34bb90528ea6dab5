using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// JSON text reading and writing over <see cref="JsonNode"/>: member access is node["key"],
/// array iteration is node.AsArray(), a POST body is a new <see cref="JsonObject"/>.
/// </summary>
public static class JsonText
{
    /// <summary>Parses any JSON value; throws <see cref="JsonException"/> on bad text.</summary>
    public static JsonNode? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return JsonNode.Parse(WithoutByteOrderMark(text), JsonOptions.Nodes, JsonOptions.Documents);
    }

    /// <summary>The text without a leading byte-order mark, which editors put in front of UTF-8 files.</summary>
    public static string WithoutByteOrderMark(string text) => text.StartsWith('\uFEFF') ? text[1..] : text;

    /// <summary>Parses text that must hold a JSON object.</summary>
    public static JsonObject ParseObject(string text) =>
        Parse(text) as JsonObject ?? throw new JsonException("The JSON text is not an object.");

    /// <summary>A JSON number as a double, whatever form it was written or built in.</summary>
    public static double Number(JsonNode? node)
    {
        if (node is null || node.GetValueKind() != JsonValueKind.Number)
            throw new InvalidOperationException("The JSON value is not a number.");
        return double.Parse(node.ToJsonString(JsonOptions.Text), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>A value as JSON text ("null" for a missing value).</summary>
    public static string Write(JsonNode? node) => node is null ? "null" : node.ToJsonString(JsonOptions.Text);
}
