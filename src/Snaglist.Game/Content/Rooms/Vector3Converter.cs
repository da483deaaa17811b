/*
 * Turns a vector into a three-number JSON array and back. Read accepts exactly three numbers and
 * throws a JsonException for a wrong token or count; Write emits X, Y, Z in the order Read takes
 * them.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Snaglist.Game.Content.Rooms;

/// <summary>Reads and writes a 3D vector as a JSON array of three numbers, <c>[x, y, z]</c>.</summary>
public sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("expected three numbers [x, y, z]");
        }
        Span<float> values = stackalloc float[3];
        var count = 0;
        // Leaves the reader on the closing bracket, the last token of this value, as a
        // JsonConverter must.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count test comes before the store: in [1, 2, 3, 4] the fourth number is refused
            // here, as index 3 would overrun the span.
            if (reader.TokenType != JsonTokenType.Number || count == 3)
            {
                throw new JsonException("expected three numbers [x, y, z]");
            }
            values[count++] = reader.GetSingle();
        }
        if (count != 3)
        {
            throw new JsonException("expected three numbers [x, y, z]");
        }
        return new Vector3(values[0], values[1], values[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
