/*
 * Sorts colour keys by age once, then answers each lookup by blending between the two keys around
 * the asked age; ages outside the keys get the nearest end colour.
 */
using Carrom.Platform.Rendering;

namespace Carrom.Platform.Particles;

/// <summary>A colour over a particle's life, blended straight between keys at ages 0..1.</summary>
public sealed class ParticleGradient
{
    readonly (float age, Color color)[] _keys;

    public ParticleGradient(params (float age, Color color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a gradient needs at least one key", nameof(keys));
        // The sort is stable, so two keys sharing an age keep their given order and make a hard
        // colour step there.
        _keys = keys.OrderBy(k => k.age).ToArray();
    }

    public static ParticleGradient Constant(Color color) => new((0f, color));

    public Color Evaluate(float age)
    {
        var keys = _keys;
        if (age <= keys[0].age) return keys[0].color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (age > keys[i].age) continue;
            var (a0, c0) = keys[i - 1];
            var (a1, c1) = keys[i];
            // With keys at 0, 0.35 and 1, age 0.675 blends the last two at 0.325 / 0.65 = 0.5.
            return a1 <= a0 ? c1 : Color.Lerp(c0, c1, (age - a0) / (a1 - a0));
        }
        return keys[^1].color;
    }
}
