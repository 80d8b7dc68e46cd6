using Carrom.Game.Online;
using Carrom.Game.Online.Net;
using Carrom.Game.Profile;

namespace Carrom.Game.Match;

/// <summary>
/// The statistics a match end or a quit writes for the device's player. Each is a read-modify-write of the
/// stored value; online results also settle the room's prize or entry fee.
/// </summary>
public static class MatchStatistics
{
    public static void LevelWon()
    {
        StatsData.LevelWon += 1;
        StatsData.LevelStreakCurrent += 1;
        if (StatsData.LevelStreakBest < StatsData.LevelStreakCurrent) StatsData.LevelStreakBest = StatsData.LevelStreakCurrent;
    }

    public static void LevelLost()
    {
        StatsData.LevelLost += 1;
        StatsData.LevelStreakCurrent = 0;
    }

    public static void ClassicGameWon()
    {
        if (!IsOnline)
        {
            StatsData.LocalWon += 1;
            return;
        }
        StatsData.GamesWon += 1;
        if (!ServerKeepsCoins)
        {
            var prize = Room?.roomPrize ?? 0;
            StatsData.GamesCoinsWon = WalletSum.Add(StatsData.GamesCoinsWon, prize);
            StatsData.Coins = WalletSum.Add(StatsData.Coins, prize);
        }
        StatsData.GamesStreakCurrent += 1;
        if (StatsData.GamesStreakBest < StatsData.GamesStreakCurrent) StatsData.GamesStreakBest = StatsData.GamesStreakCurrent;
    }

    public static void ClassicGameLost()
    {
        if (!IsOnline)
        {
            StatsData.LocalLost += 1;
            return;
        }
        StatsData.GamesLost += 1;
        if (!ServerKeepsCoins) StatsData.GamesCoinsLost = WalletSum.Add(StatsData.GamesCoinsLost, Room?.roomCost ?? 0);
        StatsData.GamesStreakCurrent = 0;
    }

    /// <summary>Leaving a match early counts as a loss of its kind, and as a quit.</summary>
    public static void LeftTheGame()
    {
        switch (LocalStorage.getInstance().game_Type)
        {
            case GAME_TYPE.LOCAL:
            case GAME_TYPE.CPU:
                StatsData.LocalLost += 1;
                StatsData.LocalQuit += 1;
                break;
            case GAME_TYPE.ONLINE:
                StatsData.GamesQuit += 1;
                ClassicGameLost();
                break;
            case GAME_TYPE.CHALLENGE:
                StatsData.LevelQuit += 1;
                LevelLost();
                break;
        }
    }

    /// <summary>The device player's shots and pots of the match join the lifetime totals.</summary>
    public static void AddShotsAndPots(PlayerInfo player)
    {
        StatsData.TotalStrikerShots += player.shotsTaken;
        StatsData.TotalPucksPot += player.potsTaken;
    }

    static bool IsOnline => LocalStorage.getInstance().game_Type == GAME_TYPE.ONLINE;

    /// <summary>A match on a server: its fee and prize live in the server's ledger, not in this wallet or its coin counts.</summary>
    static bool ServerKeepsCoins => RemoteMatch.Instance is not null;

    static RoomInfo? Room => LocalStorage.getInstance().roomSelected as RoomInfo;
}
