namespace Carrom.Platform.Particles;

/// <summary>A number of particles emitted at once, <paramref name="time"/> seconds into each play cycle.</summary>
public readonly record struct ParticleBurst(float time, int count);
