namespace Carrom.Server.Rooms;

/// <summary>Where a person waits: a room's quick-match queue, or a private room by its code (being opened, or joined).</summary>
[GenerateSerializer, Immutable]
public sealed record QueuePlace([property: Id(0)] int RoomId, [property: Id(1)] string? InviteCode, [property: Id(2)] bool Opening);
