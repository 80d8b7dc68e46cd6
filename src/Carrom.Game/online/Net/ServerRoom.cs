using Carrom.Protocol;

namespace Carrom.Game.Online.Net;

/// <summary>
/// A server's room as the screens show it: the server's name, fee and prize, in the look of the game's own
/// room of that name (a server may offer one room with two and with four seats), else of that number.
/// </summary>
public static class ServerRoom
{
    static IReadOnlyList<RoomInfo>? authored;

    /// <summary>The game's own rooms, whose pictures and colours the server's rooms wear.</summary>
    static IReadOnlyList<RoomInfo> Authored => authored ??= RoomList.Load(OnlinePopupsBuilder.Content);

    public static RoomInfo From(RoomListing listing) => Styled(listing.RoomId, listing.Name, listing.Fee, listing.Prize);

    /// <summary>The room of a match that started; the match's own fee and prize hold, whatever the list said.</summary>
    public static RoomInfo Of(MatchStart start, IReadOnlyList<RoomListing> rooms)
    {
        var name = rooms.FirstOrDefault(r => r.RoomId == start.RoomId)?.Name ?? "";
        return Styled(start.RoomId, name, start.Fee, start.Prize);
    }

    /// <summary>The room of a queue joined by invite code, as far as the list knows it.</summary>
    public static RoomInfo For(QueueStatus queue, IReadOnlyList<RoomListing> rooms) =>
        rooms.FirstOrDefault(r => r.RoomId == queue.RoomId) is { } listed ? From(listed) : Styled(queue.RoomId, "", 0, 0);

    static RoomInfo Styled(int roomId, string name, long fee, long prize)
    {
        var looks = Authored;
        var look = looks.FirstOrDefault(r => r.roomName == name) ?? looks.FirstOrDefault(r => r.roomId == roomId) ?? looks[Math.Abs(roomId % looks.Count)];
        return look with { roomId = roomId, roomName = name, roomCost = Coins(fee), roomPrize = Coins(prize) };
    }

    // The game counts coins in int; a server's larger figure shows as the most an int holds.
    static int Coins(long amount) => (int)Math.Clamp(amount, 0, int.MaxValue);
}
