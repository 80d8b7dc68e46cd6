/*
 * Draws each control icon as a few filled shapes in the caller's tint, laid out on a 100 by 100
 * grid. Every public method wraps its rectangle in an IconBox, which centres a square in it, so a
 * wide or tall rectangle does not stretch the icon. Speaker, Notes and Cross hold the shapes that
 * several icons share, which keeps the on and off versions aligned. Angles are in degrees, with 0
 * pointing right and 90 pointing down.
 */
using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Ui;

/// <summary>The one-colour control icons, drawn in the tint: settings, sound, navigation and playback.</summary>
public static class Glyphs
{
    /// <summary>Left and right of a centre line.</summary>
    static readonly float[] Sides = [-1f, 1f];

    public static void Gear(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        var centre = b.P(50, 50);
        // One buffer is refilled for each tooth; allocating it inside the loop would take more
        // stack on every turn.
        Span<Vector2> tooth = stackalloc Vector2[4];
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The direction turned by a right angle, used to give the tooth its width: 18 at the
            // root, narrowing to 14 at the tip.
            var across = new Vector2(-along.Y, along.X);
            tooth[0] = centre + along * b.L(28) - across * b.L(9);
            tooth[1] = centre + along * b.L(46) - across * b.L(7);
            tooth[2] = centre + along * b.L(46) + across * b.L(7);
            tooth[3] = centre + along * b.L(28) + across * b.L(9);
            p.FillPolygon(tooth, tint);
        }
        // The teeth start at radius 28 and the ring reaches 34, so their roots overlap it and no
        // gap shows.
        p.FillRing(centre, b.L(14), b.L(34), tint);
    }

    public static void SoundOn(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        Speaker(p, b, tint);
        // Both waves open to the right, from -45 to 45 degrees, and share a centre inside the cone
        // so that they look sent out by it.
        p.FillRingArc(b.P(46, 50), b.L(18), b.L(25), -45f, 90f, tint);
        p.FillRingArc(b.P(46, 50), b.L(32), b.L(39), -45f, 90f, tint);
    }

    public static void SoundOff(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        Speaker(p, b, tint);
        // The cross spans 64 to 88, the place where SoundOn has its waves.
        Cross(p, b.P(76, 50), b.L(12), b.L(7), tint);
    }

    static void Speaker(IPainter p, IconBox b, Color tint)
    {
        p.FillRoundedRect(b.R(10, 36, 20, 28), b.L(4), tint);
        // The cone starts at 24 while the box runs to 30, which hides the box's rounded right
        // corners.
        Span<Vector2> cone = [b.P(24, 36), b.P(50, 14), b.P(50, 86), b.P(24, 64)];
        p.FillPolygon(cone, tint);
    }

    public static void MusicOn(IPainter p, Rect r, Color tint) => Notes(p, new IconBox(r), tint);

    public static void MusicOff(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        // The notes are dimmed so the full-strength stroke stands out: a tint alpha of 0.8 leaves
        // them at 0.44.
        Notes(p, b, tint.WithAlpha(tint.a * 0.55f));
        p.DrawLine(b.P(12, 12), b.P(88, 88), b.L(9), tint);
    }

    static void Notes(IPainter p, IconBox b, Color tint)
    {
        p.FillCircle(b.P(28, 76), b.L(13), tint);
        p.FillCircle(b.P(72, 66), b.L(13), tint);
        p.FillRect(b.R(35, 22, 8, 54), tint);
        p.FillRect(b.R(79, 12, 8, 54), tint);
        // The beam's ends match the stems' outer edges, 35 and 87, and it rises by 10, as the
        // right stem's top does.
        Span<Vector2> beam = [b.P(35, 22), b.P(87, 12), b.P(87, 26), b.P(35, 36)];
        p.FillPolygon(beam, tint);
    }

    public static void Vibration(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        p.FillRoundedRect(b.R(32, 12, 36, 76), b.L(8), tint);
        p.FillRoundedRect(b.R(38, 20, 24, 54), b.L(3), tint.WithAlpha(tint.a * 0.35f));
        p.FillCircle(b.P(50, 81), b.L(3.5f), tint.WithAlpha(tint.a * 0.35f));
        // The bars fall at 22 and 78, then at 10 and 90; the outer pair is shorter, so the shaking
        // seems to fade outwards.
        foreach (var side in Sides)
        {
            p.DrawLine(b.P(50 + side * 28, 30), b.P(50 + side * 28, 70), b.L(6), tint);
            p.DrawLine(b.P(50 + side * 40, 38), b.P(50 + side * 40, 62), b.L(6), tint);
        }
    }

    public static void Close(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        Cross(p, b.P(50, 50), b.L(28), b.L(14), tint);
    }

    /// <summary>
    /// The reach is measured along each axis from the centre, so a reach of 28 fills a square of 56
    /// before the stroke's thickness is added.
    /// </summary>
    static void Cross(IPainter p, Vector2 centre, float reach, float thickness, Color tint)
    {
        p.DrawLine(centre + new Vector2(-reach, -reach), centre + new Vector2(reach, reach), thickness, tint);
        p.DrawLine(centre + new Vector2(-reach, reach), centre + new Vector2(reach, -reach), thickness, tint);
    }

    public static void Back(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        Span<Vector2> head = [b.P(12, 50), b.P(46, 18), b.P(46, 82)];
        p.FillPolygon(head, tint);
        // Begins at 40, inside the head that ends at 46, so the shaft's rounded left corners are
        // hidden.
        p.FillRoundedRect(b.R(40, 40, 48, 20), b.L(6), tint);
    }

    public static void Home(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        Span<Vector2> roof = [b.P(50, 10), b.P(92, 48), b.P(8, 48)];
        p.FillPolygon(roof, tint);
        // The walls begin 4 units above the eaves, so they join the roof without a seam.
        p.FillRect(b.R(20, 44, 60, 44), tint);
        p.FillRoundedRect(b.R(42, 60, 16, 28), b.L(3), tint.WithAlpha(tint.a * 0.3f));
    }

    public static void Pause(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        p.FillRoundedRect(b.R(22, 14, 20, 72), b.L(6), tint);
        p.FillRoundedRect(b.R(58, 14, 20, 72), b.L(6), tint);
    }

    /// <summary>Three bars: the side menu.</summary>
    public static void Menu(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        // The bars start at 18, 44 and 70. A radius of 7 is half their height, which makes the
        // ends fully round.
        for (var k = 0; k < 3; k++) p.FillRoundedRect(b.R(14, 18 + k * 26, 72, 14), b.L(7), tint);
    }

    public static void Play(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        // Its box is centred on 56, not 50, because a triangle's weight lies near its flat side:
        // here the centroid is at x = 46.
        Span<Vector2> triangle = [b.P(26, 12), b.P(86, 50), b.P(26, 88)];
        p.FillPolygon(triangle, tint);
    }

    /// <summary>A turning arrow round a small play mark: the shot again.</summary>
    public static void Replay(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        // Sweeps from 200 round to 490, the same as 130, leaving a gap of 70 degrees at the lower
        // left. The arrowhead covers the end at 200 degrees, near (14, 37).
        p.FillRingArc(b.P(50, 50), b.L(32), b.L(44), 200f, 290f, tint);
        Span<Vector2> head = [b.P(2, 36), b.P(26, 50), b.P(28, 22)];
        p.FillPolygon(head, tint);
        Span<Vector2> play = [b.P(42, 34), b.P(66, 50), b.P(42, 66)];
        p.FillPolygon(play, tint);
    }

    public static void Info(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        p.FillRing(b.P(50, 50), b.L(36), b.L(46), tint);
        p.FillCircle(b.P(50, 30), b.L(7), tint);
        p.FillRoundedRect(b.R(43, 42, 14, 34), b.L(4), tint);
    }
}
