using Carrom.Game.Core.Rules;
using Carrom.Game.Replay;
using Carrom.Protocol;
using Carrom.Server.Rooms;

namespace Carrom.Server.Matches;

/// <summary>
/// One match as the server keeps it, with no network and no grain: the canonical snapshot, the turn number
/// and its deadline, the seats. It judges each shot sent for a turn and moves on with each resolved one;
/// the grain around it only adds timers, the resolver and the messages.
/// </summary>
public sealed class MatchTable
{
    readonly MatchTimings timings;
    readonly MatchSeat[] seats;
    (int turn, string? account, bool timedOut) last = (0, null, false);

    public MatchTable(string matchId, RoomConfig room, IReadOnlyList<MatchSeat> seats, MatchSnapshot opening, MatchTimings timings, DateTimeOffset now)
    {
        MatchId = matchId;
        Room = room;
        this.seats = [.. seats];
        this.timings = timings;
        Snapshot = opening;
        Deadline = now + timings.View + timings.Turn(room.Seats);
    }

    public string MatchId { get; }
    public RoomConfig Room { get; }
    public IReadOnlyList<MatchSeat> Seats => seats;
    public MatchSnapshot Snapshot { get; private set; }
    public int TurnNumber { get; private set; } = 1;
    public DateTimeOffset Deadline { get; private set; }
    public bool IsOver { get; private set; }

    /// <summary>The seats a match of this many uses, numbered as the snapshot's seat list is (PLAYER_1 is 0): a two-seat match faces 0 and 2.</summary>
    public static int[] SeatNumbers(int count) => count == 4 ? [0, 1, 2, 3] : [0, 2];

    public MatchSeat Current => SeatAt(SeatOf(Snapshot.Current));

    public MatchSeat SeatAt(int seat) => seats.First(s => s.Seat == seat);

    public MatchSeat? SeatFor(string accountId) => seats.FirstOrDefault(s => s.AccountId == accountId);

    public static int SeatOf(PLAYER_INDEX index) => (int)index - 1;

    public TurnOpened Turn(DateTimeOffset now) =>
        new(MatchId, TurnNumber, Current.Seat, Math.Max(0, (Deadline - now).TotalSeconds), Snapshot.ToJson());

    public MatchStart StartFor(MatchSeat seat, DateTimeOffset now) =>
        new(MatchId, Room.Id, Room.Fee, Room.Prize, seats.Select(s => s.Info).ToArray(), seat.Seat, Turn(now));

    /// <summary>
    /// Judges a person's shot for the turn, before the resolver sees it: the match, the sender's seat and the
    /// turn, the deadline. A repeat of the shot this sender played for the turn just gone is no fault: it was
    /// played once; a shot for a turn the sender lost at its deadline is late.
    /// </summary>
    public ShotVerdict Judge(string accountId, ShootRequest request, DateTimeOffset now)
    {
        if (request.MatchId != MatchId || SeatFor(accountId) is not { } seat) return ShotVerdict.Refuse(RejectReasons.NoMatch);
        if (IsOver) return ShotVerdict.Refuse(RejectReasons.Over);
        if (request.TurnNumber < TurnNumber && (last.turn, last.account) == (request.TurnNumber, accountId))
            return last.timedOut ? ShotVerdict.Refuse(RejectReasons.Late) : ShotVerdict.AlreadyPlayed;
        if (request.TurnNumber != TurnNumber) return ShotVerdict.Refuse(RejectReasons.WrongTurn);
        if (seat != Current || seat.PlayedByBot) return ShotVerdict.Refuse(RejectReasons.NotYourTurn);
        if (now > Deadline) return ShotVerdict.Refuse(RejectReasons.Late);
        return ShotVerdict.Accept;
    }

    /// <summary>Takes the resolved shot: the next turn opens from its snapshot, or the match is over.</summary>
    public ShotResolved Play(ShotCommand shot, ShotOutcome outcome, bool timedOut, DateTimeOffset now)
    {
        var shooter = Current;
        var played = TurnNumber;
        last = (played, shooter.AccountId, timedOut);
        Snapshot = outcome.After;
        IsOver = outcome.End.IsOver;
        TurnNumber++;
        Deadline = now + timings.View + timings.Turn(Room.Seats);
        return new ShotResolved(MatchId, played, shooter.Seat, shot.ToInput(), timedOut, Snapshot.Hash(), Snapshot.ToJson());
    }

    /// <summary>Ends the match early, as it stands (every person has forfeited).</summary>
    public void Close() => IsOver = true;

    /// <summary>
    /// The seats from first to last: the rules' order, then any seat they left out, and every forfeited
    /// seat moved to the end, so a forfeit never wins.
    /// </summary>
    public int[] Ranking(MatchEnd end)
    {
        var order = end.Ranking.Select(SeatOf).Where(seat => seats.Any(s => s.Seat == seat)).Distinct()
            .Concat(seats.Select(s => s.Seat)).Distinct().ToList();
        return [.. order.Where(seat => !SeatAt(seat).Forfeited), .. order.Where(seat => SeatAt(seat).Forfeited)];
    }

    /// <summary>The seat paid the prize: the first of the ranking when a person who has not forfeited holds it; a bot's win pays nobody.</summary>
    public MatchSeat? Winner(int[] ranking) => ranking.Length > 0 && SeatAt(ranking[0]) is { Contending: true } first ? first : null;
}
