using Carrom.Platform.Diagnostics;

namespace Carrom.Game.App;

/// <summary>
/// The platform's game-services leaderboard. The desktop has none: nobody is signed in, signing in fails,
/// and there is no leaderboard screen to show.
/// </summary>
public static class GameServices
{
    public static bool localUserSignedIn => false;

    public static void SignIn(Action<bool> done)
    {
        DebugConsole.Info("game services: no leaderboard service on this platform; sign-in failed");
        done(false);
    }

    public static void ShowLeaderboard() => DebugConsole.Info("game services: no leaderboard screen on this platform");
}
