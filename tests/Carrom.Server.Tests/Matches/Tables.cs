using Carrom.Game.Core.Rules;
using Carrom.Game.Replay;
using Carrom.Platform.Services;
using Carrom.Server.Matches;
using Carrom.Server.Rooms;

namespace Carrom.Server.Tests.Matches;

/// <summary>Small matches for the table's tests: a snapshot with only whose turn it is, and outcomes that pass the turn or end the match.</summary>
public static class Tables
{
    public static readonly DateTimeOffset T0 = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);
    public static readonly MatchTimings Timings = new(TimeSpan.FromSeconds(25), TimeSpan.FromSeconds(20), TimeSpan.FromSeconds(4),
        TimeSpan.FromSeconds(60), TimeSpan.Zero, TimeSpan.Zero);
    public static readonly RoomConfig Room = new(1, "Hall", 2, 100, 180);

    public static MatchSnapshot Turn(PLAYER_INDEX current) => new(GAME_TYPE.ONLINE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER,
        CARROM_TYPE.CLASSIC, 0, LEVEL_TYPE.NORMAL, 0, 0, 0, 0, current, current, [], [], [], 0, 0, new RngState(1, 0));

    public static ShotOutcome Passes(PLAYER_INDEX next) =>
        new(new ShotFacts([]), false, [], [], MatchEnd.NotOver, Turn(next));

    public static ShotOutcome Ends(params PLAYER_INDEX[] ranking) =>
        new(new ShotFacts([]), false, [], [], new MatchEnd(true, GO_REASON.NONE, GO_STATUS.NONE, ranking), Turn(ranking[0]));

    /// <summary>Ann at seat 0 (to shoot first), Bob at seat 2.</summary>
    public static MatchTable AnnAndBob() =>
        new("m1", Room, [new MatchSeat(0, "ann", "Ann", 0), new MatchSeat(2, "bob", "Bob", 1)], Turn(PLAYER_INDEX.PLAYER_1), Timings, T0);

    public static readonly ShotCommand Shot = new(0f, -BoardGeometry.BaselineDistance, 0f, 1f, 3f, BALL_SPIN_LOOKAT.NONE, false);
}
