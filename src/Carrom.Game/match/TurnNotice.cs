using Carrom.Game.App.Feedback;
using Carrom.Game.Input;

namespace Carrom.Game.Match;

/// <summary>
/// What the turn banner says as a turn ends: in pass-and-play, whose turn it is now; and, when a person's
/// clock ran out, what that cost: the first time, what a heart is; the third, that the pucks went back.
/// </summary>
public static class TurnNotice
{
    public const string FirstHeart = "Out of time: one heart lost. Lose all three and your pucks go back";
    public const string PucksBack = "Out of time three times: your pucks go back";

    public static void Announce(PlayerController shooter, PlayerController next, bool timedOut) =>
        TurnBanner.Instance?.Show(TurnLine(shooter, next), timedOut ? TimeOutLine(shooter) : null);

    /// <summary>The seat's name with "'s turn", when the turn passed in a pass-and-play match.</summary>
    public static string? TurnLine(PlayerController shooter, PlayerController next) =>
        LocalStorage.getInstance().game_Type == GAME_TYPE.LOCAL && next != shooter ? $"{next.playerInfo.pName}'s turn" : null;

    static string? TimeOutLine(PlayerController seat)
    {
        if (!SeatHands.IsPerson(seat)) return null;
        return seat.infoCard?.lifeHandler?.lifeLeft switch
        {
            2 => FirstHeart,
            0 => PucksBack,
            _ => null,
        };
    }
}
