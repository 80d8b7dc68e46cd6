namespace Carrom.Protocol;

// Snapshots travel as the game's own snapshot text (its JSON form), so this project needs no game type and
// a client reads exactly what the server resolved from.

/// <summary>A guest's first contact, or a return: the account id the server gave (none the first time) and the client's random secret.</summary>
public sealed record GuestSignIn(string? AccountId, string Secret, string Name, int Avatar);

/// <summary>The answer to a sign-in: the account, a session token for the hub (short-lived, never logged), and the online balance.</summary>
public sealed record GuestSession(string AccountId, string Token, DateTimeOffset Expires, long Coins, int PowerAims);

/// <summary>What a player did in a shot, in the shooting seat's own frame: the game's shot command, field for field.</summary>
public sealed record ShotInput(float SpotX, float SpotZ, float AimY, float AimW, float Pull, int Spin, bool PowerAim);

/// <summary>One room of the server's configuration, with how many people are in it now.</summary>
public sealed record RoomListing(int RoomId, string Name, int Seats, long Fee, long Prize, int PlayersOnline, int Waiting);

/// <summary>
/// A seat of a match: who sits there. A bot is always shown as one. Seats are numbered as the snapshot's
/// seat list is (0 is PLAYER_1 ... 3 is PLAYER_4; PLAYER_INDEX is the seat + 1), so a two-seat match
/// faces seats 0 and 2.
/// </summary>
public sealed record SeatInfo(int Seat, string Name, int Avatar, bool IsBot, string? AccountId);

/// <summary>A place in a quick-match queue, or in a private room waiting for its invite code to be used.</summary>
public sealed record QueueStatus(int RoomId, int Seats, int Waiting, double SecondsToBots, string? InviteCode);

/// <summary>A match begins (or, after a reconnect, goes on): the seats, the seat that is yours, and the full state.</summary>
public sealed record MatchStart(string MatchId, int RoomId, long Fee, long Prize, SeatInfo[] Seats, int YourSeat, TurnOpened Turn);

/// <summary>A turn opens: whose, its number, the time left to shoot, and the snapshot it opens from.</summary>
public sealed record TurnOpened(string MatchId, int TurnNumber, int Seat, double SecondsLeft, string SnapshotJson);

/// <summary>A player's shot for a turn; the turn number guards against a late or repeated send.</summary>
public sealed record ShootRequest(string MatchId, int TurnNumber, ShotInput Shot);

/// <summary>
/// A shot the server resolved: who shot, what was played (so every client replays it from the turn's
/// snapshot), the hash of the snapshot it came to rest at, and that snapshot.
/// </summary>
public sealed record ShotResolved(string MatchId, int TurnNumber, int Seat, ShotInput Shot, bool TimedOut, string AfterHash, string AfterJson)
{
    /// <summary>
    /// When the server handed this push to the connections, in microseconds of Unix time (0: not stamped);
    /// a client on the same machine compares it with its own clock to time the broadcast.
    /// </summary>
    public long SentAtMicros { get; init; }
}

/// <summary>A shot the server refused, with the reason in a word; nothing changed.</summary>
public sealed record ShotRejected(string MatchId, int TurnNumber, string Reason);

/// <summary>The reasons a shot is refused.</summary>
public static class RejectReasons
{
    public const string NotFinite = "not-finite", OffBaseline = "off-baseline", Pull = "pull", NotYourTurn = "not-your-turn",
        WrongTurn = "wrong-turn", Late = "late", Overlap = "overlap", NoPowerAim = "no-power-aim", NoMatch = "no-match", Over = "over";
}

/// <summary>How a seat's player is connected, as the others see it.</summary>
public enum SeatConnection { Connected, Reconnecting, Bot }

public sealed record SeatStatus(string MatchId, int Seat, SeatConnection State, double SecondsLeft);

/// <summary>A chat line: one of the fixed phrases or emoji, by its index; never free text.</summary>
public sealed record ChatSend(string MatchId, int? PhraseId, int? EmojiId);

public sealed record ChatRelayed(string MatchId, int Seat, int? PhraseId, int? EmojiId);

/// <summary>The end of a match: the seats from first to last, who forfeited, the prize paid, and the balance after.</summary>
public sealed record MatchEnded(string MatchId, int[] Ranking, int[] Forfeited, long Prize, long CoinsAfter, string FinalHash);

/// <summary>A client's hash of the snapshot it came to rest at; kept only to count desyncs.</summary>
public sealed record StateHash(string MatchId, int TurnNumber, string Hash);
