using Carrom.Game.Profile;
using Carrom.Platform.Preferences;
using Carrom.Server.Matches;

namespace Carrom.Server.Identity;

/// <summary>What a new account starts with: the coins and power aims a new local player starts with, read from the game's own defaults.</summary>
public sealed record NewPlayer(long Coins, int PowerAims)
{
    /// <summary>Reads the defaults through an empty store.</summary>
    public static NewPlayer FromGame()
    {
        lock (GameProcess.Gate)
        {
            Prefs.Use(new MemoryPreferenceStore());
            return new NewPlayer(StatsData.Coins, StatsData.PowerAim);
        }
    }
}
