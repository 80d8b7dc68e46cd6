namespace Carrom.Game.Core.Rules;

/// <summary>What a shot did: the pucks that dropped, in the order they went in, whether the striker
/// followed, and whether the seat's time ran out instead (a time-out pots nothing).</summary>
public sealed record ShotFacts(IReadOnlyList<Puck> Potted, bool StrikerPotted = false, bool TimedOut = false)
{
    public static ShotFacts TimeOut { get; } = new([], TimedOut: true);
}
