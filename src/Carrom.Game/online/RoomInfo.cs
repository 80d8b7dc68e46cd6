using Carrom.Platform.Rendering;

namespace Carrom.Game.Online;

/// <summary>One room of online play: its entry fee and the prize paid to the winner.</summary>
public sealed record RoomInfo
{
    public int roomId { get; init; }
    public int roomCost { get; init; }
    public int roomPrize { get; init; }
    public int roomLevel { get; init; }
    public string roomName { get; init; } = "";
    /// <summary>The name of the room's picture; none shows no room details on the matching screen.</summary>
    public string? roomImg { get; init; }
    /// <summary>The card's tint, as #RRGGBB.</summary>
    public string roomColor { get; init; } = "#FFFFFF";

    public Sprite? Picture => roomImg is null ? null : new Sprite(roomImg);

    public Color Tint => Color.FromHex(roomColor);
}
