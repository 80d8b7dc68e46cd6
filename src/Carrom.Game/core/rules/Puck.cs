namespace Carrom.Game.Core.Rules;

/// <summary>A puck as the rules see it: which one of the rack (its place in the rack's list) and its colour.</summary>
public readonly record struct Puck(int Id, Ball_Color Color);
