using System.Numerics;
using Carrom.Game.Art.Board;
using Carrom.Game.Art.Ui;
using Carrom.Game.Core;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>
/// The shop's pictures of its items, drawn from the same designs the board uses: the striker itself, a
/// puck set as its three pieces, a power circle around a plain striker. Item <c>n</c> of a kind is design <c>n</c>.
/// </summary>
public static class ItemPictures
{
    public static Sprite SpriteOf(ITEM_TYPE type, int id) => new($"item_{type}_{id}");

    public static Sprite RewardIcon(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.GEMS => UiArt.Gem,
        ITEM_TYPE.POWERAIM => UiArt.Aim,
        _ => UiArt.Coin,
    };

    /// <summary>How many pictures each kind has; an item record must name one of them.</summary>
    public static int Count(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.STRIKER => StrikerCatalog.Count,
        ITEM_TYPE.PUCKS => PuckSetCatalog.Count,
        ITEM_TYPE.POWERCIRCLE => PowerCircleCatalog.Count,
        _ => 0,
    };

    public static void Register()
    {
        foreach (var d in StrikerCatalog.All) Add(ITEM_TYPE.STRIKER, d.id, p => StrikerArt.Paint(p, d, 0.9f));
        foreach (var d in PuckSetCatalog.All) Add(ITEM_TYPE.PUCKS, d.id, p => PuckTrio(p, d));
        foreach (var d in PowerCircleCatalog.All) Add(ITEM_TYPE.POWERCIRCLE, d.id, p => Circle(p, d));
    }

    static void Add(ITEM_TYPE type, int id, Action<IPainter> paintUnit) =>
        ArtRegistry.Register(SpriteOf(type, id).name, (p, r, tint) =>
        {
            var half = MathF.Min(r.width, r.height) / 2f;
            p.PushOpacity(tint.a);
            p.PushTransform(Matrix3x2.CreateScale(half) * Matrix3x2.CreateTranslation(r.center));
            paintUnit(p);
            p.PopTransform();
            p.PopOpacity();
        });

    /// <summary>The queen in front, a light and a dark piece behind it, within the unit circle.</summary>
    static void PuckTrio(IPainter p, PuckSetDesign set)
    {
        Piece(p, Ball_Color.BLACK, set, new Vector2(-0.38f, -0.3f));
        Piece(p, Ball_Color.YELLOW, set, new Vector2(0.38f, -0.3f));
        Piece(p, Ball_Color.RED, set, new Vector2(0f, 0.34f));
    }

    static void Piece(IPainter p, Ball_Color color, PuckSetDesign set, Vector2 at)
    {
        p.PushTransform(Matrix3x2.CreateTranslation(at));
        PuckArt.Paint(p, color, set, 0.5f);
        p.PopTransform();
    }

    static void Circle(IPainter p, PowerCircleDesign design)
    {
        p.FillCircle(Vector2.Zero, 0.95f, Palette.Shadow.WithAlpha(0.55f));
        StrikerArt.Paint(p, StrikerCatalog.Get(0), 0.42f);
        PowerCircleArt.Paint(p, design, PowerCircleLook.Idle, 0.78f, PowerCircleArt.ValidTint, 0f);
    }
}
