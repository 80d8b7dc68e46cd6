namespace Carrom.Platform.Tweening;

/// <summary>How a rotation tween given in Euler angles travels.</summary>
public enum RotateMode
{
    /// <summary>The shortest arc to the end orientation; a whole turn is no movement.</summary>
    Shortest,
    /// <summary>Through the full angle given, so −360° on z spins once around.</summary>
    FullAngle,
}
