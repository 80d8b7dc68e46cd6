/*
 * Makes one drawer per room rank: Picture captures the rank, and Draw later paints the emblem in
 * IconBox coordinates, using only the tint's alpha.
 */
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Art.Ui;

/// <summary>A room's emblem: a little carrom board with its four pockets, ringed by one gold star per rank.</summary>
public static class RoomArt
{
    public static PictureDrawer Picture(int rank) => (p, r, tint) => Draw(p, new IconBox(r), tint.a, rank);

    static void Draw(IPainter p, IconBox b, float a, int rank)
    {
        Color A(Color c) => c.WithAlpha(c.a * a);
        p.FillRoundedRect(b.R(17, 4, 66, 66), b.L(10), A(Palette.Hardwood));
        p.FillRoundedRect(b.R(23, 10, 54, 54), b.L(4), A(Palette.Wood));
        foreach (var (x, y) in new[] { (28f, 15f), (72f, 15f), (28f, 59f), (72f, 59f) }) p.FillCircle(b.P(x, y), b.L(4.5f), A(Palette.Shadow));
        p.FillRing(b.P(50, 37), b.L(9), b.L(11), A(Palette.Berry));
        p.FillCircle(b.P(50, 37), b.L(4.5f), A(Palette.Berry));
        for (var k = 0; k < rank; k++)
        {
            // Centres the row on 50 whatever the rank: rank 3 gives 36, 50 and 64, and rank 6 runs
            // from 15 to 85.
            var x = 50 + (k - (rank - 1) / 2f) * 14f;
            Icons.Star(p, b.R(x - 7, 78, 14, 14), A(Palette.Gold));
        }
    }
}
