using System.Numerics;
using Carrom.Game.Board;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>
/// The hardwood frame: four straight-grained rails mitred at the corners, each with a rounded inner lip
/// (the cushion the pucks meet) and a rounded outer edge, lit from the top-left, and the board's shadow
/// on the table under it.
/// </summary>
public static class FrameArt
{
    const float Inner = BoardGeometry.FieldHalf;
    const float Lip = 0.12f, OuterRound = 0.16f;

    /// <summary>How far the board's own shadow reaches past the frame.</summary>
    public const float ShadowReach = 0.7f;

    public static float OuterHalf(FrameDesign design) => Inner + design.width;

    public static void Paint(IPainter p, FrameDesign design)
    {
        var random = new ArtRandom(design.grainSeed);
        for (int side = 0; side < 4; side++)
        {
            p.PushTransform(Matrix3x2.CreateRotation(side * MathF.PI / 2f));
            Rail(p, design, 90f + side * 90f, ref random);
            p.PopTransform();
        }
        for (int side = 0; side < 4; side++)
        {
            p.PushTransform(Matrix3x2.CreateRotation(side * MathF.PI / 2f));
            Mitre(p, design);
            p.PopTransform();
        }
    }

    /// <summary>The board's shadow on the table under it; drawn first, as the surface and the frame cover its middle.</summary>
    public static void PaintShadow(IPainter p, FrameDesign design)
    {
        float outer = OuterHalf(design);
        var offset = Light.ShadowOffset(0.28f);
        for (int i = 0; i < 6; i++)
        {
            float grow = ShadowReach * (i + 1) / 6f;
            var rect = Rect.FromCenter(offset, new Vector2(2 * (outer + grow - 0.25f), 2 * (outer + grow - 0.25f)));
            p.FillRoundedRect(rect, grow + 0.1f, Color.Black.WithAlpha(0.09f));
        }
    }

    /// <summary>The rail along plane +y in the current space; <paramref name="normal"/> is its outward direction on screen.</summary>
    static void Rail(IPainter p, FrameDesign d, float normal, ref ArtRandom random)
    {
        float outer = Inner + d.width;
        // The grain catches the light a little differently on each rail, which is what shows the mitres.
        var top = Shade.Mix(d.wood.body, d.wood.light, 0.12f * Light.Facing(normal));
        Band(p, Inner, outer, top);

        for (float y = Inner; y < outer;)
        {
            float strength = random.Next();
            float thickness = 0.01f + 0.035f * strength * strength;
            var tone = Shade.Mix(d.wood.grain, d.wood.deep, random.Next()).WithAlpha(0.12f + 0.4f * strength);
            Band(p, y, MathF.Min(outer, y + thickness), tone);
            y += thickness + random.Range(0.01f, 0.13f);
        }
        Pores(p, d, ref random);
        for (int i = 0; i < 3; i++)
        {
            float y = Inner + d.width * random.Range(0.1f, 0.85f);
            Band(p, y, MathF.Min(outer, y + random.Range(0.06f, 0.18f)), d.wood.light.WithAlpha(random.Range(0.05f, 0.1f)));
        }

        if (d.inlay.a > 0)
        {
            float y = Inner + d.width * 0.55f;
            Band(p, y - 0.022f, y + 0.022f, d.inlay);
            Band(p, y - 0.032f, y - 0.022f, Color.Black.WithAlpha(0.35f));
            Band(p, y + 0.022f, y + 0.03f, Color.Black.WithAlpha(0.25f));
        }

        // A varnish reflection runs down the rails that face the light.
        Band(p, Inner + d.width * 0.3f, Inner + d.width * 0.42f, Color.White.WithAlpha(0.1f * Light.Facing(normal)));

        Rounded(p, Inner, Inner + Lip, normal + 180f, steepAtEnd: false, d.wood);
        Rounded(p, outer - OuterRound, outer, normal, steepAtEnd: true, d.wood);
        Band(p, outer - 0.012f, outer, Color.Black.WithAlpha(0.45f));
        // The shadow the rail throws onto the field when it stands between the field and the light.
        float cast = 1f - Light.Facing(normal + 180f);
        for (int i = 0; i < 3; i++) Band(p, Inner - 0.06f * (i + 1), Inner, Color.Black.WithAlpha(0.12f * cast));
    }

    /// <summary>A rounded edge: bands whose tilt turns from flat to <paramref name="facing"/>, shaded by how much they see the light.</summary>
    static void Rounded(IPainter p, float from, float to, float facing, bool steepAtEnd, WoodTone wood)
    {
        const int Steps = 5;
        float lit = Light.Facing(facing);
        for (int i = 0; i < Steps; i++)
        {
            // Steepest at the very edge of the rail.
            float t = steepAtEnd ? (i + 0.5f) / Steps : 1f - (i + 0.5f) / Steps;
            float slope = t * t;
            var color = lit > 0.5f
                ? Shade.Lighter(wood.body, 0.35f * slope * (lit - 0.5f) * 2f)
                : Shade.Darker(wood.body, 0.55f * slope * (0.5f - lit) * 2f);
            float y0 = from + (to - from) * i / Steps, y1 = from + (to - from) * (i + 1) / Steps;
            Band(p, y0, y1, color.WithAlpha(0.55f + 0.45f * slope));
        }
    }

    /// <summary>Short dark flecks along the rail, kept off the mitre so they never cross into the next rail.</summary>
    static void Pores(IPainter p, FrameDesign d, ref ArtRandom random)
    {
        int count = (int)(d.width * 2 * Inner * 9f);
        for (int i = 0; i < count; i++)
        {
            float y = Inner + Lip + (d.width - Lip - OuterRound) * random.Next();
            float length = random.Range(0.05f, 0.2f);
            float x = random.Range(-Inner, Inner);
            if (MathF.Abs(x) + length > y - 0.03f) continue;
            p.DrawLine(new Vector2(x, y), new Vector2(x + length, y), 0.012f, d.wood.deep.WithAlpha(random.Range(0.15f, 0.4f)));
        }
    }

    static void Mitre(IPainter p, FrameDesign d)
    {
        float outer = Inner + d.width;
        p.DrawLine(new Vector2(Inner, Inner), new Vector2(outer, outer), 0.02f, Color.Black.WithAlpha(0.45f));
        p.DrawLine(new Vector2(Inner + 0.02f, Inner), new Vector2(outer, outer - 0.02f), 0.012f, Shade.Lighter(d.wood.light, 0.3f).WithAlpha(0.3f));
    }

    /// <summary>A strip of the rail between depths <paramref name="y0"/> and <paramref name="y1"/>, its ends cut at 45°.</summary>
    static void Band(IPainter p, float y0, float y1, Color color)
    {
        if (y1 <= y0 || color.a <= 0) return;
        Span<Vector2> strip = [new(-y0, y0), new(y0, y0), new(y1, y1), new(-y1, y1)];
        p.FillPolygon(strip, color);
    }
}
