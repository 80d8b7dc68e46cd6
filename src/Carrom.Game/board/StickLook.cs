using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Board;

/// <summary>The cue behind the striker: its tip at the object's origin, its length running back along −z.</summary>
public sealed class StickLook : WorldDrawable
{
    public float length = 5f;
    public float width = 0.16f;
    public Color wood = Color.FromHex("#c89858");
    public Color tip = Color.FromHex("#f3ead8");

    // Plane y runs toward −z, so "behind" is +y here.
    protected override void Paint(IPainter painter)
    {
        painter.FillRoundedRect(new Rect(-width / 2, 0, width, length), width / 2, wood);
        painter.FillRoundedRect(new Rect(-width / 2, 0, width, 0.25f), width / 2, tip);
    }
}
