using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>
/// The shot controls' pictures: the aim arrow ahead of the striker, the baseline mover's track and handle,
/// the aim dial and the spin marker. Board pictures are in plane units (y toward the near side); the dial and
/// marker fill a UI rectangle.
/// </summary>
public static class ShotControlsArt
{
    static readonly Color Arrow = Color.FromHex("#FFF4DE");
    static readonly Color Groove = Color.FromHex("#2B1A0F");
    static readonly Color Brass = Color.FromHex("#E0B25A");
    static readonly Color Ivory = Color.FromHex("#F6EBD3");
    static readonly Color Marker = Color.FromHex("#E23B3B");

    const int Chevrons = 5;
    const float ArrowStart = 0.85f, ChevronGap = 0.42f;

    /// <summary>Chevrons running forward (plane −y); <paramref name="phase"/> 0..1 slides them one gap along.</summary>
    public static void AimArrow(IPainter p, float phase)
    {
        var shift = phase - MathF.Floor(phase);
        for (var i = 0; i < Chevrons; i++)
        {
            var along = i + shift;
            var d = ArrowStart + along * ChevronGap;
            var alpha = 1f - along / Chevrons;
            var tip = new Vector2(0, -d - 0.16f);
            var colour = Arrow.WithAlpha(alpha);
            p.DrawLine(new Vector2(-0.17f, -d), tip, 0.09f, colour);
            p.DrawLine(new Vector2(0.17f, -d), tip, 0.09f, colour);
        }
    }

    /// <summary>How far ahead of the striker the faint aim line reaches, in plane units.</summary>
    public const float AimLineLength = 6.5f;

    /// <summary>A thin faint line on from the chevrons, so a small turn of the wheel can be read without the guide.</summary>
    public static void AimLine(IPainter p)
    {
        var start = ArrowStart + Chevrons * ChevronGap;
        p.DrawLine(new Vector2(0, -start), new Vector2(0, -AimLineLength), 0.05f, Arrow.WithAlpha(0.3f));
    }

    /// <summary>An arrow key's arrow, pointing right for a positive <paramref name="side"/>, centred in a key cap.</summary>
    public static void KeyArrow(IPainter p, Rect cap, float side, Color colour)
    {
        var c = cap.center - new Vector2(0, 3f);
        var half = cap.height * 0.22f;
        p.DrawLine(c - new Vector2(side * half, 0), c + new Vector2(side * half * 0.6f, 0), 5f, colour);
        Span<Vector2> head = [c + new Vector2(side * half, 0), c + new Vector2(side * half * 0.2f, -half * 0.75f), c + new Vector2(side * half * 0.2f, half * 0.75f)];
        p.FillPolygon(head, colour);
    }

    /// <summary>The groove the mover's handle slides in, along plane x, with a notch at the middle.</summary>
    public static void MoverTrack(IPainter p, float halfLength)
    {
        const float width = 0.34f;
        const float rim = 0.06f;
        var groove = new Rect(-halfLength - width, -width / 2, 2 * (halfLength + width), width);
        var edge = new Rect(groove.x - rim, groove.y - rim, groove.width + 2 * rim, groove.height + 2 * rim);
        p.FillRoundedRect(edge, width / 2 + rim, Brass.WithAlpha(0.55f));
        p.FillRoundedRect(groove, width / 2, Groove.WithAlpha(0.85f));
        p.FillRect(new Rect(-0.02f, -width / 2, 0.04f, width), Brass.WithAlpha(0.6f));
    }

    /// <summary>The mover's handle: an ivory knob with grip lines across the track.</summary>
    public static void MoverKnob(IPainter p, float radius)
    {
        p.FillCircle(new Vector2(0.03f, 0.05f), radius * 1.05f, Groove.WithAlpha(0.45f));
        p.FillCircle(Vector2.Zero, radius, Brass);
        p.FillCircle(Vector2.Zero, radius * 0.84f, Ivory);
        for (var i = -1; i <= 1; i++)
            p.DrawLine(new Vector2(i * radius * 0.28f, -radius * 0.45f), new Vector2(i * radius * 0.28f, radius * 0.45f), radius * 0.1f, Brass);
    }

    /// <summary>A ribbed wheel; its top notch shows how far it has been turned.</summary>
    public static void Dial(IPainter p, Rect rect, Color tint)
    {
        var c = rect.center;
        var r = MathF.Min(rect.width, rect.height) / 2f;
        p.FillCircle(c, r, Groove.WithAlpha(0.8f * tint.a));
        p.FillRing(c, r * 0.86f, r, Brass);
        for (var i = 0; i < 24; i++)
        {
            var d = Shapes.Polar(1f, i * 15f);
            p.DrawLine(c + d * r * 0.6f, c + d * r * 0.8f, r * 0.05f, Ivory.WithAlpha(0.7f));
        }
        p.FillCircle(c + new Vector2(0, -r * 0.7f), r * 0.09f, Marker);
        p.FillCircle(c, r * 0.3f, Brass);
    }

    /// <summary>The spin marker on the striker picture.</summary>
    public static void SpinMarker(IPainter p, Rect rect, Color tint)
    {
        var r = MathF.Min(rect.width, rect.height) / 2f;
        p.FillCircle(rect.center, r, Ivory);
        p.FillCircle(rect.center, r * 0.75f, Marker.WithAlpha(tint.a));
    }
}
