using Carrom.Game.Profile;

namespace Carrom.Game.Online;

/// <summary>
/// The names of pass-and-play seats: "Player 1" to "Player 4" in the order they play (bottom, top, right,
/// left), the first the player's own name once they chose one, and any seat renamed on the set-up popup by
/// what was typed there. Kept while the game runs.
/// </summary>
public static class LocalSeatNames
{
    static readonly string?[] renamed = new string?[4];

    /// <summary>The <paramref name="seat"/>-th to play (0 to 3) takes this name from the next local match; a blank name gives its default back.</summary>
    public static void Rename(int seat, string name)
    {
        var clean = PlayerName.Clean(name).Trim();
        renamed[seat] = clean.Length == 0 ? null : clean;
    }

    public static void Forget() => Array.Clear(renamed);

    public static string NameOf(int seat) => renamed[seat] ?? DefaultName(seat);

    // Until the player picks a name of their own, the profile reads "You", which means nothing on a shared screen.
    static string DefaultName(int seat) =>
        seat == 0 && StatsData.UserName is var own && own != StatsData.DefaultUserName ? own : $"Player {seat + 1}";

    /// <summary>Names the seat records, given in seat order.</summary>
    public static void Apply(IReadOnlyList<PlayerInfo> seats)
    {
        foreach (var seat in seats) seat.pName = NameOf(PlayOrder(seat.pIndex));
    }

    /// <summary>Where a seat comes in the round: the two baseline seats first, then the side seats.</summary>
    public static int PlayOrder(PLAYER_INDEX seat) => seat switch
    {
        PLAYER_INDEX.PLAYER_3 => 1,
        PLAYER_INDEX.PLAYER_2 => 2,
        PLAYER_INDEX.PLAYER_4 => 3,
        _ => 0,
    };
}
