namespace Carrom.Server.Rooms;

/// <summary>One room of the server's configuration: its fee and the prize the winner gets are the server's to decide.</summary>
public sealed record RoomConfig(int Id, string Name, int Seats, long Fee, long Prize);
