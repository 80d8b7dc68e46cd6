using Carrom.Protocol;
using Carrom.Server.Hub;

namespace Carrom.Server.Matches;

/// <summary>
/// One seat of a match: bound to an account (never to a connection) or filled by a bot. A person who
/// drops keeps the seat until their reconnect window closes; then, or when they resign, a bot plays it
/// and they forfeit.
/// </summary>
public sealed class MatchSeat(int seat, string? accountId, string name, int avatar)
{
    public int Seat => seat;
    public string? AccountId => accountId;
    public string Name => name;
    public int Avatar => avatar;
    public bool IsPerson => accountId is not null;
    public bool Forfeited { get; private set; }
    public SeatConnection State { get; private set; } = accountId is null ? SeatConnection.Bot : SeatConnection.Connected;
    public DateTimeOffset? ReconnectBy { get; private set; }
    /// <summary>The relay of the silo holding this person's newest connection.</summary>
    public IClientRelay? Relay { get; set; }

    /// <summary>The server's bot takes this seat's turns: a filled seat, or a person's after forfeiting.</summary>
    public bool PlayedByBot => State == SeatConnection.Bot;

    /// <summary>A person still playing for a result: neither forfeited nor a bot.</summary>
    public bool Contending => IsPerson && !Forfeited;

    public SeatInfo Info => new(seat, name, avatar, accountId is null, accountId);

    public void Dropped(DateTimeOffset reconnectBy)
    {
        if (State != SeatConnection.Connected) return;
        State = SeatConnection.Reconnecting;
        ReconnectBy = reconnectBy;
    }

    /// <summary>True when the person was away and is back in time; a forfeited seat stays the bot's.</summary>
    public bool Returned()
    {
        if (State != SeatConnection.Reconnecting) return false;
        State = SeatConnection.Connected;
        ReconnectBy = null;
        return true;
    }

    public void Forfeit()
    {
        Forfeited = true;
        State = SeatConnection.Bot;
        ReconnectBy = null;
    }
}
