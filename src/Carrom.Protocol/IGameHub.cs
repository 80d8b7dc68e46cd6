namespace Carrom.Protocol;

/// <summary>
/// What a client may ask of the server, over the hub at <see cref="Limits.HubPath"/>. None of it reports a
/// result, a score or a balance: the server works those out itself.
/// </summary>
public interface IGameHub
{
    Task<RoomListing[]> ListRooms();
    /// <summary>Joins the room's quick-match queue; the fee is taken when the match starts.</summary>
    Task<QueueStatus> QuickMatch(int roomId);
    /// <summary>Opens a private match in a room and returns its invite code.</summary>
    Task<QueueStatus> CreatePrivate(int roomId);
    Task<QueueStatus> JoinPrivate(string inviteCode);
    Task LeaveQueue();
    /// <summary>The match this player has a seat in, as a full snapshot (after a reconnect), or none.</summary>
    Task<MatchStart?> Resume();
    Task Shoot(ShootRequest request);
    Task Chat(ChatSend message);
    Task ReportHash(StateHash hash);
    /// <summary>Answers at once with the server's clock (Unix milliseconds), for the round-trip measure.</summary>
    Task<long> Ping(long clientMillis);
    /// <summary>Leaves the match: the seat forfeits at once and a bot plays it out.</summary>
    Task Resign(string matchId);
}

/// <summary>What the server pushes to a client.</summary>
public interface IGameClient
{
    Task Queue(QueueStatus status);
    Task MatchStarted(MatchStart start);
    Task TurnOpened(TurnOpened turn);
    Task ShotResolved(ShotResolved shot);
    Task ShotRejected(ShotRejected rejection);
    Task SeatChanged(SeatStatus status);
    Task ChatRelayed(ChatRelayed line);
    Task MatchEnded(MatchEnded end);
    Task Balance(long coins, int powerAims);
}
