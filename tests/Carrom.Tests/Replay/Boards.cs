using Carrom.Game.Replay;
using Carrom.Platform.Services;

namespace Carrom.Tests.Replay;

/// <summary>Small snapshots made by hand, for the checks that need no scene: a few pucks and the seats around them.</summary>
static class Boards
{
    public static MatchSnapshot With(PLAYER_INDEX current, params PuckSnapshot[] pucks) => new(
        GAME_TYPE.ONLINE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.FOUR_PLAYER, CARROM_TYPE.CLASSIC, 0, LEVEL_TYPE.NORMAL, 0,
        0, 0, 0, current, current, pucks,
        [.. Enumerable.Range(1, 4).Select(k => Seat((PLAYER_INDEX)k))],
        [true, false, false, false], 1, 0, new RngState(7, 3));

    public static PuckSnapshot On(float x, float z, Ball_Color colour = Ball_Color.BLACK) => new(colour, PuckPlace.OnBoard, x, z, x, z);

    /// <summary>A puck out of play, in the tray below the bottom seat.</summary>
    public static PuckSnapshot Out() => new(Ball_Color.YELLOW, PuckPlace.Out, BoardGeometry.CollectionPoint.X, BoardGeometry.CollectionPoint.Z, 0.5f, -0.25f);

    /// <summary>A seat with its striker's spot where the game puts it: the middle of its own baseline.</summary>
    static SeatSnapshot Seat(PLAYER_INDEX seat)
    {
        var (x, z) = SeatView.OnBoard(seat, 0f, -BoardGeometry.BaselineDistance);
        return new SeatSnapshot(seat, false, seat != PLAYER_INDEX.PLAYER_1, seat <= PLAYER_INDEX.PLAYER_2 ? Ball_Color.YELLOW : Ball_Color.BLACK,
            [(int)seat], null, 0, 0, true, true, (int)seat, 3, x, z, seat == PLAYER_INDEX.PLAYER_1, 10f + (int)seat);
    }
}
