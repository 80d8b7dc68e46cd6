namespace Carrom.Game.Match;

/// <summary>A match asked for on the command line that cannot be played; the message says why, for the player.</summary>
public sealed class MatchRefusedException(string message) : Exception(message);
