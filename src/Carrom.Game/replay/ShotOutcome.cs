using Carrom.Game.Core.Rules;

namespace Carrom.Game.Replay;

/// <summary>
/// What a shot did: its facts (the pucks potted in the order they went in, a potted striker), whether it
/// was a foul, the pucks as they lay when everything came to rest (before the rules gave any back), every
/// verdict the rules gave on it, how the match stands after it, and the snapshot the next turn opens from
/// (or the board at the end of the match).
/// </summary>
public sealed record ShotOutcome(ShotFacts Shot, bool Foul, PuckSnapshot[] AtRest, TurnVerdict[] Verdicts, MatchEnd End, MatchSnapshot After)
{
    public string ToJson() => ReplayJson.Write(this);

    public static ShotOutcome FromJson(string json) => ReplayJson.Read<ShotOutcome>(json);

    public bool Equals(ShotOutcome? other) => other is not null && ToJson() == other.ToJson();

    public override int GetHashCode() => ToJson().GetHashCode();
}
