/*
 * Paints round pegs, one for each position of a design. PaintAll moves the origin to a peg and
 * calls Paint, which works from the bottom up: shadow, bevelled disc, lit face, the pattern of the
 * look, then gloss. That order matters because later layers cover earlier ones.
 */
using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>The pegs of an obstacle table: turned brass or hardwood posts with their shadows.</summary>
public static class ObstacleArt
{
    static readonly Color BrassFace = Color.FromHex("#D9A84A"), BrassLit = Color.FromHex("#FFE7A6"), BrassDark = Color.FromHex("#6E4A16");
    static readonly Color WoodFace = Color.FromHex("#6B3A1F"), WoodLit = Color.FromHex("#B7784A"), WoodDark = Color.FromHex("#2A140A");

    public static void PaintAll(IPainter p, ObstacleDesign design)
    {
        foreach (var position in design.positions)
        {
            p.PushTransform(Matrix3x2.CreateTranslation(WorldCamera.ToPlane(position)));
            Paint(p, design.look, design.radius);
            p.PopTransform();
        }
    }

    /// <summary>One peg of <paramref name="radius"/> at the origin.</summary>
    public static void Paint(IPainter p, ObstacleLook look, float radius)
    {
        ShadowArt.PaintDrop(p, radius, 0.5f, 0.65f);
        bool brass = look == ObstacleLook.Brass;
        var (face, lit, dark) = brass ? (BrassFace, BrassLit, BrassDark) : (WoodFace, WoodLit, WoodDark);
        // Bevelled returns the flat face's radius, here 0.7 of the peg's, so a peg of 0.5 gives
        // 0.35. Later layers are sized from it to stay off the bevel.
        float top = DiscArt.Bevelled(p, radius, 0.3f, face, lit, dark);
        DiscArt.LitFace(p, top, face, 0.3f);
        if (brass)
        {
            DiscArt.Groove(p, top * 0.62f, 0.012f, BrassDark.WithAlpha(0.6f), BrassLit.WithAlpha(0.5f));
            p.FillCircle(Vector2.Zero, top * 0.22f, Shade.Darker(face, 0.25f));
        }
        else
        {
            // Rings sit at 0.27, 0.54 and 0.81 of the face; their 0.012 thickness does not scale
            // with the peg.
            for (int i = 1; i <= 3; i++) p.FillRing(Vector2.Zero, top * 0.27f * i - 0.006f, top * 0.27f * i + 0.006f, WoodDark.WithAlpha(0.35f));
        }
        DiscArt.Gloss(p, top, brass ? 0.75f : 0.3f);
    }
}
