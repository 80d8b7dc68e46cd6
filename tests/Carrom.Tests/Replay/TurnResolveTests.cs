/*
 * Compares ShotResolver's passed turns, bot turns and first turns with a live match or with a
 * second run from the same input. The usual path is to take Recorder.Opening, let the live match
 * finish that turn, then resolve the same opening and compare. Other tests check that seat views
 * agree with the scene's own transforms and that a turned snapshot leads to the turned outcome.
 * The last ones cover seeded openings and the snapshot hash.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Game.Replay;

namespace Carrom.Tests.Replay;

/// <summary>The turns the server plays itself: a turn lost at its deadline, the game's own bot on a seat, and the seats seen from each other.</summary>
public sealed class TurnResolveTests : ReplayTest
{
    [Fact]
    public void A_turn_passed_at_its_deadline_ends_as_the_live_match_ends_a_turn_whose_clock_ran_out()
    {
        OpenMatch(GAME_TYPE.ONLINE);
        var opening = Recorder.Opening!;
        // Nobody shoots, so the wait covers the whole turn clock plus five seconds. A timed-out
        // turn leaves an outcome but no shot, which is why lastShot must still be null below.
        Assert.True(host.RunUntil(() => Recorder.lastOutcome is not null, Current.TIME_FOR_TURN + 5f), "the clock never ran out");
        var live = Recorder.lastOutcome!;
        Assert.Null(Recorder.lastShot);

        var passed = ShotResolver.PassTurn(opening);

        Assert.True(passed.Shot.TimedOut);
        // In a two-seat match the seats in play are 1 and 3, so the turn goes from the first to
        // the third.
        Assert.Equal(PLAYER_INDEX.PLAYER_3, passed.After.Current);
        Assert.Equal(opening.Seats[0].HeartsLeft - 1, passed.After.Seats[0].HeartsLeft);
        Assert.Equal(Outcomes.WithoutClocks(live), Outcomes.WithoutClocks(passed));
    }

    [Fact]
    public void The_bot_plays_a_seat_as_the_live_match_plays_its_online_opponent_and_its_shot_replays_from_the_snapshot()
    {
        // The bot turns its aim a share per second: at the resolver's frame time it ends on the same bit.
        host.FrameTime = ShotResolver.FrameTime;
        OpenMatch(GAME_TYPE.ONLINE);
        // A weak pull, a little above the 1 that ShotCheck refuses, is used to hand the turn to
        // the opponent. The check on Current below confirms that it did.
        Play(Straight(0f, 3f, 1.2f));
        var opening = Recorder.Opening!;
        Assert.Equal(PLAYER_INDEX.PLAYER_3, opening.Current);

        // The recorder still holds the person's shot at first, so the wait asks for a shot that
        // began from this very opening.
        Assert.True(host.RunUntil(() => Recorder.lastShot?.Before == opening || Result.isGameOver, 60f), "the live bot never shot");
        var live = Recorder.lastShot!;

        var bot = ShotResolver.ResolveBot(opening);

        Assert.Equal(live.Command, bot.Command);
        Assert.Equal(ShotFault.None, ShotCheck.Check(opening, bot.Command));
        Assert.Same(opening, bot.Before);
        // The bot's command, replayed as an ordinary shot, must give the bot's own outcome, and
        // asking the bot again must give the same text. Its choice therefore depends on the
        // snapshot alone.
        Assert.Equal(bot.Outcome, ShotResolver.Resolve(opening, bot.Command));
        Assert.Equal(ReplayJson.Write(bot), ReplayJson.Write(ShotResolver.ResolveBot(opening)));
    }

    [Fact]
    public void Each_seat_stands_on_the_board_where_its_view_says_and_the_pockets_lie_in_the_boards_order()
    {
        OpenMatch(GAME_TYPE.LOCAL, seats: PLAYERS_PLAYING.FOUR_PLAYER);

        foreach (var seat in PlayerManager.Instance!.playersList)
        {
            var body = seat.strikerController.visualObject.transform;
            // The striker is placed in its seat's local coordinates, keeping its height. Its world
            // position then comes from the scene's transforms and is held against what SeatView
            // computes.
            body.localPosition = new Vector3(1.5f, body.localPosition.Y, -BoardGeometry.BaselineDistance);
            var (x, z) = SeatView.OnBoard(seat.playerIndex, 1.5f, -BoardGeometry.BaselineDistance);
            Assert.Equal(x, body.position.X, 1e-4f);
            Assert.Equal(z, body.position.Z, 1e-4f);
        }
        var pockets = SnapshotExtractor.Pockets();
        // Heights are flattened to zero so only the distance across the board counts, and equal
        // indexes must mean the same pocket.
        for (var k = 0; k < pockets.Length; k++) Assert.True(Vector3.Distance(BoardGeometry.PocketPosition(k) with { Y = 0 }, pockets[k].transform.position with { Y = 0 }) < 1e-4f);
    }

    [Theory]
    [InlineData(PLAYERS_PLAYING.TWO_PLAYER, 3)]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER, 2)]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER, 4)]
    public void A_snapshot_turned_for_another_seat_resolves_to_the_turned_outcome(PLAYERS_PLAYING seats, int viewer)
    {
        OpenMatch(GAME_TYPE.ONLINE, seats: seats);
        var opening = Recorder.Opening!;
        var view = new SeatView((PLAYER_INDEX)viewer);

        // The same shot is taken two ways: resolved and then turned, or turned and then resolved.
        // Break can serve both, because a command is given relative to the shooting seat, which
        // turns along with the board.
        var canonical = view.Turn(ShotResolver.Resolve(opening, Break));
        var turned = ShotResolver.Resolve(opening.TurnedFor(viewer), Break);

        // Pucks that drop in the same step are told in the order of their pockets, which the turn changes.
        Assert.Equal(canonical.Shot.Potted.OrderBy(p => p.Id), turned.Shot.Potted.OrderBy(p => p.Id));
        Assert.Equal(canonical.Foul, turned.Foul);
        Assert.NotEmpty(turned.Shot.Potted);
        Near(canonical.AtRest, turned.AtRest);
        // The seats take turns across the board first, then at the sides, so only a two-seat match has the
        // same turn order from every seat: a four-seat view may hand the next turn to another seat.
        if (seats == PLAYERS_PLAYING.TWO_PLAYER)
        {
            Assert.Equal(canonical.After.Current, turned.After.Current);
            Near(canonical.After.Pucks, turned.After.Pucks);
        }
    }

    /// <summary>
    /// Compares places exactly but positions only to within 0.001, since a simulation run on a
    /// turned board need not round the same way. Comparing the places first also proves equal
    /// lengths before the loop indexes both arrays.
    /// </summary>
    static void Near(PuckSnapshot[] expected, PuckSnapshot[] actual)
    {
        Assert.Equal(expected.Select(p => p.Place), actual.Select(p => p.Place));
        for (var k = 0; k < expected.Length; k++)
        {
            Assert.Equal(expected[k].X, actual[k].X, 1e-3f);
            Assert.Equal(expected[k].Z, actual[k].Z, 1e-3f);
        }
    }

    [Theory]
    [InlineData(PLAYERS_PLAYING.TWO_PLAYER)]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER)]
    public void A_new_match_opens_on_the_first_seat_with_every_seat_a_persons_and_the_same_seed_gives_the_same_opening(PLAYERS_PLAYING seats)
    {
        // No live match is opened here: the opening comes from the mode, the seats and the seed
        // alone.
        var first = ShotResolver.FirstTurn(CARROM_MODE.FREESTYLE, seats, seed: 8);

        Assert.Equal(PLAYER_INDEX.PLAYER_1, first.Current);
        Assert.Equal(seats, first.Players);
        Assert.Equal(19, first.Pucks.Count(p => p.Place == PuckPlace.OnBoard));
        Assert.All(first.Seats, seat => Assert.False(seat.IsCpu || seat.IsOnline));
        Assert.Equal(first, ShotResolver.FirstTurn(CARROM_MODE.FREESTYLE, seats, seed: 8));
        Assert.NotEmpty(ShotResolver.Resolve(first, Break).Shot.Potted);
    }

    [Fact]
    public void The_hash_is_the_same_for_the_same_snapshot_and_tells_apart_any_change()
    {
        OpenMatch();
        var opening = Recorder.Opening!;
        // Going through JSON makes a separate object, so equal hashes must come from equal content
        // and not from a shared reference.
        var again = MatchSnapshot.FromJson(opening.ToJson());

        Assert.Matches("^[0-9a-f]{64}$", opening.Hash());
        Assert.Equal(opening.Hash(), again.Hash());
        // BitIncrement moves X to the next float up, the smallest change it can hold, and the hash
        // must still differ.
        Assert.NotEqual(opening.Hash(), (opening with { Pucks = [opening.Pucks[0] with { X = MathF.BitIncrement(opening.Pucks[0].X) }, .. opening.Pucks[1..]] }).Hash());
    }
}
