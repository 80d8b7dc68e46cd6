namespace Carrom.Platform.Cloud;

/// <summary>The account the cloud backend reports as signed in.</summary>
public sealed record CloudUser(string UserId, bool IsAnonymous);
