using Carrom.Game.Replay;
using Carrom.Protocol;

namespace Carrom.Server.Matches;

/// <summary>The game's own check of a shot, in the words a refusal is sent with.</summary>
public static class ShotChecks
{
    // A spin the game has no name for is as much nonsense as a number that is not one.
    public static string? Reason(MatchSnapshot before, ShotCommand shot) => !Enum.IsDefined(shot.Spin) ? RejectReasons.NotFinite : ShotCheck.Check(before, shot) switch
    {
        ShotFault.None => null,
        ShotFault.NotFinite => RejectReasons.NotFinite,
        ShotFault.OffBaseline => RejectReasons.OffBaseline,
        ShotFault.Pull => RejectReasons.Pull,
        _ => RejectReasons.Overlap,
    };
}
