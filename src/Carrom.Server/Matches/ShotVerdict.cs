namespace Carrom.Server.Matches;

/// <summary>What the table makes of a shot sent for a turn: play it, refuse it (with the reason), or ignore a repeat of one already played.</summary>
public readonly record struct ShotVerdict(string? Reason, bool Repeat)
{
    public static ShotVerdict Accept => new(null, false);
    public static ShotVerdict AlreadyPlayed => new(null, true);
    public static ShotVerdict Refuse(string reason) => new(reason, false);
    public bool Accepted => Reason is null && !Repeat;
}
