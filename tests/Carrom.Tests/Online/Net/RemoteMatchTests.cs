/*
 * Plays single turns of a server's match on the real board and compares the outcome with
 * ShotResolver, which works it out from the same snapshot. A turn goes from an open turn, through
 * a shot by the person or from the server, to rest, a hash report and the taking of the server's
 * snapshot; RunToTurn waits for the next turn to open. Several tests alter the server's snapshot
 * with Marked, so that taking its word can be told from keeping the board's own result.
 */
using Carrom.Game.Match;
using Carrom.Game.Online.Net;
using Carrom.Game.Replay;
using Carrom.Platform.Diagnostics;
using Carrom.Protocol;
using Carrom.Tests.Replay;

namespace Carrom.Tests.Online.Net;

/// <summary>Turns in a match the server keeps: whose seat is where, remote shots, the person's own shots and refusals.</summary>
public sealed class RemoteMatchTests : RemoteMatchTest
{
    [Theory]
    [InlineData(PLAYERS_PLAYING.TWO_PLAYER, 0)]
    [InlineData(PLAYERS_PLAYING.TWO_PLAYER, 2)]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER, 1)]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER, 3)]
    public void The_persons_seat_is_at_the_bottom_and_every_seat_keeps_its_place_round_the_board(PLAYERS_PLAYING seats, int yourSeat)
    {
        var first = FirstSnapshot(seats);
        var start = StartOf(first, yourSeat);
        OpenReal(start);

        var view = remote.Seats;
        Assert.Equal(PLAYER_INDEX.PLAYER_1, view.Local(yourSeat));
        // StartOf gives turn 1 to server seat 0, so the current player is wherever that seat
        // appears on this board.
        Assert.Equal(view.Local(0), PlayerManager.Instance!.currentPlayer.playerIndex);
        foreach (var info in start.Seats)
        {
            var seat = Seat(view.Local(info.Seat));
            Assert.Equal(info.Name, seat.playerInfo.pName);
            Assert.Equal(info.Name, seat.infoCard!.userName!.text);
            Assert.Equal(info.Seat != yourSeat, seat.isOnline);
        }
        // Each place keeps its own baseline whoever sits there, and the board is the server's, turned.
        var shown = SnapshotExtractor.Extract();
        foreach (var place in shown.Seats)
        {
            // Indexed by place and not turned to the viewer's seat: PLAYER_3 reads entry 2 whoever
            // sits there, because baselines belong to the board and not to the person.
            var own = first.Seats[(int)place.Seat - 1];
            Assert.Equal(own.BaseX, place.BaseX, 1e-4f);
            Assert.Equal(own.BaseZ, place.BaseZ, 1e-4f);
        }
        // The shown board is turned back to the server's seating before the comparison, so one
        // expected text serves each viewer.
        Assert.Equal(Expected(first), BoardAsServerKeepsIt(first));
    }

    [Fact]
    public void No_seat_is_played_by_this_boards_bot_and_a_bot_seat_wears_its_badge()
    {
        var first = FirstSnapshot();
        // The bot holds server seat 0, which has turn 1 and appears as PLAYER_3 to the viewer in
        // seat 2.
        OpenReal(StartOf(first, yourSeat: 2, bots: 0));

        // Long enough for a local bot to have shot, yet well inside the 25 seconds that Turn
        // gives, so turn 1 must still be open.
        host.Seconds(12f);

        Assert.False(Recorder.ShotUnderWay);
        Assert.Equal(1, remote.OpenTurnNow?.TurnNumber);
        var badge = Seat(PLAYER_INDEX.PLAYER_3).infoCard!.GetComponentInChildren<SeatBadge>(includeInactive: true)!;
        Assert.True(badge.gameObject.activeSelf);
        Assert.Equal(SeatBadge.Bot, badge.text.text);
        Assert.False(Seat(PLAYER_INDEX.PLAYER_1).infoCard!.GetComponentInChildren<SeatBadge>(includeInactive: true)!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_remote_shot_is_played_from_its_turns_snapshot_and_then_the_servers_snapshot_is_taken(bool serverDiffers)
    {
        var first = FirstSnapshot();
        var outcome = ShotResolver.Resolve(first, Break);
        // Only a shot count is changed, to 42 where the board itself counts 1; the pieces lie the
        // same in both cases.
        var after = serverDiffers ? Marked(outcome.After, PLAYER_INDEX.PLAYER_1, shots: 42) : outcome.After;
        OpenReal(StartOf(first, yourSeat: 2));

        // Both messages arrive before the shot has been played, so the board has to hold the new
        // turn until it comes to rest.
        remote.Receive(Resolved(1, 0, Break, after));
        remote.Receive(Turn(2, SeatOf(after.Current), after));
        RunToTurn(2);

        // The board played the shot itself, turned for this seat, and came to rest where the server's resolver did;
        // where the server's word differs, the report says so, and the board takes the server's word.
        var reported = Assert.Single(hub.Hashes);
        // The report carries the hash of the board's own result, not of the snapshot it takes
        // afterwards; were it the latter, a difference would never show.
        Assert.Equal(serverDiffers, reported.Hash != after.Hash());
        Assert.Equal(Expected(after), BoardAsServerKeepsIt(after));
        Assert.Equal(serverDiffers ? 42 : 1, Seat(remote.Seats.Local(0)).playerInfo.shotsTaken);
        Assert.Empty(hub.Shots);
    }

    [Fact]
    public void The_persons_shot_plays_at_once_goes_to_the_server_with_its_turn_and_the_servers_snapshot_is_taken_at_rest()
    {
        var first = FirstSnapshot();
        var outcome = ShotResolver.Resolve(first, Break);
        // The count of 9 goes to the seat that did not shoot, so the board cannot reach it alone.
        var after = Marked(outcome.After, PLAYER_INDEX.PLAYER_3, shots: 9);
        OpenReal(StartOf(first, yourSeat: 0));

        Play(Break, answer: Resolved(1, 0, Break, after), next: Turn(2, SeatOf(after.Current), after));
        RunToTurn(2);

        var sent = Assert.Single(hub.Shots);
        Assert.Equal(new ShootRequest(MatchId, 1, ShotWire.ToInput(Break)), sent);
        // Compared with the unmarked outcome: the hash tells what this board played, while the
        // next check shows the marked snapshot in place.
        Assert.Equal(outcome.After.Hash(), Assert.Single(hub.Hashes).Hash);
        Assert.Equal(Expected(after), BoardAsServerKeepsIt(after));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_shot_puts_the_turn_back_as_it_opened_says_why_and_the_turn_can_be_shot_again(bool afterRest)
    {
        var first = FirstSnapshot();
        OpenReal(StartOf(first, yourSeat: 0));
        // Emptied first, so that the next notice read is the one the refusal raises.
        PlayerNotices.Clear();

        Play(Break);
        // The refusal is tried at two moments: just after the shot is let go, and once the game
        // has paused at rest with no answer yet.
        if (afterRest) Assert.True(host.RunUntil(() => GameManager.Instance!.isGamePaused, 60f), "the shot never came to rest");
        remote.Receive(new ShotRejected(MatchId, 1, RejectReasons.Overlap));
        // The turn reopens under the same number, so the wait is for 1 again, and the second shot
        // is also sent as turn 1.
        RunToTurn(1);

        Assert.Equal(Expected(first), BoardAsServerKeepsIt(first));
        Assert.Equal(PLAYER_INDEX.PLAYER_1, PlayerManager.Instance!.currentPlayer.playerIndex);
        Assert.Equal(RejectText.For(RejectReasons.Overlap), PlayerNotices.Next());
        // A refused shot has no server result to be compared with, so nothing is reported.
        Assert.Empty(hub.Hashes);
        Play(Straight(1f, 10f, 3f));
        Assert.Equal([1, 1], hub.Shots.Select(s => s.TurnNumber));
    }

    [Fact]
    public void A_turn_lost_to_the_servers_clock_passes_as_the_server_says()
    {
        var first = FirstSnapshot();
        // PassTurn gives the board as it stands when the turn moves on without a shot.
        var after = ShotResolver.PassTurn(first).After;
        OpenReal(StartOf(first, yourSeat: 0));

        remote.Receive(Resolved(1, 0, Break, after, timedOut: true));
        remote.Receive(Turn(2, SeatOf(after.Current), after));
        RunToTurn(2);

        Assert.Equal(PLAYER_INDEX.PLAYER_3, PlayerManager.Instance!.currentPlayer.playerIndex);
        Assert.Empty(hub.Shots);
        // The message still carries the break, but timedOut is set; matching the passed turn's
        // hash shows that the break was not played.
        Assert.Equal(after.Hash(), Assert.Single(hub.Hashes).Hash);
        Assert.Equal(Expected(after), BoardAsServerKeepsIt(after));
    }

    /// <summary>The person's shot, let go through the seat's own controls; the server's answers are handed over as it flies.</summary>
    void Play(ShotCommand shot, ShotResolved? answer = null, TurnOpened? next = null)
    {
        host.Seconds(0.3f);
        Assert.True(RemoteSeatDriver.Play(shot), "the seat could not shoot");
        // A server nearby answers before the stick has even struck.
        host.Frame();
        // The answer goes in before the next turn, as a server would send them. Leaving both null
        // keeps the shot unanswered, so the caller can refuse it.
        if (answer is not null) remote.Receive(answer);
        if (next is not null) remote.Receive(next);
    }
}
