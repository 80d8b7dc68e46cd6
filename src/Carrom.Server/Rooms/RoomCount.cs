namespace Carrom.Server.Rooms;

/// <summary>How many people a room has: waiting in its queue, and playing in its matches.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomCount([property: Id(0)] int Waiting, [property: Id(1)] int Playing);
