using Carrom.Protocol;

namespace Carrom.Server.Rooms;

/// <summary>A private match waiting for its invited players, one grain per invite code.</summary>
public interface IPrivateRoomGrain : IGrainWithStringKey
{
    /// <summary>Opens the room with its first player; null when the code is already in use.</summary>
    Task<QueueStatus?> Open(int roomId, Contender host);
    /// <summary>Takes a seat; null when no room waits under this code.</summary>
    Task<QueueStatus?> Join(Contender person);
    Task Leave(string accountId);
    /// <summary>The room the code opens, or null when none waits under it.</summary>
    Task<int?> RoomId();
}
