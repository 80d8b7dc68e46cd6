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
    public Sprite? roomImg { get; init; }
    public Color roomColor { get; init; } = Color.White;
}
