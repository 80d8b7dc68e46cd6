using System.Numerics;
using Carrom.Game.Board;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>The playing surface: veneer grain, the painted markings, and the varnish over them.</summary>
public static class SurfaceArt
{
    const float Half = BoardGeometry.FieldHalf;

    static readonly Color ThinPolish = Color.FromHex("#3A1E08").WithAlpha(0.16f);

    public static Rect Field => new(-Half, -Half, 2 * Half, 2 * Half);

    public static void Paint(IPainter p, SurfaceDesign d)
    {
        p.PushClip(Field);
        Veneer(p, d);
        MarkingsArt.Paint(p, d);
        CentreArt.Paint(p, d);
        Varnish(p);
        p.PopClip();
    }

    static void Veneer(IPainter p, SurfaceDesign d)
    {
        float radians = d.grainAngle * MathF.PI / 180f;
        // The turned grain must still cover every corner of the field.
        float cover = Half * (MathF.Abs(MathF.Cos(radians)) + MathF.Abs(MathF.Sin(radians))) + 0.5f;
        p.PushTransform(Matrix3x2.CreateRotation(radians));
        WoodGrain.Paint(p, new Rect(-cover, -cover, 2 * cover, 2 * cover), d.wood, d.grainSeed, d.figure);
        p.PopTransform();
    }

    /// <summary>A broad sheen toward the light and a faint darkening where the polish thins at the edges.</summary>
    static void Varnish(IPainter p)
    {
        p.FillRadialGradient(new Vector2(-4.5f, -4.5f), 10f, Color.White.WithAlpha(0.12f), Color.White.WithAlpha(0f));
        const float Edge = 1.4f;
        var dark = ThinPolish;
        var none = dark.WithAlpha(0f);
        p.FillLinearGradient(new Rect(-Half, -Half, 2 * Half, Edge), dark, none, GradientAxis.Vertical);
        p.FillLinearGradient(new Rect(-Half, Half - Edge, 2 * Half, Edge), none, dark, GradientAxis.Vertical);
        p.FillLinearGradient(new Rect(-Half, -Half, Edge, 2 * Half), dark, none, GradientAxis.Horizontal);
        p.FillLinearGradient(new Rect(Half - Edge, -Half, Edge, 2 * Half), none, dark, GradientAxis.Horizontal);
    }
}
