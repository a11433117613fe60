/*
 * Serves both option sets of JsonUtil and hands each component back to the serializer under the
 * caller's options, so their number handling holds inside a vector too: a NaN is written as "NaN"
 * and reads back as NaN.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>A vector as {"x":..,"y":..,"z":..}; missing members are 0.</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("a vector must be an object with x, y and z");

        var v = Vector3.Zero;
        // Ends on the closing brace, where the serializer requires a converter to leave the
        // reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName)
                throw new JsonException("a vector must be an object with x, y and z");
            string name = reader.GetString()!;
            reader.Read();
            // Names match by exact case whatever the options say: "X" is skipped and v.X stays 0.
            // Of duplicates the last wins.
            switch (name)
            {
                case "x": v.X = JsonSerializer.Deserialize<float>(ref reader, options); break;
                case "y": v.Y = JsonSerializer.Deserialize<float>(ref reader, options); break;
                case "z": v.Z = JsonSerializer.Deserialize<float>(ref reader, options); break;
                // Passes over a nested object or array whole, even under strict options.
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        JsonSerializer.Serialize(writer, value.X, options);
        writer.WritePropertyName("y");
        JsonSerializer.Serialize(writer, value.Y, options);
        writer.WritePropertyName("z");
        JsonSerializer.Serialize(writer, value.Z, options);
        writer.WriteEndObject();
    }
}
