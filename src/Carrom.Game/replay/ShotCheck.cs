namespace Carrom.Game.Replay;

/// <summary>
/// Whether a shot may be played from a snapshot, as the game's own controls allow it: finite numbers and a
/// real aim, the striker on the shooting seat's baseline within its length, a pull that is a shot, and the
/// striker on its spot lying on no puck of the board.
/// </summary>
public static class ShotCheck
{
    /// <summary>How far off the baseline's line, or past its end, a spot may lie: what the seat's turn costs a float, and no more.</summary>
    const float Tolerance = 1e-3f;
    /// <summary>An aim shorter than this has no direction to normalise to.</summary>
    const float LeastAim = 1e-6f;

    public static ShotFault Check(MatchSnapshot snapshot, ShotCommand shot)
    {
        if (!Finite(shot)) return ShotFault.NotFinite;
        if (MathF.Abs(shot.SpotZ + BoardGeometry.BaselineDistance) > Tolerance || MathF.Abs(shot.SpotX) > BoardGeometry.BaselineHalfLength + Tolerance)
            return ShotFault.OffBaseline;
        if (shot.Pull is <= ShotPull.Min or > ShotPull.Max) return ShotFault.Pull;
        return LiesOnPuck(snapshot, shot) ? ShotFault.Overlap : ShotFault.None;
    }

    static bool Finite(ShotCommand shot) =>
        float.IsFinite(shot.SpotX) && float.IsFinite(shot.SpotZ) && float.IsFinite(shot.Pull) &&
        float.IsFinite(shot.AimY) && float.IsFinite(shot.AimW) && float.IsFinite(shot.AimY * shot.AimY + shot.AimW * shot.AimW) &&
        shot.AimY * shot.AimY + shot.AimW * shot.AimW >= LeastAim;

    // As the board asks it: the striker's circle and a puck's overlap when their centres are nearer than the radii.
    static bool LiesOnPuck(MatchSnapshot snapshot, ShotCommand shot)
    {
        var (x, z) = SeatView.OnBoard(snapshot.Current, shot.SpotX, shot.SpotZ);
        const float reach = BoardGeometry.StrikerRadius + BoardGeometry.PuckRadius;
        return snapshot.Pucks.Any(puck => puck.Place == PuckPlace.OnBoard && (puck.X - x) * (puck.X - x) + (puck.Z - z) * (puck.Z - z) < reach * reach);
    }
}
