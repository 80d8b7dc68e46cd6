using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Platform.Particles;

/// <summary>The board's ready-made effects, each built as an object holding its emitters.</summary>
public static class ParticlePresets
{
    /// <summary>Drawn above the frame, so a burst on a pocket spills over the board's edge.</summary>
    public const int EffectSortingOrder = 20;

    static readonly Color WarmWhite = Color.FromHex("#FFF6D8");
    static readonly Color Gold = Color.FromHex("#FFC93C");
    static readonly Color Amber = Color.FromHex("#F08A1C");

    /// <summary>The soft golden bloom of a potted puck.</summary>
    public static readonly ParticleSettings YellowBoomGlow = new()
    {
        duration = 0.1f,
        bursts = [new ParticleBurst(0f, 14)],
        maxParticles = 16,
        minLifetime = 0.35f, maxLifetime = 0.7f,
        minSpeed = 0.6f, maxSpeed = 2.2f,
        minSize = 0.22f, maxSize = 0.5f,
        emitRadius = 0.15f,
        drag = 3f,
        sizeOverLife = new ParticleCurve((0f, 0.6f), (0.3f, 1.4f), (1f, 0.2f)),
        colorOverLife = new ParticleGradient((0f, WarmWhite.WithAlpha(0.9f)), (0.35f, Gold.WithAlpha(0.7f)), (1f, Amber.WithAlpha(0f))),
        startTintA = Color.White, startTintB = Color.FromHex("#FFE2A8"),
        shape = ParticleShape.Glow,
    };

    /// <summary>The sparks thrown out of the pocket with it.</summary>
    public static readonly ParticleSettings YellowBoomSparks = new()
    {
        duration = 0.1f,
        bursts = [new ParticleBurst(0f, 24)],
        maxParticles = 32,
        minLifetime = 0.3f, maxLifetime = 0.65f,
        minSpeed = 3.5f, maxSpeed = 8f,
        minSize = 0.035f, maxSize = 0.065f,
        emitRadius = 0.2f,
        drag = 4f,
        sizeOverLife = ParticleCurve.Line(1f, 0.4f),
        colorOverLife = new ParticleGradient((0f, WarmWhite), (0.4f, Gold), (1f, Amber.WithAlpha(0f))),
        shape = ParticleShape.Spark,
        sparkStretch = 0.045f,
    };

    /// <summary>A soft puff of board powder, for a hard landing or a striker set down.</summary>
    public static readonly ParticleSettings Dust = new()
    {
        duration = 0.1f,
        bursts = [new ParticleBurst(0f, 10)],
        maxParticles = 16,
        minLifetime = 0.6f, maxLifetime = 1.1f,
        minSpeed = 0.3f, maxSpeed = 0.9f,
        minSize = 0.22f, maxSize = 0.42f,
        emitRadius = 0.3f,
        drag = 2.5f,
        sizeOverLife = new ParticleCurve((0f, 0.6f), (1f, 1.6f)),
        colorOverLife = new ParticleGradient((0f, WarmWhite.WithAlpha(0.6f)), (1f, WarmWhite.WithAlpha(0f))),
        startTintA = Color.White, startTintB = Color.FromHex("#E8DCC4"),
        shape = ParticleShape.Glow,
    };

    /// <summary>The pocket's "p_YellowBoom": a golden bloom with a child emitter of sparks; play the returned emitter.</summary>
    public static ParticleEmitter YellowBoom(Transform? parent = null)
    {
        var glow = Layer("p_YellowBoom", parent, YellowBoomGlow);
        Layer("Sparks", glow.transform, YellowBoomSparks);
        return glow;
    }

    public static ParticleEmitter DustPuff(Transform? parent = null) => Layer("p_Dust", parent, Dust);

    static ParticleEmitter Layer(string name, Transform? parent, ParticleSettings settings)
    {
        var emitter = new SceneObject(name, parent).AddComponent<ParticleEmitter>();
        emitter.settings = settings;
        emitter.sortingOrder = EffectSortingOrder;
        return emitter;
    }
}
