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

    /// <summary>How much smaller and darker a body looks at the bottom of a pocket.</summary>
    const float SunkShrink = 0.15f, SunkShade = 0.55f;
    /// <summary>The share of the glide away over which a potted body fades out.</summary>
    const float CollectFade = 0.4f;

    public PuckSetDesign puckSet { get; private set; } = PuckSetCatalog.Get(0);
    public StrikerDesign striker { get; private set; } = StrikerCatalog.Get(0);

    PocketGlider? glider;
    /// <summary>A look given to this body alone (an online opponent's striker), kept over the player's selection.</summary>
    StrikerDesign? ownStriker;

    public void UseStriker(StrikerDesign design) => striker = ownStriker = design;

    protected override void OnEnable()
    {
        base.OnEnable();
        glider = GetComponent<PocketGlider>();
        puckSet = PuckSetCatalog.Get(Selected(ShopData.PuckSelected, PuckSetCatalog.Count));
        striker = ownStriker ?? StrikerCatalog.Get(Selected(ShopData.StrikerSelected, StrikerCatalog.Count));
    }

    protected override void Paint(IPainter painter)
    {
        var sunk = Sunk();
        painter.PushOpacity(Collected());
        // The pictures carry the board's light from the top-left: a spinning body turns, its lighting does not.
        painter.PushTransform(Matrix3x2.CreateRotation(-transform.eulerAngles.Y * MathF.PI / 180f) * Matrix3x2.CreateScale(1f - SunkShrink * sunk));
        if (color == Ball_Color.HITTER) StrikerArt.Paint(painter, striker, DiscBody.UnitRadius);
        else PuckArt.Paint(painter, color, puckSet, DiscBody.UnitRadius);
        if (sunk > 0) painter.FillCircle(Vector2.Zero, DiscBody.UnitRadius, Color.Black.WithAlpha(SunkShade * sunk));
        painter.PopTransform();
        painter.PopOpacity();
    }

    /// <summary>0 on the board, rising to 1 as the body falls into a pocket's mouth, easing back as it glides away.</summary>
    float Sunk() => glider switch
    {
        { isTask1: true } g => Math.Clamp(g.elapsedTime1 / g.waitTime1, 0f, 1f),
        { isTask2: true } g => Math.Clamp(1f - g.elapsedTime2 / g.waitTime2, 0f, 1f),
        _ => 0f,
    };

    /// <summary>Fades a potted body out over the last part of its glide, so it is gone by the collection point rather than cut off there.</summary>
    float Collected() => glider is { isTask2: true } g ? Math.Clamp((1f - g.elapsedTime2 / g.waitTime2) / CollectFade, 0f, 1f) : 1f;

    /// <summary>An id the catalogue does not hold (a stale or damaged preference) shows the first item.</summary>
    static int Selected(int id, int count) => id >= 0 && id < count ? id : 0;
}
