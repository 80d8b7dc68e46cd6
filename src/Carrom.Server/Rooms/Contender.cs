using Carrom.Server.Hub;

namespace Carrom.Server.Rooms;

/// <summary>A person waiting for a match: who they are, and the relay of the silo that holds their connection.</summary>
[GenerateSerializer, Immutable]
public sealed record Contender([property: Id(0)] string AccountId, [property: Id(1)] string Name, [property: Id(2)] int Avatar,
    [property: Id(3)] IClientRelay? Relay);
