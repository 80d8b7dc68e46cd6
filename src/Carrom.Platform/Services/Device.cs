using System.Diagnostics;
using System.Reflection;
using Carrom.Platform.Diagnostics;

namespace Carrom.Platform.Services;

/// <summary>
/// What the game asks of the machine it runs on. The desktop host reads the frame-rate and sleep wishes
/// and answers quit requests; links open in the user's browser or mail program, never through a shell.
/// </summary>
public static class Device
{
    static readonly string[] AllowedSchemes = ["http", "https", "mailto"];

    public static int targetFrameRate { get; set; } = 60;
    public static bool screenNeverSleeps { get; set; }
    public static string platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
    public static string appVersion { get; set; } =
        typeof(Device).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";
    public static string deviceName => Environment.MachineName;

    /// <summary>
    /// The desktop has no way to ask the network, so it reports itself reachable on the local network
    /// unless started offline; tests set it.
    /// </summary>
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Back to a fresh machine: reachable.</summary>
    public static void ResetState() => internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>How links are opened; tests replace it to see what would open.</summary>
    public static Action<Uri> UrlOpener { get; set; } = StartDefaultProgram;

    /// <summary>Raised when the game asks to quit; the host closes the window.</summary>
    public static event Action? QuitRequested;

    /// <summary>Opens an http, https or mailto link; anything else is refused and logged.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !AllowedSchemes.Contains(uri.Scheme))
        {
            DebugConsole.Warning($"refused to open '{url}': only http, https and mailto links are opened");
            return false;
        }
        try
        {
            UrlOpener(uri);
            return true;
        }
        catch (Exception e)
        {
            DebugConsole.Warning($"could not open '{uri}': {e.Message}");
            return false;
        }
    }

    public static void Quit() => QuitRequested?.Invoke();

    static void StartDefaultProgram(Uri uri)
    {
        var opener = OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = opener is null
            ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(opener) { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
        Process.Start(start)?.Dispose();
    }
}
