/*
 * Supplies the turn and match start that StubHub pushes.
 */
using Carrom.Protocol;

namespace Carrom.Online.Tests.Support;

/// <summary>Fixed messages the stand-in server sends.</summary>
public static class StubMessages
{
    public static readonly TurnOpened Turn = new("m1", 1, 0, 20, "{}");

    /// <summary>
    /// Turn must stay declared above this: static initialisers run in text order, and Start would
    /// otherwise carry null.
    /// </summary>
    public static readonly MatchStart Start = new("m1", 1, 100, 180,
        [new SeatInfo(0, "Ann", 1, false, "a"), new SeatInfo(1, "Bot", 2, true, null)], 0, Turn);
}
