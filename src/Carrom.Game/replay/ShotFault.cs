namespace Carrom.Game.Replay;

/// <summary>What is wrong with a shot sent for a turn, found before it is played.</summary>
public enum ShotFault
{
    None,
    /// <summary>A number that is not a number, or an aim that is no turn at all.</summary>
    NotFinite,
    /// <summary>The spot is not on the shooting seat's baseline, or past one of its ends.</summary>
    OffBaseline,
    /// <summary>The pull is no shot (1 or less) or more than a full pull.</summary>
    Pull,
    /// <summary>The striker on its spot would lie on a puck.</summary>
    Overlap,
}
