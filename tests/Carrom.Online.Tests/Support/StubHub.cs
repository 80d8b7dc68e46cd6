/*
 * Answers hub calls from values a test sets on the shared StubServer. SignalR makes a new hub
 * object for each call, so anything that must last between calls, such as the resume count, is
 * kept on the server.
 */
using Carrom.Protocol;
using Microsoft.AspNetCore.SignalR;

namespace Carrom.Online.Tests.Support;

/// <summary>The stand-in server's hub: pings, resume, and a room list that also pushes one of every message to the caller.</summary>
public sealed class StubHub(StubServer stub) : Hub<IGameClient>
{
    public async Task<long> Ping(long clientMillis)
    {
        // The wait comes before the clock is read: with a delay of 200 ms the returned time is at
        // least that much later than the ping's arrival.
        if (stub.PingDelay > TimeSpan.Zero) await Task.Delay(stub.PingDelay);
        return DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    }

    public MatchStart? Resume()
    {
        Interlocked.Increment(ref stub.resumes);
        return stub.Resumable;
    }

    public async Task<RoomListing[]> ListRooms()
    {
        // Each push is awaited before the return, so the messages go out in this order and ahead
        // of the call's own result.
        var me = Clients.Caller;
        var turn = StubMessages.Turn;
        await me.Queue(new QueueStatus(1, 2, 1, 9.5, null));
        await me.MatchStarted(StubMessages.Start);
        await me.TurnOpened(turn);
        await me.ShotResolved(new ShotResolved("m1", 1, 0, new ShotInput(0, -5.1f, 0, 1, 3, 0, false), false, "ab", "{}"));
        await me.ShotRejected(new ShotRejected("m1", 2, RejectReasons.Pull));
        await me.SeatChanged(new SeatStatus("m1", 1, SeatConnection.Reconnecting, 60));
        await me.ChatRelayed(new ChatRelayed("m1", 1, 4, null));
        await me.MatchEnded(new MatchEnded("m1", [0, 1], [], 180, 5080, "cd"));
        await me.Balance(5080, 2);
        return [new RoomListing(1, "Stub", 2, 100, 180, 2, 1)];
    }
}
