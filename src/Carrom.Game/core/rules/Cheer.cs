namespace Carrom.Game.Core.Rules;

/// <summary>A large in-match cheer the rules raise.</summary>
public readonly record struct Cheer(string Text, CHEER_TYPE Type);
