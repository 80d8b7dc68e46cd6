using Carrom.Game.App;
using Carrom.Game.Online.Net;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Online;

/// <summary>
/// The settings' server address: the game server online play goes through, saved when the edit ends.
/// A bad address says why and is not saved (the typed text stays to mend); an empty one means the
/// simulated online play.
/// </summary>
public sealed class ServerAddressField : Behaviour
{
    public const string Simulated = "No server: online play is simulated", CommandLineWins = "Saved; this run plays through the server given at start";

    public InputField field = null!;

    protected override void OnEnable() => field.SetTextWithoutNotify(ServerAddress.Saved);

    public void Apply(string typed)
    {
        if (ServerAddress.TryParse(typed, out var same, out _) && (same?.ToString() ?? "") == ServerAddress.Saved) return;
        if (ServerAddress.Save(typed) is { } problem)
        {
            LoadingManager.Instance?.SetToast(problem, 3f);
            AudioManager.Instance?.PlayEffect(UI_EFFECTS.ItemError, 0.4f);
            return;
        }
        field.SetTextWithoutNotify(ServerAddress.Saved);
        var server = ServerAddress.Current;
        OnlineService.Instance?.Use(server);
        OnlineService.Instance?.Connect();
        LoadingManager.Instance?.SetToast(ServerAddress.CommandLine is not null ? CommandLineWins
            : server is null ? Simulated : $"Online play goes through {server}", 2f);
    }
}
