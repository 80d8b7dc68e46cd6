using System.Globalization;
using Carrom.Game.Match;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Profile;

/// <summary>
/// The player's profile, wallet, items, statistics and challenge progress. Every get reads the store and
/// every set writes it; most sets also send the value to the player's cloud copy under the same node and
/// field that make up the local key ("C" + "c" is the coin balance "Cc").
/// </summary>
public static class StatsData
{
    public const string STATS_KEY = "ST_";

    const string C = UserNode.userCommon, L = UserNode.userLevel, G = UserNode.userGame;

    /// <summary>True while a power aim is in use; never stored.</summary>
    public static bool PowerAimActive;

    /// <summary>Raised with the new balance after every set of <see cref="Coins"/>.</summary>
    public static event Action<int>? CoinsChanged;

    /// <summary>Raised with the new balance after every set of <see cref="Gems"/>.</summary>
    public static event Action<int>? GemsChanged;

    // Profile and wallet.

    /// <summary>Version of the local copy against the cloud one; kept on this device only.</summary>
    public static int Version
    {
        get => Prefs.GetInt(UserNode.rootNode + UserNode.rootVersion);
        set => Prefs.SetInt(UserNode.rootNode + UserNode.rootVersion, value);
    }

    /// <summary>Read back bounded and printable, whatever the store holds.</summary>
    public const string DefaultUserName = "You";
    public static string UserName { get => PlayerName.Clean(Read(C, CommonNode.userName, DefaultUserName)); set => Write(C, CommonNode.userName, value); }
    public static int PhotoId { get => Read(C, CommonNode.photoId); set => Write(C, CommonNode.photoId, value); }

    /// <summary>Matches started. A set first counts one more match of the kind being played.</summary>
    public static int CountPlay
    {
        get => Read(C, CommonNode.countPlays);
        set => Prefs.WriteGroup(() =>
        {
            CountMatchOfCurrentType();
            Write(C, CommonNode.countPlays, value);
        });
    }

    public static int Coins
    {
        get => Read(C, CommonNode.coins, 5000);
        set
        {
            Write(C, CommonNode.coins, value);
            CoinsChanged?.Invoke(value);
        }
    }

    public static int Gems
    {
        get => Read(C, CommonNode.gems, 10);
        set
        {
            Write(C, CommonNode.gems, value);
            GemsChanged?.Invoke(value);
        }
    }

    public static int PowerAim { get => Read(C, CommonNode.powerAim, 3); set => Write(C, CommonNode.powerAim, value); }
    public static int FreeHand { get => Read(C, CommonNode.freeHand, 1); set => Write(C, CommonNode.freeHand, value); }
    public static int PickeyHand { get => Read(C, CommonNode.pickyHand, 1); set => Write(C, CommonNode.pickyHand, value); }
    public static int CurrentXp { get => Read(C, CommonNode.currentXp); set => Write(C, CommonNode.currentXp, value); }
    public static int TotalXp { get => Read(C, CommonNode.totalXp); set => Write(C, CommonNode.totalXp, value); }
    public static int UserLevel { get => Read(C, CommonNode.userLevel); set => Write(C, CommonNode.userLevel, value); }
    public static int TotalStrikerShots { get => Read(C, CommonNode.totalStrikerShots); set => Write(C, CommonNode.totalStrikerShots, value); }
    public static int TotalPucksPot { get => Read(C, CommonNode.totalPucksPots); set => Write(C, CommonNode.totalPucksPots, value); }

    // Challenge ladder.

    public static int LevelPlayed { get => Read(L, LevelNode.played); set => Write(L, LevelNode.played, value); }
    public static int LevelWon { get => Read(L, LevelNode.won); set => Write(L, LevelNode.won, value); }
    public static int LevelLost { get => Read(L, LevelNode.lost); set => Write(L, LevelNode.lost, value); }
    public static int LevelQuit { get => Read(L, LevelNode.quit); set => Write(L, LevelNode.quit, value); }
    public static int LevelCoinsWon { get => Read(L, LevelNode.coins_won); set => Write(L, LevelNode.coins_won, value); }
    public static int LevelGemsWon { get => Read(L, LevelNode.gems_won); set => Write(L, LevelNode.gems_won, value); }
    public static int LevelPowerAimWon { get => Read(L, LevelNode.poweraim_won); set => Write(L, LevelNode.poweraim_won, value); }
    public static int LevelStreakCurrent { get => Read(L, LevelNode.streak_current); set => Write(L, LevelNode.streak_current, value); }
    public static int LevelStreakBest { get => Read(L, LevelNode.streak_best); set => Write(L, LevelNode.streak_best, value); }

    /// <summary>The stage chosen in the stage menu; it picks the stage the next three properties address.</summary>
    public static int LevelStageOn { get => Read(L, LevelNode.stage_on); set => Write(L, LevelNode.stage_on, value); }

    public static int LevelOn { get => Read(L, OfStageOn(LevelNode.level_on)); set => Write(L, OfStageOn(LevelNode.level_on), value); }
    public static int LevelStars { get => Read(L, OfStageOn(LevelNode.stars)); set => Write(L, OfStageOn(LevelNode.stars), value); }
    public static int LevelCrown { get => Read(L, OfStageOn(LevelNode.crowns)); set => Write(L, OfStageOn(LevelNode.crowns), value); }
    public static int LevelStars_Total { get => Read(L, LevelNode.stars); set => Write(L, LevelNode.stars, value); }
    public static int LevelCrown_Total { get => Read(L, LevelNode.crowns); set => Write(L, LevelNode.crowns, value); }

    /// <summary>The stage whose map is open or being played; it picks the per-level keys.</summary>
    public static int StagePlaying { get => Prefs.GetInt("StagePlaying"); set => Prefs.SetInt("StagePlaying", value); }
    public static int LevelPlaying { get => Prefs.GetInt("LevelPlaying"); set => Prefs.SetInt("LevelPlaying", value); }
    public static int LevelPlayingTemp { get => Prefs.GetInt("LevelPlayingTemp"); set => Prefs.SetInt("LevelPlayingTemp", value); }

    // Online games.

    public static int GamesPlayed { get => Read(G, GameNode.played); set => Write(G, GameNode.played, value); }
    public static int GamesWon { get => Read(G, GameNode.won); set => Write(G, GameNode.won, value); }
    public static int GamesLost { get => Read(G, GameNode.lost); set => Write(G, GameNode.lost, value); }
    public static int GamesQuit { get => Read(G, GameNode.quit); set => Write(G, GameNode.quit, value); }
    public static int GamesCoinsWon { get => Read(G, GameNode.coins_won); set => Write(G, GameNode.coins_won, value); }
    public static int GamesCoinsLost { get => Read(G, GameNode.coins_lost); set => Write(G, GameNode.coins_lost, value); }
    public static int GamesGemsWon { get => Read(G, GameNode.gems_won); set => Write(G, GameNode.gems_won, value); }
    public static int GamesPowerAimWon { get => Read(G, GameNode.poweraim_won); set => Write(G, GameNode.poweraim_won, value); }
    public static int GamesStreakCurrent { get => Read(G, GameNode.streak_current); set => Write(G, GameNode.streak_current, value); }
    public static int GamesStreakBest { get => Read(G, GameNode.streak_best); set => Write(G, GameNode.streak_best, value); }

    // Pass-and-play and computer matches: this device only.

    public static int LocalPlayed { get => Prefs.GetInt(STATS_KEY + "LocalPlayed"); set => Prefs.SetInt(STATS_KEY + "LocalPlayed", value); }
    public static int LocalWon { get => Prefs.GetInt(STATS_KEY + "LocalWon"); set => Prefs.SetInt(STATS_KEY + "LocalWon", value); }
    public static int LocalLost { get => Prefs.GetInt(STATS_KEY + "LocalLost"); set => Prefs.SetInt(STATS_KEY + "LocalLost", value); }
    public static int LocalQuit { get => Prefs.GetInt(STATS_KEY + "LocalQuit"); set => Prefs.SetInt(STATS_KEY + "LocalQuit", value); }

    // Operations.

    /// <summary>Sends one field to the cloud copy, except while a cloud copy is being applied here.</summary>
    public static void ServerWrite(string node1, string node2, int value)
    {
        if (!Global.readingData) AuthDbManager.Instance?.WriteDataInUser(node1, node2, value);
    }

    /// <inheritdoc cref="ServerWrite(string, string, int)"/>
    public static void ServerWrite(string node1, string node2, string value)
    {
        if (!Global.readingData) AuthDbManager.Instance?.WriteDataInUser(node1, node2, value);
    }

    public static int GetLevelOn(int stageClicked) => Prefs.GetInt(StageKey(LevelNode.level_on, stageClicked));
    public static int GetLevelStar(int stage) => Prefs.GetInt(StageKey(LevelNode.stars, stage));
    public static int GetLevelCrown(int stage) => Prefs.GetInt(StageKey(LevelNode.crowns, stage));

    // The cloud restore writes these itself, so they stay local.
    public static void SetLevelOn(int stageOn, int levelNumber) => Prefs.SetInt(StageKey(LevelNode.level_on, stageOn), levelNumber);
    public static void SetLevelStar(int stageOn, int stars) => Prefs.SetInt(StageKey(LevelNode.stars, stageOn), stars);
    public static void SetLevelCrown(int stageOn, int crowns) => Prefs.SetInt(StageKey(LevelNode.crowns, stageOn), crowns);

    public static int GetStarsForLevel(int level) => Prefs.GetInt(LevelKey("{0}_S_{1}", level));
    public static int GetCrownForLevel(int level) => Prefs.GetInt(LevelKey("{0}_C_{1}", level));

    /// <summary>Keeps a level's best star result and adds only the improvement to the stage and overall totals.</summary>
    public static void Set_StarAtLevel(int level, int starsEarned)
    {
        Prefs.WriteGroup(() =>
        {
            var gained = RaiseBest(LevelKey("{0}_S_{1}", level), starsEarned);
            if (gained == 0) return;
            LevelStars += gained;
            LevelStars_Total += gained;
        });
    }

    /// <summary>The same as <see cref="Set_StarAtLevel"/> for crowns.</summary>
    public static void Set_CrownAtLevel(int level, int crownEarned)
    {
        Prefs.WriteGroup(() =>
        {
            var gained = RaiseBest(LevelKey("{0}_C_{1}", level), crownEarned);
            if (gained == 0) return;
            LevelCrown += gained;
            LevelCrown_Total += gained;
        });
    }

    /// <summary>Percentage of challenges won; not a finite number before the first challenge.</summary>
    public static float LevelWinRate() => (float)LevelWon / LevelPlayed * 100f;

    static StatsData() => Engine.ResetsWithProcess(ForgetSession);

    // A fresh process has no listeners and no power aim in use.
    static void ForgetSession()
    {
        PowerAimActive = false;
        CoinsChanged = null;
        GemsChanged = null;
    }

    static void CountMatchOfCurrentType()
    {
        switch (LocalStorage.getInstance().game_Type)
        {
            case GAME_TYPE.CHALLENGE: LevelPlayed += 1; break;
            case GAME_TYPE.ONLINE: GamesPlayed += 1; break;
            case GAME_TYPE.LOCAL:
            case GAME_TYPE.CPU: LocalPlayed += 1; break;
        }
    }

    /// <summary>Stores the better of the old and new result; returns how much it rose.</summary>
    static int RaiseBest(string key, int earned)
    {
        var previous = Prefs.GetInt(key);
        if (previous >= earned) return 0;
        Prefs.SetInt(key, earned);
        return earned - previous;
    }

    static string OfStageOn(string field) => field + Decimal(LevelStageOn);

    static string StageKey(string field, int stage) => L + field + Decimal(stage);

    static string LevelKey(string format, int level) =>
        string.Format(CultureInfo.InvariantCulture, format, StagePlaying, level);

    static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);

    static int Read(string node, string field, int defaultValue = 0) => Prefs.GetInt(node + field, defaultValue);

    static string Read(string node, string field, string defaultValue) => Prefs.GetString(node + field, defaultValue);

    // The local store is written first: it is the copy the game reads, whatever happens to the cloud write.
    static void Write(string node, string field, int value)
    {
        Prefs.SetInt(node + field, value);
        ServerWrite(node, field, value);
    }

    static void Write(string node, string field, string value)
    {
        Prefs.SetString(node + field, value);
        ServerWrite(node, field, value);
    }
}
