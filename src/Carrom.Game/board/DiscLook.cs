using System.Numerics;
using Carrom.Game.Art.Board;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Board;

/// <summary>
/// The picture of a playing disc sized for a unit disc: a puck of its colour from the selected puck set, or,
/// for <see cref="Ball_Color.HITTER"/>, the selected striker. The choice is read each time the body enters
/// play, so a new selection shows from the next rack.
/// </summary>
public sealed class DiscLook : WorldDrawable
{
    public Ball_Color color = Ball_Color.HITTER;

    public PuckSetDesign puckSet { get; private set; } = PuckSetCatalog.Get(0);
    public StrikerDesign striker { get; private set; } = StrikerCatalog.Get(0);

    protected override void OnEnable()
    {
        base.OnEnable();
        puckSet = PuckSetCatalog.Get(Selected(ShopData.PuckSelected, PuckSetCatalog.Count));
        striker = StrikerCatalog.Get(Selected(ShopData.StrikerSelected, StrikerCatalog.Count));
    }

    protected override void Paint(IPainter painter)
    {
        // The pictures carry the board's light from the top-left: a spinning body turns, its lighting does not.
        painter.PushTransform(Matrix3x2.CreateRotation(-transform.eulerAngles.Y * MathF.PI / 180f));
        if (color == Ball_Color.HITTER) StrikerArt.Paint(painter, striker, DiscBody.UnitRadius);
        else PuckArt.Paint(painter, color, puckSet, DiscBody.UnitRadius);
        painter.PopTransform();
    }

    /// <summary>An id the catalogue does not hold (a stale or damaged preference) shows the first item.</summary>
    static int Selected(int id, int count) => id >= 0 && id < count ? id : 0;
}
