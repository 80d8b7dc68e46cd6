using System.Numerics;
using Carrom.Game.Core;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Board;

/// <summary>The cue behind the striker: its tip at the object's origin, its length running back along −z.</summary>
public sealed class StickLook : WorldDrawable
{
    public float length = 5f;
    public float width = 0.16f;
    public Color wood = Color.FromHex("#c89858");
    public Color tip = Color.FromHex("#f3ead8");

    /// <summary>The stick is drawn no further out than the cushions' outer edge, so it never runs off the board over the controls.</summary>
    const float Edge = BoardGeometry.FieldHalf + BoardGeometry.CushionThickness;

    // Plane y runs toward −z, so "behind" is +y here.
    protected override void Paint(IPainter painter)
    {
        var shown = MathF.Min(length, OnBoard(transform.position, -transform.forward));
        if (shown <= 0f) return;
        painter.FillRoundedRect(new Rect(-width / 2, 0, width, shown), width / 2, wood);
        painter.FillRoundedRect(new Rect(-width / 2, 0, width, MathF.Min(0.25f, shown)), width / 2, tip);
    }

    /// <summary>The least stick left in sight behind a pulled stick's tip, so a pull never draws it off the board.</summary>
    const float LeastShown = 1f;

    /// <summary>
    /// How far back a pull draws the stick's tip. A striker on the baseline has only a few units of board behind it,
    /// less than a full pull, so every pull is drawn shorter by the same share: the stick keeps its place on the
    /// board, over neither the seat cards nor the controls, and a harder pull still reads as a longer draw.
    /// </summary>
    public static float DrawnPull(float pull, float gap, Vector3 striker, Vector3 back)
    {
        var room = OnBoard(striker, back) - gap - LeastShown;
        return room <= 0f ? 0f : pull * MathF.Min(1f, room / ShotPull.Max);
    }

    /// <summary>How far from <paramref name="from"/> along <paramref name="back"/> the board reaches (0 when outside it).</summary>
    public static float OnBoard(Vector3 from, Vector3 back)
    {
        if (MathF.Abs(from.X) > Edge || MathF.Abs(from.Z) > Edge) return 0f;
        var reach = float.MaxValue;
        if (back.X != 0f) reach = MathF.Min(reach, ((back.X > 0 ? Edge : -Edge) - from.X) / back.X);
        if (back.Z != 0f) reach = MathF.Min(reach, ((back.Z > 0 ? Edge : -Edge) - from.Z) / back.Z);
        return reach;
    }
}
