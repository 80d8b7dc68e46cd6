/*
 * Loads the authored rooms through the content loader, handing it Problems as the check for the
 * list, and returns only the rooms.
 */
using Carrom.Platform.Content;

namespace Carrom.Game.Online;

/// <summary>The rooms of online play, as authored in the content folder.</summary>
public sealed record RoomList
{
    public const string File = "Online/rooms.json";

    public required List<RoomInfo> rooms { get; init; }

    public static IReadOnlyList<RoomInfo> Load(ContentLoader content) => content.Load<RoomList>(File, Problems).rooms;

    /// <summary>
    /// Runs lazily and yields one message per broken rule, so a single room can report several at
    /// once; a list with no complaints yields nothing.
    /// </summary>
    public static IEnumerable<string> Problems(RoomList list)
    {
        if (list.rooms.Count == 0) yield return "rooms: there must be at least one room";
        foreach (var room in list.rooms)
        {
            if (room.roomCost <= 0) yield return $"rooms: '{room.roomName}' needs a roomCost above 0";
            if (room.roomPrize <= 0) yield return $"rooms: '{room.roomName}' needs a roomPrize above 0";
            if (string.IsNullOrWhiteSpace(room.roomName)) yield return $"rooms: room {room.roomId} needs a roomName";
            if (!IsHex(room.roomColor)) yield return $"rooms: '{room.roomName}' roomColor must read #RRGGBB, not '{room.roomColor}'";
        }
    }

    /// <summary>
    /// The length test comes first, so an empty string fails before its first character is read.
    /// "#1a2B3c" passes in either case; "#FFF" fails on length.
    /// </summary>
    static bool IsHex(string colour) =>
        colour.Length == 7 && colour[0] == '#' && colour[1..].All(Uri.IsHexDigit);
}
