using System.Text.Json;
using System.Text.Json.Serialization;

namespace Carrom.Game.Replay;

/// <summary>The text form of snapshots and outcomes: enumerations by name, decimals in their shortest exact form.</summary>
static class ReplayJson
{
    static readonly JsonSerializerOptions Options = new() { Converters = { new JsonStringEnumConverter() } };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"empty {typeof(T).Name}");
}
