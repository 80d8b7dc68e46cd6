/*
 * Paints each chat face from a row of one table, on the 100 by 100 grid of IconBox, so a face
 * keeps its proportions at any size. Picture looks up the row and returns a drawer that holds it;
 * when that drawer runs, Draw paints the head and then hands over to DrawEyes and DrawMouth. Both
 * receive the local function A, which carries the tint's alpha to their colours. The rest of the
 * tint is ignored, and later shapes cover earlier ones, so the order of the calls matters.
 */
using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Art.Ui;

/// <summary>
/// The chat's emoji, each a round face with its own eyes and mouth. The first is the sleepy one, the
/// answer to a player who keeps the table waiting.
/// </summary>
public static class Emoji
{
    enum Eyes { Dots, Closed, Wink, Hearts, Shades, Wide, Angry, Happy }
    enum Mouth { Smile, Grin, Open, Flat, Frown, Tongue, Kiss, Small, Laugh }

    /// <summary>
    /// A row's position is the index that Name and Picture take, so inserting or moving a row
    /// changes which face an index means; append new ones. The red flag swaps only the head's
    /// colours.
    /// </summary>
    static readonly (Eyes eyes, Mouth mouth, bool red, string name)[] Faces =
    [
        (Eyes.Closed, Mouth.Small, false, "sleepy"),
        (Eyes.Dots, Mouth.Smile, false, "smile"),
        (Eyes.Happy, Mouth.Grin, false, "grin"),
        (Eyes.Happy, Mouth.Laugh, false, "laugh"),
        (Eyes.Wink, Mouth.Smile, false, "wink"),
        (Eyes.Hearts, Mouth.Smile, false, "love"),
        (Eyes.Shades, Mouth.Smile, false, "cool"),
        (Eyes.Wide, Mouth.Open, false, "wow"),
        (Eyes.Dots, Mouth.Frown, false, "sad"),
        (Eyes.Angry, Mouth.Frown, true, "angry"),
        (Eyes.Dots, Mouth.Tongue, false, "cheeky"),
        (Eyes.Closed, Mouth.Kiss, false, "kiss"),
        (Eyes.Dots, Mouth.Flat, false, "meh"),
        (Eyes.Wide, Mouth.Grin, false, "nervous"),
    ];

    static readonly Color Yellow = Color.FromHex("#FFCC3D"), YellowDeep = Color.FromHex("#E89B17"),
        Red = Color.FromHex("#F0643C"), Ink = Color.FromHex("#4A2A12"), Tongue = Color.FromHex("#E8556B");

    public static int Count => Faces.Length;

    public static string Name(int index) => Faces[index].name;

    /// <summary>
    /// The row is read here and not in the drawer, so an index outside 0 to Count - 1 throws at
    /// this call, before anything is painted.
    /// </summary>
    public static PictureDrawer Picture(int index)
    {
        var face = Faces[index];
        return (p, r, tint) => Draw(p, new IconBox(r), tint.a, face.eyes, face.mouth, face.red);
    }

    static void Draw(IPainter p, IconBox b, float a, Eyes eyes, Mouth mouth, bool red)
    {
        // Multiplies the colour's own alpha instead of replacing it, so translucent parts stay in
        // proportion: the 0.25 highlight under a tint of 0.5 is drawn at 0.125.
        Color A(Color c) => c.WithAlpha(c.a * a);
        // The darker disc reaches down to 98 and the face over it to 95, which leaves a shaded rim
        // along the bottom.
        p.FillCircle(b.P(50, 52), b.L(46), A(red ? Red * 0.8f : YellowDeep));
        p.FillCircle(b.P(50, 50), b.L(45), A(red ? Red : Yellow));
        p.FillCircle(b.P(38, 32), b.L(12), A(Color.White.WithAlpha(0.25f)));
        DrawEyes(p, b, eyes, A);
        DrawMouth(p, b, mouth, A);
    }

    static void DrawEyes(IPainter p, IconBox b, Eyes eyes, Func<Color, Color> A)
    {
        // The eyes mirror each other about x = 50, so the x < 50 tests below pick the left one.
        foreach (var x in new[] { 34f, 66f })
        {
            var at = b.P(x, 40);
            switch (eyes)
            {
                case Eyes.Dots: p.FillCircle(at, b.L(6), A(Ink)); break;
                case Eyes.Wide:
                    p.FillCircle(at, b.L(10), A(Color.White));
                    p.FillCircle(at, b.L(5), A(Ink));
                    break;
                // Angles are in degrees with y pointing down, so 20 to 160 is the lower half of
                // the ring, a lowered lid. Happy uses 200 to 340, the upper half, for an arch.
                case Eyes.Closed: p.FillRingArc(at, b.L(6), b.L(9), 20f, 140f, A(Ink)); break;
                case Eyes.Happy: p.FillRingArc(at + new Vector2(0, b.L(4)), b.L(6), b.L(9), 200f, 140f, A(Ink)); break;
                case Eyes.Wink:
                    if (x < 50) p.FillCircle(at, b.L(6), A(Ink));
                    else p.DrawLine(at - new Vector2(b.L(8), 0), at + new Vector2(b.L(8), 0), b.L(4), A(Ink));
                    break;
                case Eyes.Hearts: Heart(p, at, b.L(10), A(Tongue)); break;
                case Eyes.Angry:
                    p.FillCircle(at + new Vector2(0, b.L(4)), b.L(6), A(Ink));
                    // Mirrors the brow so that both slope down towards the nose: the left runs
                    // from (24, 32) to (42, 38), the right from (76, 32) to (58, 38).
                    var inner = x < 50 ? 1f : -1f;
                    p.DrawLine(at + new Vector2(-b.L(10) * inner, -b.L(8)), at + new Vector2(b.L(8) * inner, -b.L(2)), b.L(4), A(Ink));
                    break;
                case Eyes.Shades: p.FillRoundedRect(new Rect(at.X - b.L(14), at.Y - b.L(8), b.L(28), b.L(16)), b.L(6), A(Ink)); break;
            }
        }
        // The lenses end at 48 and start again at 52. The bridge spans that gap and belongs to
        // neither eye, so it is drawn once, after the loop.
        if (eyes == Eyes.Shades) p.DrawLine(b.P(46, 38), b.P(54, 38), b.L(3), A(Ink));
    }

    static void DrawMouth(IPainter p, IconBox b, Mouth mouth, Func<Color, Color> A)
    {
        switch (mouth)
        {
            case Mouth.Smile: p.FillRingArc(b.P(50, 56), b.L(17), b.L(21), 25f, 130f, A(Ink)); break;
            case Mouth.Grin:
                p.FillPie(b.P(50, 60), b.L(20), 0f, 180f, A(Ink));
                // At y = 65 the half disc still spans about 30.6 to 69.4, so the teeth from 34 to
                // 66 stay inside the mouth.
                p.FillRect(b.R(34, 60, 32, 5), A(Color.White));
                break;
            case Mouth.Laugh:
                p.FillPie(b.P(50, 58), b.L(24), 0f, 180f, A(Ink));
                p.FillPie(b.P(50, 76), b.L(10), 180f, 180f, A(Tongue));
                p.FillCircle(b.P(18, 52), b.L(6), A(Palette.Gem));
                p.FillCircle(b.P(82, 52), b.L(6), A(Palette.Gem));
                break;
            case Mouth.Open: p.FillCircle(b.P(50, 70), b.L(10), A(Ink)); break;
            case Mouth.Flat: p.DrawLine(b.P(36, 70), b.P(64, 70), b.L(4.5f), A(Ink)); break;
            case Mouth.Frown: p.FillRingArc(b.P(50, 84), b.L(15), b.L(19), 205f, 130f, A(Ink)); break;
            case Mouth.Tongue:
                p.FillRingArc(b.P(50, 56), b.L(17), b.L(21), 25f, 130f, A(Ink));
                // Starts within the smile's band, which is 73 to 77 at its lowest point, so the
                // tongue hangs from the lip without a gap.
                p.FillPie(b.P(56, 74), b.L(9), 0f, 180f, A(Tongue));
                break;
            case Mouth.Kiss:
                p.FillRing(b.P(52, 70), b.L(4), b.L(7.5f), A(Ink));
                Heart(p, b.P(78, 66), b.L(8), A(Tongue));
                break;
            case Mouth.Small: p.FillCircle(b.P(50, 70), b.L(5), A(Ink)); break;
        }
    }

    /// <summary>
    /// Two overlapping discs make the lobes and a triangle the point, which lies one size below the
    /// given position. The triangle's top corners, at 0.92 of the size, nearly meet the discs'
    /// outer edges.
    /// </summary>
    static void Heart(IPainter p, Vector2 at, float size, Color colour)
    {
        p.FillCircle(at + new Vector2(-size * 0.45f, -size * 0.2f), size * 0.5f, colour);
        p.FillCircle(at + new Vector2(size * 0.45f, -size * 0.2f), size * 0.5f, colour);
        p.FillPolygon([at + new Vector2(-size * 0.92f, 0), at + new Vector2(size * 0.92f, 0), at + new Vector2(0, size)], colour);
    }
}
