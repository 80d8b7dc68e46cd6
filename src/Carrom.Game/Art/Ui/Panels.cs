using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Ui;

/// <summary>
/// The one panel style of the interface: rounded shapes on a soft drop shadow. Cards are cream in a wood
/// frame; buttons are a face in the tint colour over a darker lip, with a gloss on top.
/// </summary>
public static class Panels
{
    /// <summary>A soft shadow: a few widening, fading rounded rectangles below the shape.</summary>
    public static void SoftShadow(IPainter p, Rect r, float radius, float depth, float opacity)
    {
        const int layers = 5;
        for (var i = layers; i >= 1; i--)
        {
            var spread = depth * i / layers;
            var shadow = new Rect(r.x - spread * 0.5f, r.y + depth * 0.6f - spread * 0.3f, r.width + spread, r.height + spread);
            p.FillRoundedRect(shadow, radius + spread * 0.5f, Palette.Shadow.WithAlpha(opacity / layers));
        }
    }

    /// <summary>A cream card in a wood frame; the tint's alpha fades it.</summary>
    public static void Card(IPainter p, Rect r, Color tint)
    {
        var radius = MathF.Min(48f, MathF.Min(r.width, r.height) * 0.2f);
        var frame = MathF.Max(6f, radius * 0.3f);
        SoftShadow(p, r, radius, 28f, 0.55f * tint.a);
        p.FillRoundedRect(r, radius, Palette.Wood.WithAlpha(tint.a));
        var inner = r.Inset(frame);
        p.FillRoundedRect(inner, radius - frame * 0.6f, Palette.Cream.WithAlpha(tint.a));
        p.StrokeRoundedRect(r, radius, 3f, Palette.Hardwood.WithAlpha(0.6f * tint.a));
    }

    /// <summary>A flat cream well inside a card, for rows and fields.</summary>
    public static void Well(IPainter p, Rect r, Color tint)
    {
        var radius = MathF.Min(r.height * 0.35f, 30f);
        p.FillRoundedRect(r, radius, Palette.CreamDeep.WithAlpha(tint.a));
        p.StrokeRoundedRect(r, radius, 2f, Palette.Wood.WithAlpha(0.7f * tint.a));
    }

    /// <summary>A raised button face in the tint colour.</summary>
    public static void Button(IPainter p, Rect r, Color tint)
    {
        var radius = MathF.Min(r.height * 0.32f, 44f);
        var lip = MathF.Max(6f, r.height * 0.09f);
        SoftShadow(p, r, radius, 16f, 0.45f * tint.a);
        p.FillRoundedRect(r, radius, (tint * 0.68f).WithAlpha(tint.a));
        var face = new Rect(r.x, r.y, r.width, r.height - lip);
        p.FillRoundedRect(face, radius, tint);
        var gloss = new Rect(face.x + radius * 0.5f, face.y + face.height * 0.07f, face.width - radius, face.height * 0.3f);
        p.FillRoundedRect(gloss, gloss.height / 2f, Color.White.WithAlpha(0.14f * tint.a));
    }

    /// <summary>A round button in the tint colour, for icon buttons.</summary>
    public static void RoundButton(IPainter p, Rect r, Color tint)
    {
        var radius = MathF.Min(r.width, r.height) / 2f;
        var c = r.center;
        SoftShadow(p, Rect.FromCenter(c, new(radius * 2, radius * 2)), radius, 12f, 0.4f * tint.a);
        p.FillCircle(c with { Y = c.Y + radius * 0.08f }, radius, (tint * 0.68f).WithAlpha(tint.a));
        p.FillCircle(c, radius * 0.94f, tint);
        p.FillPie(c, radius * 0.8f, 200f, 140f, Color.White.WithAlpha(0.18f * tint.a));
    }

    /// <summary>The top bar's counter pill: a dark well the icon overlaps on its left.</summary>
    public static void Pill(IPainter p, Rect r, Color tint)
    {
        var radius = r.height / 2f;
        p.FillRoundedRect(r with { y = r.y + 4f }, radius, Palette.Shadow.WithAlpha(0.35f * tint.a));
        p.FillRoundedRect(r, radius, Palette.Shadow.WithAlpha(0.55f * tint.a));
        p.StrokeRoundedRect(r, radius, 3f, Palette.Wood.WithAlpha(0.8f * tint.a));
    }

    /// <summary>The bar across the top of the home screen: hardwood with a lighter lower edge.</summary>
    public static void TopBar(IPainter p, Rect r, Color tint)
    {
        p.FillRect(r with { height = r.height + 14f }, Palette.Shadow.WithAlpha(0.25f * tint.a));
        p.FillLinearGradient(r, Palette.Hardwood.WithAlpha(tint.a), (Palette.Hardwood * 0.7f).WithAlpha(tint.a), GradientAxis.Vertical);
        p.FillRect(new Rect(r.x, r.yMax - 6f, r.width, 6f), Palette.Wood.WithAlpha(tint.a));
    }

    /// <summary>A screen's backdrop: walnut, lit from the top centre.</summary>
    public static void Backdrop(IPainter p, Rect r, Color tint)
    {
        p.FillLinearGradient(r, Palette.WalnutTop.WithAlpha(tint.a), Palette.WalnutBottom.WithAlpha(tint.a), GradientAxis.Vertical);
        p.FillRadialGradient(new(r.center.X, r.y + r.height * 0.3f), r.width * 0.9f, Palette.Wood.WithAlpha(0.22f * tint.a), Palette.Wood.WithAlpha(0f));
        // Faint grain lines keep the large backdrop from looking flat.
        for (var i = 0; i < 14; i++)
        {
            var y = r.y + r.height * (i + 0.5f) / 14f;
            var wave = MathF.Sin(i * 1.7f) * 10f;
            p.DrawLine(new(r.x, y + wave), new(r.xMax, y - wave), 2f, Palette.Shadow.WithAlpha(0.08f * tint.a));
        }
    }
}
