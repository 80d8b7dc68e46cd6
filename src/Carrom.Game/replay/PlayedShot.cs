namespace Carrom.Game.Replay;

/// <summary>A shot as played: the snapshot its turn opened from, what the player did, and what it did.</summary>
public sealed record PlayedShot(MatchSnapshot Before, ShotCommand Command, ShotOutcome Outcome);
