namespace Carrom.Platform.Particles;

/// <summary>How one particle is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A solid round dot.</summary>
    Dot,
    /// <summary>A soft glow that fades to nothing at its edge.</summary>
    Glow,
    /// <summary>A streak along the particle's motion, longer the faster it flies.</summary>
    Spark,
}
