/*
 * Runs one match from seating to payout. Start records the match, builds the table and opens the
 * first turn; until that has succeeded the table is null and calls find no match. Shoot and the
 * turn's timer both lead to Play, which awaits the resolver, moves the table on, tells the seats,
 * and then opens the next turn or finishes. Drops, returns and resignations change only a seat,
 * though a forfeit may hand the turn to the bot or end the match. Finish and Abandon write their
 * record first and then share Close, which stops the timers, sends the results and lets the grain
 * go.
 */
using Carrom.Game.Core.Rules;
using Carrom.Game.Replay;
using Carrom.Protocol;
using Carrom.Server.Hosting;
using Carrom.Server.Hub;
using Carrom.Server.Rooms;
using Carrom.Server.Store;

namespace Carrom.Server.Matches;

/// <summary>
/// A match on the server: the <see cref="MatchTable"/> plus what needs a grain: the turn's timer (the
/// deadline, or a bot's moment of thought), each dropped seat's reconnect window, the ledger, and the
/// messages to each seat through the relay of the silo holding its connection. Shots resolve in the
/// resolver's lanes, off this grain's scheduler.
/// </summary>
[CollectionAgeLimit(Minutes = 120)]
public sealed class MatchGrain(RoomCatalog rooms, IMatchResolver resolver, MatchRecords records, Ledger ledger, Accounts accounts,
    MatchTimings timings, ServerOptions options, TimeProvider clock, DesyncCounter desyncs, ILogger<MatchGrain> log) : Grain, IMatchGrain
{
    const string BotName = "Bot";
    const int HashesKept = 16;
    /// <summary>
    /// Reported as the shot of a turn lost at the deadline, because the resolver gives only an
    /// outcome for a passed turn and the table needs a command to put in its message.
    /// </summary>
    static readonly ShotCommand NoShot = new(0f, -BoardGeometry.BaselineDistance, 0f, 1f, 0f, BALL_SPIN_LOOKAT.NONE, false);

    MatchTable? table;
    /// <summary>
    /// The rules' verdict from the last resolved turn. Finish ranks by it, so it may still say the
    /// match is not over when the last person forfeits.
    /// </summary>
    MatchEnd end = MatchEnd.NotOver;
    IGrainTimer? turnTimer;
    readonly Dictionary<int, IGrainTimer> windows = [];
    readonly Dictionary<int, string> hashes = [];

    DateTimeOffset Now => clock.GetUtcNow();
    MatchTable Table => table!;
    /// <summary>
    /// Includes people who have forfeited, unlike Contending: they too get the final result and
    /// count towards the room's number of players.
    /// </summary>
    IEnumerable<MatchSeat> People => Table.Seats.Where(seat => seat.IsPerson);

    public Task Start(MatchSetup setup)
    {
        // A second Start for a running match changes nothing, and an unknown room starts nothing.
        if (table is not null || rooms.Find(setup.RoomId) is not { } room) return Task.CompletedTask;
        // People take the seats in the order they came and bots the rest: two people in a
        // four-seat room get seats 0 and 1, with bots in 2 and 3, while in a two-seat room they
        // get 0 and 2.
        var seats = MatchTable.SeatNumbers(room.Seats)
            .Select((seat, k) => k < setup.People.Length ? Person(seat, setup.People[k]) : new MatchSeat(seat, null, BotName, Random.Shared.Next(16)))
            .ToList();
        var opening = resolver.Opening(room.Seats == 4 ? PLAYERS_PLAYING.FOUR_PLAYER : PLAYERS_PLAYING.TWO_PLAYER, CARROM_MODE.FREESTYLE, Random.Shared.Next());
        var people = setup.People.Take(seats.Count).Select((person, k) => (seats[k].Seat, person.AccountId)).ToList();
        // Recorded before the table exists, so a failure here leaves the table null, with no timer
        // running and no player told of a match.
        try { records.Start(setup.MatchId, room.Id, people, room.Fee, options.SiloName); }
        catch (Exception e)
        {
            // Nobody is charged and nothing starts; the players are still free to queue again.
            log.LogError(e, "Match {Match} could not start", setup.MatchId);
            return Task.CompletedTask;
        }
        table = new MatchTable(setup.MatchId, room, seats, opening, timings, Now);
        foreach (var seat in People)
        {
            _ = GrainFactory.GetGrain<IPlayerGrain>(seat.AccountId!).MatchBegan(setup.MatchId);
            _ = seat.Relay?.MatchStarted(seat.AccountId!, Table.StartFor(seat, Now));
            PushBalance(seat);
        }
        OpenTurn();
        return Task.CompletedTask;
    }

    /// <summary>A silo stopping in good order gives back the fees of the matches it cannot finish; a killed one does so when it starts again.</summary>
    public override Task OnDeactivateAsync(DeactivationReason reason, CancellationToken cancellationToken)
    {
        // Close marks the table over before it asks for deactivation, so a match that ended
        // normally does not reach Abandon from here.
        if (table is { IsOver: false })
        {
            log.LogWarning("Match {Match} stopped unfinished ({Reason}); its fees are given back", table.MatchId, reason.Description);
            try { Abandon(); }
            // A silo going down may no longer reach the players; the refund itself is already written.
            catch (Exception e) { log.LogWarning(e, "Match {Match}: the players could not all be told", table.MatchId); }
        }
        return Task.CompletedTask;
    }

    static MatchSeat Person(int seat, Contender person) => new(seat, person.AccountId, person.Name, person.Avatar) { Relay = person.Relay };

    public async Task<MatchStart?> Resume(string accountId, IClientRelay relay)
    {
        // A forfeited seat cannot be resumed, as the bot keeps it to the end.
        if (table is not { IsOver: false } || table.SeatFor(accountId) is not { Forfeited: false } seat) return null;
        await Attach(accountId, relay);
        return table.StartFor(seat, Now);
    }

    public Task Attach(string accountId, IClientRelay relay)
    {
        if (table?.SeatFor(accountId) is not { } seat || table.IsOver) return Task.CompletedTask;
        seat.Relay = relay;
        // The newest relay is taken in any case, but Returned is true only for a seat that was
        // reconnecting, so a second connection is not announced as a return.
        if (seat.Returned())
        {
            CloseWindow(seat.Seat);
            Broadcast((to, account) => to.SeatChanged(account, new SeatStatus(Table.MatchId, seat.Seat, SeatConnection.Connected, 0)), but: seat);
        }
        return Task.CompletedTask;
    }

    public Task Dropped(string accountId)
    {
        // Only a connected seat can drop, so a repeated notice does not lengthen the window. The
        // turn's deadline runs on meanwhile, and an absent player can lose turns before the window
        // closes.
        if (table?.SeatFor(accountId) is not { State: SeatConnection.Connected } seat || table.IsOver) return Task.CompletedTask;
        seat.Dropped(Now + timings.ReconnectWindow);
        var left = timings.ReconnectWindow.TotalSeconds;
        Broadcast((to, account) => to.SeatChanged(account, new SeatStatus(Table.MatchId, seat.Seat, SeatConnection.Reconnecting, left)), but: seat);
        windows[seat.Seat] = this.RegisterGrainTimer(_ => WindowOver(seat), Once(timings.ReconnectWindow));
        return Task.CompletedTask;
    }

    public Task Resign(string accountId)
    {
        if (table?.SeatFor(accountId) is { Forfeited: false } seat && !table.IsOver) Forfeit(seat);
        return Task.CompletedTask;
    }

    public async Task<ShotRejected?> Shoot(string accountId, ShootRequest request)
    {
        if (table is null)
        {
            DeactivateOnIdle();
            return new ShotRejected(request.MatchId, request.TurnNumber, RejectReasons.NoMatch);
        }
        var verdict = table.Judge(accountId, request, Now);
        // A resend of a shot already played gets the same null answer as an accepted one and is
        // not played twice.
        if (verdict.Repeat) return null;
        var shot = request.Shot?.ToCommand();
        // The order matters: each test runs only if those before it found no fault, so the power
        // aim is taken last, for a shot that is otherwise playable. A request without a shot is
        // refused as not finite.
        var reason = verdict.Reason ?? (shot is null ? RejectReasons.NotFinite : resolver.Check(table.Snapshot, shot))
            ?? (shot!.PowerAim && !accounts.TakePowerAim(accountId) ? RejectReasons.NoPowerAim : null);
        if (reason is not null) return new ShotRejected(table.MatchId, request.TurnNumber, reason);
        var before = table.Snapshot;
        await Play(async () => (shot!, await resolver.Resolve(before, shot!)));
        if (shot!.PowerAim) PushBalance(table.SeatFor(accountId)!);
        return null;
    }

    public Task Chat(string accountId, ChatSend message)
    {
        if (table?.SeatFor(accountId) is not { Contending: true } seat || message.MatchId != table.MatchId || !ChatLine.IsValid(message))
            return Task.CompletedTask;
        var line = new ChatRelayed(table.MatchId, seat.Seat, message.PhraseId, message.EmojiId);
        Broadcast((to, account) => to.ChatRelayed(account, line), but: seat);
        return Task.CompletedTask;
    }

    public Task ReportHash(string accountId, StateHash hash)
    {
        // Hashes for turns not played yet, or already forgotten, are ignored and not counted as
        // reports.
        if (table?.SeatFor(accountId) is null || !hashes.TryGetValue(hash.TurnNumber, out var expected)) return Task.CompletedTask;
        var matched = string.Equals(expected, hash.Hash, StringComparison.OrdinalIgnoreCase);
        desyncs.Count(matched);
        if (!matched) log.LogWarning("Desync in match {Match} after turn {Turn}: a client rests on another snapshot", table.MatchId, hash.TurnNumber);
        return Task.CompletedTask;
    }

    // The turn's one timer: a bot's seat shoots after its moment; a person's turn is lost at the deadline.
    void OpenTurn()
    {
        turnTimer?.Dispose();
        var turn = Table.TurnNumber;
        // A bot waits out the view and a random pause; a person gets whatever is left until the
        // deadline the table set, which already includes the view.
        var wait = Table.Current.PlayedByBot ? timings.View + BotPause() : Table.Deadline - Now;
        turnTimer = this.RegisterGrainTimer(_ => TurnDue(turn), Once(wait));
    }

    Task TurnDue(int turn)
    {
        // A tick may have been waiting while a shot was being resolved. If turn 7 was played
        // meanwhile, the table stands at 8 and the tick for 7 does nothing.
        if (table is not { IsOver: false } || table.TurnNumber != turn) return Task.CompletedTask;
        var before = table.Snapshot;
        if (!table.Current.PlayedByBot) return Play(async () => (NoShot, await resolver.PassTurn(before)));
        var fee = table.Room.Fee;
        return Play(async () =>
        {
            var played = await resolver.ResolveBot(before, fee);
            return (played.Command, played.Outcome);
        });
    }

    async Task Play(Func<Task<(ShotCommand shot, ShotOutcome outcome)>> resolve)
    {
        turnTimer?.Dispose();
        turnTimer = null;
        (ShotCommand shot, ShotOutcome outcome) played;
        try { played = await resolve(); }
        catch (Exception e)
        {
            log.LogError(e, "Match {Match} could not resolve turn {Turn}; its fees are given back", Table.MatchId, Table.TurnNumber);
            Abandon();
            return;
        }
        // The table's turn number is already the next one after this call; the number of the turn
        // just played is in the returned message.
        var resolved = Table.Play(played.shot, played.outcome, played.outcome.Shot.TimedOut, Now);
        end = played.outcome.End;
        Remember(resolved);
        // A tick is 100 nanoseconds, so ten make a microsecond: one second is 10,000,000 ticks and
        // becomes 1,000,000.
        var stamped = resolved with { SentAtMicros = (Now - DateTimeOffset.UnixEpoch).Ticks / TimeSpan.TicksPerMicrosecond };
        Broadcast((to, account) => to.ShotResolved(account, stamped));
        if (Table.IsOver) Finish();
        else
        {
            var next = Table.Turn(Now);
            Broadcast((to, account) => to.TurnOpened(account, next));
            OpenTurn();
        }
    }

    Task WindowOver(MatchSeat seat)
    {
        if (seat.State == SeatConnection.Reconnecting && table is { IsOver: false }) Forfeit(seat);
        return Task.CompletedTask;
    }

    void Forfeit(MatchSeat seat)
    {
        seat.Forfeit();
        CloseWindow(seat.Seat);
        // Frees the player at once to queue again, which their grain refuses while it still holds
        // a match.
        GrainFactory.GetGrain<IPlayerGrain>(seat.AccountId!).MatchLeft(Table.MatchId);
        Broadcast((to, account) => to.SeatChanged(account, new SeatStatus(Table.MatchId, seat.Seat, SeatConnection.Bot, 0)), but: seat);
        // One person left is enough to play on against bots. If the forfeited seat was to move,
        // reopening the turn replaces the person's deadline with the bot's shorter wait under the
        // same turn number.
        if (!Table.Seats.Any(s => s.Contending)) Finish();
        else if (Table.Current == seat) OpenTurn();
    }

    void Finish()
    {
        var ranking = Table.Ranking(end);
        var winner = Table.Winner(ranking);
        // Written before Close reads the ledger, so the balances sent out are those after the
        // result is recorded. With no winner, as when a bot comes first, the message shows a prize
        // of 0.
        records.Finish(Table.MatchId, winner is null ? null : (winner.Seat, winner.AccountId!), Table.Room.Prize);
        var result = new MatchEnded(Table.MatchId, ranking, Table.Seats.Where(s => s.Forfeited).Select(s => s.Seat).ToArray(),
            winner is null ? 0 : Table.Room.Prize, 0, Table.Snapshot.Hash());
        Close(seat => result with { CoinsAfter = ledger.Balance(seat.AccountId!) });
    }

    // The resolver failed: nobody loses coins over it.
    void Abandon()
    {
        records.Abandon(Table.MatchId);
        // Seats are listed in table order, with no forfeits and no prize, because an abandoned
        // match has no ranking.
        var result = new MatchEnded(Table.MatchId, Table.Seats.Select(s => s.Seat).ToArray(), [], 0, 0, Table.Snapshot.Hash());
        Close(seat => result with { CoinsAfter = ledger.Balance(seat.AccountId!) });
    }

    void Close(Func<MatchSeat, MatchEnded> resultFor)
    {
        // Marked over first, so a tick or call that arrives later finds a finished match and
        // starts no new turn or window.
        Table.Close();
        turnTimer?.Dispose();
        // The keys are copied because CloseWindow removes entries while the loop runs.
        foreach (var seat in windows.Keys.ToList()) CloseWindow(seat);
        foreach (var seat in People)
        {
            seat.Relay?.MatchEnded(seat.AccountId!, resultFor(seat));
            PushBalance(seat);
            GrainFactory.GetGrain<IPlayerGrain>(seat.AccountId!).MatchLeft(Table.MatchId);
        }
        GrainFactory.GetGrain<IMatchmakerGrain>(Table.Room.Id).Playing(-People.Count());
        DeactivateOnIdle();
    }

    void Remember(ShotResolved resolved)
    {
        hashes[resolved.TurnNumber] = resolved.AfterHash;
        // Keeps the last 16 turns: storing turn 20 drops turn 4 and leaves 5 to 20.
        hashes.Remove(resolved.TurnNumber - HashesKept);
    }

    void CloseWindow(int seat)
    {
        if (windows.Remove(seat, out var timer)) timer.Dispose();
    }

    void PushBalance(MatchSeat seat) => seat.Relay?.Balance(seat.AccountId!, ledger.Balance(seat.AccountId!), accounts.PowerAims(seat.AccountId!));

    /// <summary>Sends to every person still playing, but the one given (the seat the news is about).</summary>
    void Broadcast(Func<IClientRelay, string, Task> send, MatchSeat? but = null)
    {
        // Sends are not awaited, so a slow connection does not hold up the match. Bots, forfeited
        // seats and seats without a relay are passed over.
        foreach (var seat in Table.Seats)
            if (seat is { Contending: true, Relay: { } relay } && seat != but) send(relay, seat.AccountId!);
    }

    /// <summary>
    /// With pauses from 1 to 3 seconds, a draw of 0.25 gives 1.5 seconds.
    /// </summary>
    TimeSpan BotPause() => timings.BotPauseMin + (timings.BotPauseMax - timings.BotPauseMin) * Random.Shared.NextDouble();

    /// <summary>
    /// A deadline already passed gives a negative wait, which becomes zero so that the timer fires
    /// at once; the infinite period keeps it from firing again.
    /// </summary>
    static GrainTimerCreationOptions Once(TimeSpan due) => new(due > TimeSpan.Zero ? due : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
}
