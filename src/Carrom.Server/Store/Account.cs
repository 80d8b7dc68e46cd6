namespace Carrom.Server.Store;

/// <summary>A guest account as stored: never the secret itself, only its hash.</summary>
public sealed record Account(string Id, string SecretHash, string Name, int Avatar, int PowerAims);
