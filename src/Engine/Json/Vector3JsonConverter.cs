/*
 * Converts a vector token by token, as one of the converters added to the record options. Write
 * gives x, y and z in that order, while Read takes the keys in any order.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>A 3D vector as {"x":..,"y":..,"z":..}; a missing component reads as 0.</summary>
sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A vector must be a JSON object.");
        var v = Vector3.Zero;
        // Stops on the closing brace, where the serializer expects a converter to leave the
        // reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            // Keys match by exact case, and a repeated key keeps its last value.
            if (reader.ValueTextEquals("x")) { reader.Read(); v.X = reader.GetSingle(); }
            else if (reader.ValueTextEquals("y")) { reader.Read(); v.Y = reader.GetSingle(); }
            else if (reader.ValueTextEquals("z")) { reader.Read(); v.Z = reader.GetSingle(); }
            else { reader.Read(); reader.Skip(); }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        writer.WriteEndObject();
    }
}
