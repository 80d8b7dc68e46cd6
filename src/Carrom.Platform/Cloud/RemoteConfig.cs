using System.Text.Json;
using Carrom.Platform.Diagnostics;

namespace Carrom.Platform.Cloud;

/// <summary>
/// Remote switches with defaults. On the desktop the "server" is an optional JSON object of key to value in
/// a local file, read on a worker thread at each fetch; no file means nothing overrides the defaults, and a
/// file that does not read leaves the defaults in force and says so in the log. Fetched values count only
/// once activated.
/// </summary>
public sealed class RemoteConfig(string overrideFile)
{
    readonly Dictionary<string, object> defaults = new();
    Dictionary<string, JsonElement> fetched = new(), active = new();

    public FetchStatus LastFetchStatus { get; private set; }
    public DateTime LastFetchTime { get; private set; }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        lock (defaults)
            foreach (var (key, value) in values) defaults[key] = value;
        return Task.CompletedTask;
    }

    /// <summary>Reads the override file on a worker thread; the task completes whatever the outcome.</summary>
    public Task FetchAsync() => Task.Run(() =>
    {
        var values = ReadOverrides();
        lock (defaults)
        {
            if (values is not null) fetched = values;
            LastFetchStatus = values is null ? FetchStatus.Failure : FetchStatus.Success;
            LastFetchTime = DateTime.UtcNow;
        }
    });

    /// <summary>Makes the last fetched values the ones read; true when anything changed.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (defaults)
        {
            var changed = !ReferenceEquals(active, fetched);
            active = fetched;
            return Task.FromResult(changed);
        }
    }

    /// <summary>The active value when it is a boolean, otherwise the default (false without one).</summary>
    public bool GetBoolean(string key)
    {
        lock (defaults)
            return active.TryGetValue(key, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? value.GetBoolean()
                : defaults.GetValueOrDefault(key) is true;
    }

    /// <summary>The active value when it is a number, otherwise the default (0 without one).</summary>
    public double GetDouble(string key)
    {
        lock (defaults)
            return active.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.Number
                ? value.GetDouble()
                : Convert.ToDouble(defaults.GetValueOrDefault(key) ?? 0, System.Globalization.CultureInfo.InvariantCulture);
    }

    Dictionary<string, JsonElement>? ReadOverrides()
    {
        if (!File.Exists(overrideFile)) return new Dictionary<string, JsonElement>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(overrideFile))
                   ?? throw new JsonException("it holds null");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            DebugConsole.Warning($"remote settings file {overrideFile} could not be read ({e.Message}); using the built-in values");
            return null;
        }
    }
}
