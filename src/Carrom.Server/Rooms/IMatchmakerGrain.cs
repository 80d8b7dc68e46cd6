using Carrom.Protocol;

namespace Carrom.Server.Rooms;

/// <summary>A room's quick match, one grain per room (its id is the key; the room fixes the seats).</summary>
public interface IMatchmakerGrain : IGrainWithIntegerKey
{
    Task<QueueStatus> Join(Contender person);
    Task Leave(string accountId);
    Task<RoomCount> Count();
    /// <summary>People began (positive) or finished (negative) playing a match of this room.</summary>
    [OneWay] Task Playing(int change);
}
