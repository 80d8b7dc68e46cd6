using System.Text.Json;
using System.Text.Json.Nodes;

namespace Carrom.Platform.Cloud;

/// <summary>
/// The cloud's JSON tree held in memory: set and remove values by path, read a path as nested maps. Setting
/// a value below a leaf replaces the leaf with a map, as a tree database does.
/// </summary>
public sealed class CloudTree
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    readonly JsonObject root;

    public CloudTree() : this(new JsonObject()) { }

    CloudTree(JsonObject root) => this.root = root;

    /// <summary>Reads a saved tree; throws <see cref="JsonException"/> when the text is not a JSON object.</summary>
    public static CloudTree Parse(string json) =>
        JsonNode.Parse(json) is JsonObject root ? new CloudTree(root) : throw new JsonException("the cloud file does not hold a JSON object");

    public string ToJson() => root.ToJsonString(Indented);

    public void Set(string path, JsonNode value)
    {
        var (parent, name) = Walk(path, create: true);
        parent![name] = value;
    }

    public void Remove(string path)
    {
        var (parent, name) = Walk(path, create: false);
        parent?.Remove(name);
    }

    public CloudRead Read(string path)
    {
        var (parent, name) = Walk(path, create: false);
        return parent is not null && parent.TryGetPropertyValue(name, out var node) && node is not null
            ? CloudRead.Found(Plain(node))
            : CloudRead.Missing;
    }

    (JsonObject? parent, string name) Walk(string path, bool create)
    {
        var names = Segments(path);
        var node = root;
        foreach (var name in names[..^1])
        {
            if (node[name] is JsonObject child) node = child;
            else if (create) node = (JsonObject)(node[name] = new JsonObject());
            else return (null, names[^1]);
        }
        return (node, names[^1]);
    }

    /// <summary>Throws <see cref="ArgumentException"/> unless the path is names joined by "/", none of them empty.</summary>
    public static void CheckPath(string path) => Segments(path);

    static string[] Segments(string path)
    {
        var names = path.Split('/');
        if (names.Any(string.IsNullOrEmpty)) throw new ArgumentException($"'{path}' is not a cloud path", nameof(path));
        return names;
    }

    static object? Plain(JsonNode node) => node switch
    {
        JsonObject map => map.ToDictionary(pair => pair.Key, pair => pair.Value is null ? null : Plain(pair.Value)),
        JsonArray list => list.Select(item => item is null ? null : Plain(item)).ToList(),
        JsonValue leaf when leaf.GetValueKind() == JsonValueKind.String => leaf.GetValue<string>(),
        _ => node.ToJsonString(),
    };
}
