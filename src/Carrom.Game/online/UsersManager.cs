using Carrom.Game.Art.Ui;
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Rendering;
using Carrom.Platform.Services;

namespace Carrom.Game.Online;

/// <summary>
/// The four seat records that outlive every match, so names and pictures chosen before a match reach
/// the seat cards and the result screens, and the roster the opponents are drawn from. Process-wide,
/// like the match settings.
/// </summary>
public static class UsersManager
{
    static readonly PlayerInfo[] seats =
        [new(PLAYER_INDEX.PLAYER_1), new(PLAYER_INDEX.PLAYER_2), new(PLAYER_INDEX.PLAYER_3), new(PLAYER_INDEX.PLAYER_4)];

    /// <summary>Roster index drawn for seats 2 to 4; −1 while none was drawn.</summary>
    public static readonly int[] foundIndex = [-1, -1, -1];

    /// <summary>The identities opponents are drawn from; tests put their own here.</summary>
    public static IReadOnlyList<RosterIdentity> usersList { get; set; } = OpponentRoster.All;

    public static void ResetPlayers()
    {
        foreach (var seat in seats) seat.resetGameInfo();
        seats[0].pName = StatsData.UserName;
        seats[0].pSprite = ProfilePicture(StatsData.PhotoId);
        // The device's player has a profile level; a new profile is at level 1, not 0.
        seats[0].pUserLevel = Math.Max(1, StatsData.UserLevel);
        if (LocalStorage.getInstance().game_Type == GAME_TYPE.CPU) seats[2].pName = "CPU";
        for (var k = 1; k < seats.Length; k++) seats[k].pSprite = UiArt.Avatar(k);
        if (LocalStorage.getInstance().game_Type == GAME_TYPE.LOCAL) LocalSeatNames.Apply(seats);
        Array.Fill(foundIndex, -1);
    }

    /// <summary>The player's chosen picture from the shop's catalogue, or the first avatar for a number it does not hold.</summary>
    public static Sprite ProfilePicture(int photoId) =>
        AssetsManager.Instance?.profilePics is { } pictures && photoId >= 0 && photoId < pictures.Count ? pictures[photoId] : UiArt.Avatar(0);

    /// <summary>
    /// Gives seat 2, 3 or 4 a roster identity drawn at random. The draw comes first, so asking for any
    /// other seat still uses one up. An empty roster draws nothing and leaves the seat as it was.
    /// </summary>
    public static void FindPlayerForIndex(PLAYER_INDEX playerIndex)
    {
        if (usersList.Count == 0) return;
        var drawn = Rng.Range(0, usersList.Count);
        if (playerIndex is < PLAYER_INDEX.PLAYER_2 or > PLAYER_INDEX.PLAYER_4) return;
        foundIndex[(int)playerIndex - 2] = drawn;
        var seat = seats[(int)playerIndex - 1];
        seat.pName = usersList[drawn].name;
        seat.pSprite = usersList[drawn].picture;
    }

    /// <summary>A fresh record per call in a challenge; otherwise the seat's shared record.</summary>
    public static PlayerInfo? GetInfo_Player(PLAYER_INDEX playerIndex)
    {
        if (playerIndex is < PLAYER_INDEX.PLAYER_1 or > PLAYER_INDEX.PLAYER_4) return null;
        if (LocalStorage.getInstance().game_Type == GAME_TYPE.CHALLENGE) return new PlayerInfo(playerIndex);
        return seats[(int)playerIndex - 1];
    }
}
