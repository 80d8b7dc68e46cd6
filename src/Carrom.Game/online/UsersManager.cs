using Carrom.Game.Match;
using Carrom.Game.Profile;

namespace Carrom.Game.Online;

/// <summary>
/// The four seat records that outlive every match, so names and pictures chosen before a match reach
/// the seat cards and the result screens. Process-wide, like the match settings.
/// </summary>
public static class UsersManager
{
    static readonly PlayerInfo[] seats =
        [new(PLAYER_INDEX.PLAYER_1), new(PLAYER_INDEX.PLAYER_2), new(PLAYER_INDEX.PLAYER_3), new(PLAYER_INDEX.PLAYER_4)];

    /// <summary>Roster index drawn for seats 2 to 4; −1 while none was drawn.</summary>
    public static readonly int[] foundIndex = [-1, -1, -1];

    public static void ResetPlayers()
    {
        foreach (var seat in seats) seat.resetGameInfo();
        seats[0].pName = StatsData.UserName;
        // The device's player has a profile level; a new profile is at level 1, not 0.
        seats[0].pUserLevel = Math.Max(1, StatsData.UserLevel);
        if (LocalStorage.getInstance().game_Type == GAME_TYPE.CPU) seats[2].pName = "CPU";
        if (LocalStorage.getInstance().game_Type == GAME_TYPE.LOCAL) LocalSeatNames.Apply(seats);
        Array.Fill(foundIndex, -1);
    }

    /// <summary>A fresh record per call in a challenge; otherwise the seat's shared record.</summary>
    public static PlayerInfo? GetInfo_Player(PLAYER_INDEX playerIndex)
    {
        if (playerIndex is < PLAYER_INDEX.PLAYER_1 or > PLAYER_INDEX.PLAYER_4) return null;
        if (LocalStorage.getInstance().game_Type == GAME_TYPE.CHALLENGE) return new PlayerInfo(playerIndex);
        return seats[(int)playerIndex - 1];
    }
}
