/*
 * Paints a fixed 1080 by 1920 sheet of sample drawing, scaled and centred to suit the window it is
 * given. Paint fills the backdrop, pushes the transform that fits the sheet, then hands each panel
 * method a rectangle in sheet units, so the panels know nothing of the window. The class keeps
 * only constant colours and sizes between calls. Whatever transform, clip or opacity a method
 * pushes it pops again in reverse order before returning, because later panels draw through the
 * same painter state.
 */
using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Desktop.Rendering;

/// <summary>
/// A picture that exercises every painter call, for eyeballing the desktop painter at any window size:
/// gradients, rounded panels, rings and arcs, text at many sizes, a clipped scrolling list, cached pictures
/// and a small board seen through the world camera.
/// </summary>
public static class TestCard
{
    const float CanvasWidth = 1080, CanvasHeight = 1920;

    static readonly Color Ink = Color.FromHex("#1B2A3A");
    static readonly Color Paper = Color.FromHex("#FFF6E5");
    static readonly Color Gold = Color.FromHex("#FFC83D");
    static readonly Color Amber = Color.FromHex("#E88B1A");
    static readonly Color Teal = Color.FromHex("#1FA3A3");
    static readonly Color Berry = Color.FromHex("#D6336C");
    static readonly Color Wood = Color.FromHex("#E9C48C");
    static readonly Color DarkWood = Color.FromHex("#8A5A2B");

    public static void Paint(IPainter painter, Rect window)
    {
        // Painted before the transform is pushed, so the gradient also covers the strips left over
        // when the window's shape differs from the sheet's.
        painter.FillLinearGradient(window, Color.FromHex("#20406A"), Color.FromHex("#0D1B2E"), GradientAxis.Vertical);
        // The smaller ratio lets the whole sheet fit. A 1080 by 1080 window gives min(1, 0.5625) =
        // 0.5625, so the sheet is 607.5 wide and the offset leaves 236.25 free on each side.
        float scale = MathF.Min(window.width / CanvasWidth, window.height / CanvasHeight);
        var offset = window.center - new Vector2(CanvasWidth, CanvasHeight) * scale / 2;
        // The left matrix applies first: scale about the sheet's corner, then move. Swapped, the
        // offset would be scaled as well.
        painter.PushTransform(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset));

        Header(painter);
        // Panels are placed by hand with 30 units between rows, so making one taller means moving
        // those below it; the last row ends at 1880, 40 above the sheet's edge.
        TextSizes(painter, new Rect(40, 250, 1000, 420));
        Shapes(painter, new Rect(40, 700, 1000, 300));
        Gradients(painter, new Rect(40, 1030, 480, 300));
        ScrollingList(painter, new Rect(560, 1030, 480, 300));
        CachedPictures(painter, new Rect(40, 1360, 480, 520));
        Board(painter, new Rect(560, 1360, 480, 520));

        painter.PopTransform();
    }

    static void Header(IPainter p)
    {
        var panel = new Rect(40, 40, 1000, 180);
        // The panel's own shape 10 units lower, painted first so that only a strip along the
        // bottom stays visible as a shadow.
        p.FillRoundedRect(new Rect(panel.x, panel.y + 10, panel.width, panel.height), 48, Color.Black.WithAlpha(0.35f));
        p.FillRoundedRect(panel, 48, Gold);
        // This highlight has square corners, so it is pulled in by the corner radius, 48, at both
        // sides to stay off the panel's rounded corners. Fading to alpha 0 hides its lower edge.
        p.FillLinearGradient(new Rect(panel.x + 48, panel.y + 8, panel.width - 96, 60), Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0), GradientAxis.Vertical);
        p.StrokeRoundedRect(panel, 48, 8, Amber);
        p.DrawText("PAINTER TEST CARD", panel, new TextStyle(84, Ink, weight: FontWeight.Bold));
    }

    static void TextSizes(IPainter p, Rect area)
    {
        p.FillRoundedRect(area, 32, Paper);
        float y = area.y + 20;
        foreach (var (size, weight) in new[] { (14f, FontWeight.Regular), (20f, FontWeight.Regular), (28f, FontWeight.Medium), (40f, FontWeight.SemiBold), (60f, FontWeight.Bold), (96f, FontWeight.Bold) })
        {
            var line = new Rect(area.x + 30, y, area.width - 60, size);
            p.DrawText($"{size:0} px {weight}: Strike 1234!", line, new TextStyle(size, Ink, HorizontalAlign.Left, weight: weight));
            p.DrawText("»", line, new TextStyle(size, Berry, HorizontalAlign.Right, weight: weight));
            // The step grows with the text size, plus 6. The six lines take 358.5 units in all,
            // which with the 20 at the top leaves 41.5 of the panel's 420; another size has to fit
            // in that.
            y += size * 1.25f + 6;
        }
        // The tinted box is exactly the measured size, so text spilling out of it or floating
        // inside it shows measuring and drawing disagree. Size and weight must match the DrawText
        // call below for that to hold.
        var measured = p.MeasureText("Measured", 40, FontWeight.SemiBold);
        var box = Rect.FromCenter(new Vector2(area.xMax - 150, area.yMax - 60), measured);
        p.FillRect(box, Teal.WithAlpha(0.3f));
        p.DrawText("Measured", box, new TextStyle(40, Ink, weight: FontWeight.SemiBold));
    }

    static void Shapes(IPainter p, Rect area)
    {
        p.FillRoundedRect(area, 32, Paper);
        float cy = area.y + 100;
        // The shapes in this row have centres 150 apart, starting 90 in; with radii of about 60
        // that leaves roughly 30 between neighbours.
        p.FillCircle(new Vector2(area.x + 90, cy), 60, Berry);
        p.FillRing(new Vector2(area.x + 240, cy), 40, 60, Teal);
        p.FillPie(new Vector2(area.x + 390, cy), 60, -60, 300, Gold);
        p.FillRingArc(new Vector2(area.x + 540, cy), 42, 60, 180, 270, Amber);
        p.FillRingArc(new Vector2(area.x + 540, cy), 20, 34, 0, 120, Berry);
        Star(p, new Vector2(area.x + 690, cy), 62, 28, Amber);
        p.StrokeRect(new Rect(area.x + 790, cy - 60, 120, 120), 6, Ink);
        p.StrokeRoundedRect(new Rect(area.x + 810, cy - 40, 80, 80), 24, 10, Teal);

        for (int i = 0; i < 6; i++)
        {
            float x = area.x + 60 + i * 150;
            // Thickness runs 1, 3.5, 6, 8.5, 11, 13.5, to compare thin and heavy slanted lines.
            float thickness = 1 + i * 2.5f;
            p.DrawLine(new Vector2(x, area.yMax - 30), new Vector2(x + 110, area.yMax - 110), thickness, Ink);
        }
        // The disc lies over the middle of the first slanted line, which should show through it at
        // half opacity.
        p.PushOpacity(0.5f);
        p.FillCircle(new Vector2(area.x + 120, area.yMax - 70), 50, Teal);
        p.PopOpacity();
    }

    static void Gradients(IPainter p, Rect area)
    {
        p.FillRoundedRect(area, 32, Paper);
        p.FillLinearGradient(new Rect(area.x + 30, area.y + 30, 420, 60), Berry, Gold, GradientAxis.Horizontal);
        p.FillLinearGradient(new Rect(area.x + 30, area.y + 110, 160, 160), Teal, Ink, GradientAxis.Vertical);
        // A soft shadow, painted first and centred 20 units right of and below the ball that
        // follows. Its outer colour is transparent black, so it fades out with no visible rim.
        p.FillRadialGradient(new Vector2(area.x + 330, area.y + 200), 90, Color.Black.WithAlpha(0.6f), Color.Black.WithAlpha(0));
        p.FillRadialGradient(new Vector2(area.x + 310, area.y + 180), 50, Color.White, Gold);
    }

    static void ScrollingList(IPainter p, Rect area)
    {
        p.FillRoundedRect(area, 32, Paper);
        var view = area.Inset(24);
        p.PushClip(view);
        float scroll = 37; // part-way down, so the first and last rows are cut by the clip
        for (int row = 0; row < 6; row++)
        {
            // Rows are 56 high and 64 apart, leaving gaps of 8. The first runs from -37 to 19
            // relative to the top of the view, so only its lowest 19 units show.
            var item = new Rect(view.x, view.y - scroll + row * 64, view.width, 56);
            p.FillRoundedRect(item, 16, row % 2 == 0 ? Teal : Amber);
            p.DrawText($"Row {row + 1}", item.Inset(6) with { width = 160 }, new TextStyle(32, Color.White, HorizontalAlign.Left, weight: FontWeight.SemiBold));
            // a nested clip: this bar is cut by the row's own right half and by the list
            p.PushClip(item with { x = item.center.X, width = item.width / 2 });
            // The bar is as wide as the row but starts 150 in, so it runs 150 past the row's right
            // edge; the nested clip is what trims it.
            p.FillRect(new Rect(item.x + 150, item.y + 18, item.width, 20), Color.White.WithAlpha(0.6f));
            p.PopClip();
        }
        p.PopClip();
    }

    static void CachedPictures(IPainter p, Rect area)
    {
        p.FillRoundedRect(area, 32, Paper);
        var coin = new Rect(0, 0, 200, 200);
        p.PushTransform(Matrix3x2.CreateTranslation(area.x + 30, area.y + 30));
        // The three cached draws share one key, one source rectangle and one paint method, so they
        // ask for the same picture; only the transform and opacity around them differ.
        p.DrawCached("testcard.coin", coin, 200, 200, DrawCoin);
        p.PopTransform();
        // Turns the coin 20 degrees about (100, 100), its own centre, before moving it; turning
        // about the origin would swing it out of place.
        p.PushTransform(Matrix3x2.CreateRotation(MathF.PI / 9, new Vector2(100, 100)) * Matrix3x2.CreateTranslation(area.x + 250, area.y + 40));
        p.DrawCached("testcard.coin", coin, 200, 200, DrawCoin);
        p.PopTransform();
        p.PushTransform(Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateTranslation(area.x + 60, area.y + 300));
        p.PushOpacity(0.5f);
        p.DrawCached("testcard.coin", coin, 200, 200, DrawCoin);
        p.PopOpacity();
        p.PopTransform();
        p.PushTransform(Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateTranslation(area.x + 200, area.y + 300));
        DrawCoin(p); // the same picture painted directly, for comparing
        p.PopTransform();
        p.DrawText("cached / turned / faded / direct", new Rect(area.x, area.yMax - 80, area.width, 60), new TextStyle(26, Ink));
    }

    static void DrawCoin(IPainter p)
    {
        // Paints in a private 200 by 200 square matching the rectangle given to DrawCached, and
        // callers place it by transform. The outer radius of 98 keeps the edge 2 units inside that
        // square, so the cached picture does not cut it.
        var c = new Vector2(100, 100);
        p.FillCircle(c, 98, Amber);
        p.FillCircle(c, 86, Gold);
        p.FillRing(c, 70, 76, Amber);
        Star(p, c, 48, 22, Color.White);
        p.DrawText("5", new Rect(60, 60, 80, 80), new TextStyle(44, Amber, weight: FontWeight.Bold));
    }

    static void Board(IPainter p, Rect area)
    {
        p.FillRoundedRect(area, 32, Ink);
        // The height of 440 makes the viewport end where the caption starts, 60 above the panel's
        // bottom. The camera box of 17 is a little more than the 16.5 square painted as the frame.
        var camera = new WorldCamera { cameraBox = 17f, viewport = area.Inset(20) with { height = 440 } };
        // The viewport is in sheet units, so it is clipped before the camera transform switches
        // drawing to world units.
        p.PushClip(camera.viewport);
        p.PushTransform(camera.painterTransform);
        p.FillRect(Rect.FromCenter(Vector2.Zero, new Vector2(16.5f, 16.5f)), DarkWood);
        p.FillRect(Rect.FromCenter(Vector2.Zero, new Vector2(15, 15)), Wood);
        foreach (var corner in new[] { new Vector2(-7, -7), new Vector2(7, -7), new Vector2(7, 7), new Vector2(-7, 7) })
            p.FillCircle(corner, 0.62f, Ink);
        p.FillRing(Vector2.Zero, 1.6f, 1.75f, DarkWood);
        // pucks in world units: the queen at the centre, a light puck on +x, a dark one on +z
        Puck(p, WorldCamera.ToPlane(Vector3.Zero), Berry);
        Puck(p, WorldCamera.ToPlane(new Vector3(3, 0.4f, 0)), Paper);
        Puck(p, WorldCamera.ToPlane(new Vector3(0, 0.4f, 3)), Ink);
        // From here sizes are world units too: the text is 1 unit high and sits at 5 on its axis,
        // beyond the puck at 3, to show which way each axis points.
        p.DrawText("+x", Rect.FromCenter(WorldCamera.ToPlane(new Vector3(5, 0, 0)), new Vector2(2, 1)), new TextStyle(1f, Ink, weight: FontWeight.Bold));
        p.DrawText("+z", Rect.FromCenter(WorldCamera.ToPlane(new Vector3(0, 0, 5)), new Vector2(2, 1)), new TextStyle(1f, Ink, weight: FontWeight.Bold));
        // Both pops come before the caption, which is placed in sheet units and lies below the
        // clip.
        p.PopTransform();
        p.PopClip();
        p.DrawText("world camera, box 17", new Rect(area.x, area.yMax - 60, area.width, 40), new TextStyle(26, Paper));
    }

    static void Puck(IPainter p, Vector2 at, Color color)
    {
        // The shadow's centre is moved by about 0.14 and its radius is 0.55, so it still reaches
        // just past the 0.4 puck on the near side and well past it on the far side.
        p.FillRadialGradient(at + new Vector2(0.08f, 0.12f), 0.55f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0));
        p.FillCircle(at, 0.4f, color);
        p.FillRing(at, 0.24f, 0.3f, Color.Lerp(color, Color.Black, 0.3f));
    }

    /// <summary>A five-pointed star: not convex, but every edge point is in sight of its centre.</summary>
    static void Star(IPainter p, Vector2 center, float outer, float inner, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, straight up as y grows downwards, and steps by 36. Even
            // points take the outer radius and odd ones the inner: i = 0 is the top tip, i = 1 the
            // notch at -54 degrees.
            var (sin, cos) = MathF.SinCos(-MathF.PI / 2 + i * MathF.PI / 5);
            points[i] = center + new Vector2(cos, sin) * (i % 2 == 0 ? outer : inner);
        }
        p.FillPolygon(points, color);
    }
}
