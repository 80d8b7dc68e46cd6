using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>
/// Flat-sawn veneer grain: long late-wood lines that wander together without crossing, soft tonal streaks,
/// cathedral "eyes" where the lines part around nested growth rings, and a scatter of pores. The grain runs
/// along x of the current space; everything is drawn inside <paramref name="area"/>.
/// </summary>
public static class WoodGrain
{
    const float SegmentLength = 0.22f;

    /// <summary>How the grain lines wander: two slow waves and any eyes they part around.</summary>
    sealed class Field
    {
        public float a1, f1, p1, a2, f2, p2;
        public readonly List<(float x, float c, float width, float height)> eyes = new();

        public float Y(float x, float c)
        {
            float y = c + a1 * MathF.Sin(f1 * x + p1 + 0.35f * c) + a2 * MathF.Sin(f2 * x + p2 + 0.8f * c);
            foreach (var (ex, ec, w, b) in eyes)
            {
                float d = c - ec;
                float along = (x - ex) / w;
                // Lines on either side of the eye's centre line are pushed apart, less so further away:
                // the push never exceeds the gap, so lines part without crossing.
                y += MathF.Sign(d) * b * MathF.Exp(-MathF.Abs(d) / (2f * b)) * MathF.Exp(-along * along);
            }
            return y;
        }

        /// <summary>The eye's centre line itself, where the nested rings sit.</summary>
        public float Spine(float x, float c) =>
            c + a1 * MathF.Sin(f1 * x + p1 + 0.35f * c) + a2 * MathF.Sin(f2 * x + p2 + 0.8f * c);
    }

    public static void Paint(IPainter p, Rect area, WoodTone wood, int seed, float figure)
    {
        var random = new ArtRandom(seed);
        var field = NewField(ref random, area, figure);

        p.FillLinearGradient(area, wood.light, wood.body, GradientAxis.Vertical);
        Streaks(p, area, wood, field, ref random);
        Lines(p, area, wood, field, ref random);
        Eyes(p, area, wood, field, ref random);
        Pores(p, area, wood, ref random);
    }

    static Field NewField(ref ArtRandom random, Rect area, float figure)
    {
        var field = new Field
        {
            a1 = random.Range(0.18f, 0.38f), f1 = random.Range(0.18f, 0.32f), p1 = random.Range(0, 6.28f),
            a2 = random.Range(0.03f, 0.08f), f2 = random.Range(0.9f, 1.6f), p2 = random.Range(0, 6.28f),
        };
        int eyes = (int)MathF.Round(figure * 3f);
        for (int i = 0; i < eyes; i++)
        {
            field.eyes.Add((
                area.x + area.width * random.Range(0.2f, 0.8f),
                area.y + area.height * (i + random.Range(0.25f, 0.75f)) / eyes,
                random.Range(2.2f, 4.5f) * (0.6f + 0.4f * figure),
                random.Range(0.25f, 0.6f) * figure));
        }
        return field;
    }

    /// <summary>Wide soft bands of lighter and darker wood, the veneer's slow colour changes.</summary>
    static void Streaks(IPainter p, Rect area, WoodTone wood, Field field, ref ArtRandom random)
    {
        float c = area.y - 1f;
        while (c < area.yMax + 1f)
        {
            float width = random.Range(0.25f, 1.1f);
            bool dark = random.Next() < 0.55f;
            var tone = (dark ? wood.deep : wood.light).WithAlpha(random.Range(0.05f, dark ? 0.16f : 0.22f));
            Polyline(p, area, field, c, width, tone);
            c += width * random.Range(0.6f, 1.6f);
        }
    }

    /// <summary>The late-wood lines: thin, in uneven groups, each a touch different in colour.</summary>
    static void Lines(IPainter p, Rect area, WoodTone wood, Field field, ref ArtRandom random)
    {
        float c = area.y - 1f;
        while (c < area.yMax + 1f)
        {
            float strength = random.Next();
            var tone = Shade.Mix(wood.grain, wood.deep, random.Next() * 0.5f).WithAlpha(0.08f + 0.26f * strength * strength);
            float thickness = random.Range(0.012f, 0.02f) + 0.03f * strength * strength;
            Polyline(p, area, field, c, thickness, tone);
            // A hard late-wood line is followed by its soft early-wood shadow.
            if (strength > 0.7f) Polyline(p, area, field, c + thickness * 1.6f, thickness * 3f, tone.WithAlpha(tone.a * 0.25f));
            c += random.Range(0.05f, 0.26f);
        }
    }

    /// <summary>Nested growth rings inside each eye, drawn as lenses that close at both tips.</summary>
    static void Eyes(IPainter p, Rect area, WoodTone wood, Field field, ref ArtRandom random)
    {
        foreach (var (ex, ec, w, b) in field.eyes)
        {
            for (float k = 0.92f; k > 0.08f; k -= random.Range(0.1f, 0.2f))
            {
                var tone = Shade.Mix(wood.grain, wood.deep, random.Next() * 0.4f).WithAlpha(random.Range(0.14f, 0.32f));
                float thickness = random.Range(0.015f, 0.035f);
                float reach = w * MathF.Sqrt(MathF.Log(k * b / 0.02f + 1f));
                Lens(p, field, ex, ec, w, b * k, reach, thickness, tone);
            }
            // The heart of the eye is a touch darker.
            var heart = new Vector2(ex, field.Spine(ex, ec));
            p.PushTransform(Matrix3x2.CreateScale(w * 0.5f / MathF.Max(b, 0.01f), 1f, heart));
            p.FillRadialGradient(heart, b * 0.6f, wood.deep.WithAlpha(0.18f), wood.deep.WithAlpha(0f));
            p.PopTransform();
        }
    }

    static void Lens(IPainter p, Field field, float ex, float ec, float w, float height, float reach, float thickness, Color tone)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Vector2? last = null;
            for (float x = ex - reach; x <= ex + reach + 1e-3f; x += SegmentLength * 0.6f)
            {
                float along = (x - ex) / w;
                var point = new Vector2(x, field.Spine(x, ec) + side * height * MathF.Exp(-along * along));
                if (last is { } from) p.DrawLine(from, point, thickness, tone);
                last = point;
            }
        }
    }

    /// <summary>Short dark dashes along the grain: the open pores a varnish fills but does not hide.</summary>
    static void Pores(IPainter p, Rect area, WoodTone wood, ref ArtRandom random)
    {
        int count = (int)(area.width * area.height * 2.2f);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(area.x + random.Next() * area.width, area.y + random.Next() * area.height);
            float length = random.Range(0.04f, 0.14f);
            p.DrawLine(at, at + new Vector2(length, random.Signed() * 0.006f), 0.012f, wood.deep.WithAlpha(random.Range(0.06f, 0.16f)));
        }
    }

    static void Polyline(IPainter p, Rect area, Field field, float c, float thickness, Color tone)
    {
        var from = new Vector2(area.x, field.Y(area.x, c));
        for (float x = area.x + SegmentLength; x < area.xMax + SegmentLength; x += SegmentLength)
        {
            var to = new Vector2(x, field.Y(x, c));
            p.DrawLine(from, to, thickness, tone);
            from = to;
        }
    }
}
