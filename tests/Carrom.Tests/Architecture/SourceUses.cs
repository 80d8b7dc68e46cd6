using System.Text.RegularExpressions;
using Carrom.Game.Match;

namespace Carrom.Tests.Architecture;

/// <summary>
/// Which namespaces of the game each of its namespaces names in its sources: by a qualified or
/// imported namespace, or by the name of a type that only one namespace declares. Comments and plain
/// strings are skipped, so an object called after a class does not count as a use.
/// </summary>
public static partial class SourceUses
{
    public const string Root = "Carrom.Game";

    static readonly Lazy<IReadOnlyDictionary<string, IReadOnlySet<string>>> graph = new(Build);

    public static IReadOnlyDictionary<string, IReadOnlySet<string>> Graph => graph.Value;

    /// <summary>Every namespace the game assembly declares a type in.</summary>
    public static IReadOnlySet<string> Namespaces { get; } = typeof(GameManager).Assembly.GetTypes()
        .Select(t => t.Namespace).OfType<string>().Where(n => n.StartsWith(Root + ".", StringComparison.Ordinal)).ToHashSet();

    static IReadOnlyDictionary<string, IReadOnlySet<string>> Build()
    {
        var uses = new Dictionary<string, HashSet<string>>();
        foreach (var file in Directory.EnumerateFiles(GameSources(), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            var source = File.ReadAllText(file);
            var own = NamespaceDeclaration().Match(source).Groups[1].Value;
            if (!uses.TryGetValue(own, out var set)) uses[own] = set = [];
            set.UnionWith(NamespacesNamedIn(source));
            set.Remove(own);
        }
        return uses.ToDictionary(p => p.Key, p => (IReadOnlySet<string>)p.Value);
    }

    /// <summary>The game's namespaces one source file names.</summary>
    public static IReadOnlySet<string> NamespacesNamedIn(string source)
    {
        var code = CodeOnly(source);
        var set = new HashSet<string>();
        foreach (var name in QualifiedName().Matches(code).Select(m => m.Value)) AddLongestNamespace(set, name);
        foreach (var name in TypeName().Matches(code).Select(m => m.Value))
            if (typeHomes.Value.TryGetValue(name, out var home)) set.Add(home);
        return set;
    }

    static void AddLongestNamespace(HashSet<string> set, string qualified)
    {
        for (var name = qualified; name.Contains('.'); name = name[..name.LastIndexOf('.')])
            if (Namespaces.Contains(name)) { set.Add(name); return; }
    }

    /// <summary>Top-level type names declared in exactly one namespace, with that namespace.</summary>
    static readonly Lazy<Dictionary<string, string>> typeHomes = new(TypeHomes);

    static Dictionary<string, string> TypeHomes() => typeof(GameManager).Assembly.GetTypes()
        .Where(t => !t.IsNested && t.Namespace != null && !t.Name.Contains('<'))
        .GroupBy(t => t.Name.Split('`')[0])
        .Where(g => g.Select(t => t.Namespace).Distinct().Count() == 1)
        .ToDictionary(g => g.Key, g => g.First().Namespace!);

    static string CodeOnly(string source) => CommentOrPlainString().Replace(source, " ");

    static string GameSources()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Carrom.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no Carrom.slnx above the tests"), "src", "Carrom.Game");
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceDeclaration();

    [GeneratedRegex(@"Carrom\.Game(\.[A-Za-z_]\w*)+")]
    private static partial Regex QualifiedName();

    // A type name stands on its own: not a member after a dot, not part of a longer word, and not a method
    // called or declared under that name (a type is followed by a bracket only when it is constructed), and
    // not a property declared under that name.
    [GeneratedRegex(@"(?<![\w.@])(?<=new\s+)[A-Z]\w*|(?<![\w.@])[A-Z]\w*(?!\w|\s*\(|\s*\{\s*(?:get|set|init)\b)")]
    private static partial Regex TypeName();

    // Interpolated strings are kept: their holes are code.
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|(?<![$\w])@""(?:[^""]|"""")*""|(?<![$@\w])""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)'", RegexOptions.Singleline)]
    private static partial Regex CommentOrPlainString();
}
