using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Carrom.Platform.Content;

/// <summary>
/// Every position in a content file is written as a three-number array in world units,
/// <c>[x, y, z]</c>: y is up and the board lies in the x–z plane. Anything else is rejected.
/// </summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    private const string Form = "a position must be an array of three finite numbers [x, y, z]";

    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException(Form);
        var x = ReadNumber(ref reader);
        var y = ReadNumber(ref reader);
        var z = ReadNumber(ref reader);
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
            throw new JsonException(Form);
        return new Vector3(x, y, z);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }

    private static float ReadNumber(ref Utf8JsonReader reader)
    {
        // A number too large for a float reads as infinity, which no board position can be.
        if (!reader.Read() || reader.TokenType != JsonTokenType.Number
            || !reader.TryGetSingle(out var number) || !float.IsFinite(number))
            throw new JsonException(Form);
        return number;
    }
}
