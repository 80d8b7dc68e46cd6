namespace Carrom.Platform.Scenes;

/// <summary>
/// Scenes by name, each built by code. A load requested during a frame happens at its end: every object
/// that is not persistent is destroyed, then the builder creates the new scene. Several requests in one
/// frame load only the last one.
/// </summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action> builders = new();
    static string? pending;

    public static string? activeSceneName { get; private set; }
    public static bool isLoading => pending is not null;

    /// <summary>Raised after a scene's builder has run.</summary>
    public static event Action<string>? sceneLoaded;

    public static void Register(string name, Action builder) => builders[name] = builder;

    public static bool HasScene(string name) => builders.ContainsKey(name);

    public static IEnumerable<string> SceneNames => builders.Keys;

    public static void LoadScene(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        pending = name;
    }

    /// <summary>Loads at once, outside the frame loop (the host's first scene, tests).</summary>
    public static void LoadSceneNow(string name)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        pending = null;
        foreach (var o in Engine.Objects.ToArray())
            if (o.transform.parent is null && !o.IsPersistent) SceneObject.Destroy(o);
        Engine.ProcessTeardown();
        activeSceneName = name;
        build();
        Engine.ProcessTeardown();
        sceneLoaded?.Invoke(name);
    }

    /// <summary>A scene that fails to build is reported like any game-code error; the frame loop goes on.</summary>
    internal static void ProcessPendingLoad()
    {
        if (pending is not { } name) return;
        try { LoadSceneNow(name); }
        catch (Exception e) { Engine.Report(e); }
    }

    internal static void Reset()
    {
        builders.Clear();
        pending = null;
        activeSceneName = null;
        sceneLoaded = null;
    }
}
