using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Online.Net;

/// <summary>
/// The game server to play online through: the one named on the command line for this run, else the one
/// saved in settings. None means the simulated online flow.
/// </summary>
public static class ServerAddress
{
    const string Key = "ServerAddress";
    public const string Example = "http://127.0.0.1:5261";
    public const string NotWebAddress = "A server address starts with http:// or https://, for example " + Example;
    public const string HoldsLogin = "A server address cannot hold a name or password";

    static ServerAddress() => Engine.ResetsWithProcess(() => CommandLine = null);

    /// <summary>The command line's server; it wins over the saved one for this run.</summary>
    public static Uri? CommandLine { get; set; }

    /// <summary>The address as saved in settings, "" for none.</summary>
    public static string Saved => Prefs.GetString(Key, "");

    public static Uri? Current => CommandLine ?? (TryParse(Saved, out var saved, out _) ? saved : null);

    /// <summary>Saves a typed address, or clears it when empty; a bad one is not saved and the reason is returned.</summary>
    public static string? Save(string typed)
    {
        if (!TryParse(typed, out var server, out var problem)) return problem;
        Prefs.SetString(Key, server?.ToString() ?? "");
        return null;
    }

    /// <summary>
    /// Reads an address: empty is none; otherwise an absolute http or https address with a host. A name and
    /// password inside it are refused, so none is ever stored or sent in the clear.
    /// </summary>
    public static bool TryParse(string? text, out Uri? server, out string? problem)
    {
        server = null;
        problem = null;
        var trimmed = text?.Trim() ?? "";
        if (trimmed.Length == 0) return true;
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") || uri.Host.Length == 0)
            problem = NotWebAddress;
        else if (uri.UserInfo.Length > 0)
            problem = HoldsLogin;
        else
            server = uri;
        return problem is null;
    }
}
