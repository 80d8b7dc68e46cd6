using System.Text.Json.Nodes;
using Carrom.Platform.Cloud;

namespace Carrom.Tests.Profile;

/// <summary>
/// A cloud backend in memory that answers at once, on the caller's thread. It remembers every write under
/// the signed-in player's node as "node/field=value", and reports the kept sign-in only when told to.
/// </summary>
public sealed class FakeCloud : ICloudBackend
{
    public readonly CloudTree Tree = new();
    public List<string> Writes { get; } = [];
    public List<string> Reads { get; } = [];
    /// <summary>Reads of this path (relative to the player's node, "" for the node itself) fail.</summary>
    public string? FailingRead { get; set; }
    Action? stateChanged;

    public CloudUser? CurrentUser { get; set; } = new("player", IsAnonymous: false);

    public event Action StateChanged { add => stateChanged += value; remove => stateChanged -= value; }

    /// <summary>The backend reports its kept sign-in.</summary>
    public void ReportSignIn() => stateChanged?.Invoke();

    public void SetValue(string path, int value) => Set(path, JsonValue.Create(value), value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void SetValue(string path, string value) => Set(path, JsonValue.Create(value), value);

    public void RemoveValue(string path) => Tree.Remove(path);

    public void ReadOnce(string path, Action<CloudRead> completion)
    {
        Reads.Add(Relative(path));
        completion(Relative(path) == FailingRead ? CloudRead.Faulted : Tree.Read(path));
    }

    public void Dispose() { }

    void Set(string path, JsonNode value, string text)
    {
        Tree.Set(path, value);
        Writes.Add($"{Relative(path)}={text}");
    }

    string Relative(string path)
    {
        var node = $"u/{CurrentUser?.UserId}";
        return path == node ? "" : path.StartsWith(node + "/", StringComparison.Ordinal) ? path[(node.Length + 1)..] : path;
    }
}
