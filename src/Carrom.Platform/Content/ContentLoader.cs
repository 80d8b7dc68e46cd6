using System.Text.Json;
using System.Text.Json.Serialization;

namespace Carrom.Platform.Content;

/// <summary>
/// Loads the JSON data files shipped in the <c>Content/</c> folder next to the executable.
/// Reading is strict: a key the record does not know, a null where a value is required, a
/// repeated key or a missing required field is an error, so authoring slips cannot pass silently.
/// </summary>
public sealed class ContentLoader(string root)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        Converters = { new Vector3JsonConverter(), new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Content");

    public ContentLoader() : this(DefaultRoot) { }

    public string Root { get; } = root;

    /// <summary>
    /// Every <c>*.json</c> file directly inside <paramref name="folder"/>, in ordinal order of file
    /// name so the order is the same on every machine. A missing or empty folder gives no records.
    /// <paramref name="problems"/> lists what is wrong with a record that parsed. A bad file fails the
    /// load, unless <paramref name="skipped"/> is given: then it is handed the file's error and the
    /// rest of the folder still loads.
    /// </summary>
    public IReadOnlyList<T> LoadFolder<T>(string folder, Func<T, IEnumerable<string>>? problems = null,
        Action<ContentException>? skipped = null)
        where T : class
    {
        var directory = Path.Combine(Root, folder);
        if (!Directory.Exists(directory))
            return [];
        var files = Directory.GetFiles(directory, "*.json", SearchOption.TopDirectoryOnly);
        Array.Sort(files, (a, b) => string.CompareOrdinal(Path.GetFileName(a), Path.GetFileName(b)));
        var records = new List<T>(files.Length);
        foreach (var file in files)
        {
            try { records.Add(LoadFile(file, problems)); }
            catch (ContentException e) when (skipped is not null) { skipped(e); }
        }
        return records;
    }

    /// <summary>One file, by its path inside the content root; a missing file is an error.</summary>
    public T Load<T>(string relativePath, Func<T, IEnumerable<string>>? problems = null) where T : class
    {
        var path = Path.Combine(Root, relativePath);
        if (!Directory.Exists(Root)) throw new ContentException(relativePath, $"the content folder {Root} is missing");
        if (!File.Exists(path)) throw new ContentException(relativePath, "the file is missing");
        return LoadFile(path, problems);
    }

    private T LoadFile<T>(string path, Func<T, IEnumerable<string>>? problems) where T : class
    {
        var name = Path.GetRelativePath(Root, path).Replace('\\', '/');
        var record = Parse<T>(path, name);
        var found = problems?.Invoke(record).ToList() ?? [];
        if (found.Count > 0)
            throw new ContentException(name, string.Join("; ", found));
        return record;
    }

    private static T Parse<T>(string path, string name) where T : class
    {
        try
        {
            using var stream = File.OpenRead(path);
            return JsonSerializer.Deserialize<T>(stream, Options)
                ?? throw new ContentException(name, "the file holds null instead of a record");
        }
        catch (JsonException e)
        {
            throw new ContentException(name, Describe(e), e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(name, $"the file cannot be read ({e.Message})", e);
        }
    }

    // Messages from custom converters carry no position, so add where the reader stopped.
    private static string Describe(JsonException e) =>
        e.Path is null || e.Message.Contains("Path:", StringComparison.Ordinal)
            ? e.Message
            : $"{e.Message} (at {e.Path}, line {e.LineNumber + 1})";
}
