/*
 * Paints the logo entirely from painter calls, with each size taken from the rectangle passed in.
 * Draw turns the painter for Board, which finishes with Rack and, through it, Puck; the turn is
 * then undone so that Ribbon lies level across the lower corner. Nothing is kept between calls,
 * and later shapes cover earlier ones, so the order of calls is the stacking order.
 */
using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Ui;

/// <summary>The game's logo: a carrom board turned on its corner, racked, with the name on a ribbon across it.</summary>
public static class Logo
{
    public const string Word = "CARROM";

    static readonly Color FieldLight = Color.FromHex("#F4D9A6"), FieldDeep = Color.FromHex("#E2B676");
    static readonly Color LightPuck = Color.FromHex("#F7EBD3"), DarkPuck = Color.FromHex("#2E2320");

    public static void Draw(IPainter p, Rect r, Color tint)
    {
        // Turned 45 degrees, the square spans about 1.41 times its side. In a 100 by 100 rectangle
        // the side is 60 and the diamond about 85 across, which leaves room below for the ribbon.
        var side = MathF.Min(r.width * 0.62f, r.height * 0.6f);
        var centre = new Vector2(r.center.X, r.y + r.height * 0.42f);
        // Only the tint's alpha is used; the logo keeps its own colours. Each push needs its pop,
        // in reverse order.
        p.PushOpacity(tint.a);
        p.PushTransform(Matrix3x2.CreateRotation(MathF.PI / 4f, centre));
        Board(p, Rect.FromCenter(centre, new(side, side)));
        p.PopTransform();
        Ribbon(p, Rect.FromCenter(new(r.center.X, centre.Y + side * 0.55f), new(MathF.Min(r.width, side * 1.7f), side * 0.36f)));
        p.PopOpacity();
    }

    static void Board(IPainter p, Rect board)
    {
        var s = board.width;
        Panels.SoftShadow(p, board, s * 0.08f, s * 0.08f, 0.6f);
        p.FillRoundedRect(board, s * 0.08f, Palette.Hardwood);
        var field = board.Inset(s * 0.09f);
        p.FillLinearGradient(field, FieldLight, FieldDeep, GradientAxis.Vertical);
        var pocketRadius = s * 0.055f;
        // A quarter of a radius stays between each pocket and the field's edges.
        var inset = pocketRadius * 1.25f;
        ReadOnlySpan<Vector2> corners =
        [
            new(field.x + inset, field.y + inset), new(field.xMax - inset, field.y + inset),
            new(field.x + inset, field.yMax - inset), new(field.xMax - inset, field.yMax - inset),
        ];
        foreach (var corner in corners) p.FillCircle(corner, pocketRadius, Palette.Shadow);
        // Baselines, one along each side, as on a real board.
        var line = s * 0.012f;
        var near = s * 0.1f;
        var from = s * 0.24f;
        var c = field.center;
        var half = field.width / 2f;
        for (var i = 0; i < 4; i++)
        {
            // Only the bottom baseline is worked out; quarter turns about the field's centre give
            // the other three. This relies on the field being square, as one half-width serves all
            // four sides.
            var rotation = Matrix3x2.CreateRotation(i * MathF.PI / 2f, c);
            var a = Vector2.Transform(new Vector2(c.X - half + from, c.Y + half - near), rotation);
            var b = Vector2.Transform(new Vector2(c.X + half - from, c.Y + half - near), rotation);
            p.DrawLine(a, b, line, Palette.Hardwood);
        }
        p.FillRing(c, s * 0.2f, s * 0.215f, Palette.Berry);
        p.FillRing(c, s * 0.075f, s * 0.085f, Palette.Berry);
        Rack(p, c, s * 0.045f);
    }

    /// <summary>The queen in the middle and six pucks around her, light and dark in turn.</summary>
    static void Rack(IPainter p, Vector2 centre, float radius)
    {
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            // Six points 60 degrees apart lie as far from each other as from the centre, so 2.05
            // radii leaves a gap of 0.05 radius between neighbours and around the queen.
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * 2.05f;
            Puck(p, at, radius, i % 2 == 0 ? LightPuck : DarkPuck);
        }
        Puck(p, centre, radius, Palette.Berry);
    }

    static void Puck(IPainter p, Vector2 at, float radius, Color colour)
    {
        // The offset is in the turned board's axes, so on screen this shadow falls down and to the
        // left.
        p.FillCircle(at + new Vector2(0, radius * 0.18f), radius, Palette.Shadow.WithAlpha(0.45f));
        p.FillCircle(at, radius, colour);
        p.FillRing(at, radius * 0.55f, radius * 0.68f, colour * 0.75f);
    }

    static void Ribbon(IPainter p, Rect band)
    {
        var tail = band.height * 0.55f;
        // The last point is the notch. The face starts at 0.5 of the tail, so it hides the inner
        // end but leaves the notch, at 0.35, in view.
        Span<Vector2> left = [new(band.x - tail * 0.2f, band.y + band.height * 0.25f), new(band.x + tail, band.y + band.height * 0.25f), new(band.x + tail, band.yMax + band.height * 0.2f), new(band.x - tail * 0.2f, band.yMax + band.height * 0.2f), new(band.x + tail * 0.35f, band.y + band.height * 0.72f)];
        Span<Vector2> right = [new(band.xMax + tail * 0.2f, band.y + band.height * 0.25f), new(band.xMax - tail, band.y + band.height * 0.25f), new(band.xMax - tail, band.yMax + band.height * 0.2f), new(band.xMax + tail * 0.2f, band.yMax + band.height * 0.2f), new(band.xMax - tail * 0.35f, band.y + band.height * 0.72f)];
        p.FillPolygon(left, Palette.Orange * 0.7f);
        p.FillPolygon(right, Palette.Orange * 0.7f);
        var face = new Rect(band.x + tail * 0.5f, band.y, band.width - tail, band.height);
        Panels.SoftShadow(p, face, band.height * 0.2f, band.height * 0.2f, 0.5f);
        p.FillRoundedRect(face, band.height * 0.2f, Palette.Orange);
        p.FillRoundedRect(new Rect(face.x, face.y, face.width, face.height * 0.5f), band.height * 0.2f, Color.White.WithAlpha(0.12f));
        p.StrokeRoundedRect(face, band.height * 0.2f, band.height * 0.05f, Palette.Gold);
        var size = band.height * 0.7f;
        // The dark copy goes first, slightly lower, so the cream word covers all but its edge.
        p.DrawText(Word, face with { y = face.y + size * 0.06f }, new TextStyle(size, Palette.Shadow.WithAlpha(0.45f), weight: FontWeight.Bold));
        p.DrawText(Word, face, new TextStyle(size, Palette.Cream, weight: FontWeight.Bold));
    }
}
