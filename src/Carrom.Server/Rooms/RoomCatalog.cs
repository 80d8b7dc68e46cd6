using Carrom.Game.Online;
using Carrom.Platform.Content;

namespace Carrom.Server.Rooms;

/// <summary>
/// The rooms this server offers. Configured under "Rooms"; without that section, the game's own rooms:
/// each as a two-seat room with its id, and as a four-seat room with <see cref="FourSeatIdOffset"/> added.
/// </summary>
public sealed class RoomCatalog
{
    public const int FourSeatIdOffset = 100;

    readonly Dictionary<int, RoomConfig> rooms;

    public RoomCatalog(IEnumerable<RoomConfig> rooms)
    {
        this.rooms = rooms.ToDictionary(room => room.Id);
        foreach (var room in this.rooms.Values)
            if (room.Seats is not (2 or 4) || room.Fee < 0 || room.Prize < 0 || string.IsNullOrWhiteSpace(room.Name))
                throw new InvalidOperationException($"room {room.Id}: needs a name, 2 or 4 seats, and a fee and prize of 0 or more");
    }

    public IReadOnlyCollection<RoomConfig> All => rooms.Values;

    public RoomConfig? Find(int id) => rooms.GetValueOrDefault(id);

    /// <summary>The rooms of the "Rooms" section, or the game's own when the section is missing.</summary>
    public static RoomCatalog From(IConfiguration configuration, ContentLoader content) =>
        configuration.GetSection("Rooms").Get<RoomConfig[]>() is { Length: > 0 } configured ? new RoomCatalog(configured) : FromGame(content);

    public static RoomCatalog FromGame(ContentLoader content) =>
        new(RoomList.Load(content).SelectMany(room => new[]
        {
            new RoomConfig(room.roomId, room.roomName, 2, room.roomCost, room.roomPrize),
            new RoomConfig(room.roomId + FourSeatIdOffset, room.roomName, 4, room.roomCost, room.roomPrize),
        }));
}
