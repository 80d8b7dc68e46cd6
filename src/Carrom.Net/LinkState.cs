namespace Carrom.Net;

/// <summary>Where a <see cref="ServerLink"/> stands with its server.</summary>
public enum LinkState { Offline, Connecting, Online, Reconnecting }
