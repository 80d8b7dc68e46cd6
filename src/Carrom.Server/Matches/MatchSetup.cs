using Carrom.Server.Rooms;

namespace Carrom.Server.Matches;

/// <summary>A match to begin: its id, its room, and the people in it in the order they came; bots take the other seats.</summary>
[GenerateSerializer, Immutable]
public sealed record MatchSetup([property: Id(0)] string MatchId, [property: Id(1)] int RoomId, [property: Id(2)] Contender[] People);
