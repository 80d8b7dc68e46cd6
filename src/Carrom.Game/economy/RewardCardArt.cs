/*
 * Draws the reward cards' backgrounds and rarity shields in code and gives each a name in the art
 * registry. BackgroundFor and Badge only turn a reward type or a badge into such a name, while
 * Register ties the painters Card and Shield to those same names. RewardCard builds its sprites
 * from the names, so a name handed out here needs its matching registration.
 */
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>The reward card's pictures: a background for each kind of reward and the rarity badges.</summary>
public static class RewardCardArt
{
    public const string CoinBg = "card_bg_coin", GemsBg = "card_bg_gems", PowerAimBg = "card_bg_poweraim",
        ItemBg = "card_bg_item", OtherBg = "card_bg_other";

    /// <summary>
    /// Indexed by the badge's numeric value in Register, so the order follows the BadgeType enum. A
    /// badge with a value above 4 would throw there until a colour is added here.
    /// </summary>
    static readonly Color[] badgeColors =
        [Color.FromHex("#8A9AA8"), Color.FromHex("#46A852"), Color.FromHex("#2E6FB0"), Color.FromHex("#8E44AD"), Color.FromHex("#D6455A")];

    public static string BackgroundFor(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.COIN => CoinBg,
        ITEM_TYPE.GEMS => GemsBg,
        ITEM_TYPE.POWERAIM => PowerAimBg,
        ITEM_TYPE.CUE or ITEM_TYPE.STRIKER or ITEM_TYPE.PUCKS => ItemBg,
        _ => OtherBg,
    };

    public static Sprite Badge(BadgeType badge) => new($"badge_{badge}");

    public static void Register()
    {
        Background(CoinBg, Palette.Gold, Palette.GoldDeep);
        Background(GemsBg, Palette.Gem, Palette.GemDeep);
        Background(PowerAimBg, Palette.Teal, Color.FromHex("#1C6B61"));
        Background(ItemBg, Color.FromHex("#9B6BD6"), Color.FromHex("#5A3590"));
        Background(OtherBg, Palette.Orange, Color.FromHex("#B85C12"));
        foreach (var badge in Enum.GetValues<BadgeType>())
        {
            var color = badgeColors[(int)badge];
            // The name comes from Badge itself, so the registered name and the one cards ask for
            // cannot drift apart.
            ArtRegistry.Register(Badge(badge).name, (p, r, tint) => Shield(p, r, color, tint.a));
        }
    }

    static void Background(string name, Color top, Color bottom) =>
        ArtRegistry.Register(name, (p, r, tint) => Card(p, r, top, bottom, tint.a));

    static void Card(IPainter p, Rect r, Color top, Color bottom, float a)
    {
        var radius = MathF.Min(r.width, r.height) * 0.08f;
        p.FillRoundedRect(r, radius, Palette.Cream.WithAlpha(a));
        // The border is 4% of the width on all four sides, not 4% of the height, so it stays even:
        // a 200 by 300 card gets 8 units all round and an inner area of 184 by 276 plus 8, that is
        // 284.
        var inner = new Rect(r.x + r.width * 0.04f, r.y + r.width * 0.04f, r.width * 0.92f, r.height - r.width * 0.08f);
        p.FillRoundedRect(inner, radius * 0.8f, bottom.WithAlpha(a));
        // Painted over the bottom colour, so that colour stays visible only in the lower 38%.
        var upper = inner with { height = inner.height * 0.62f };
        p.FillRoundedRect(upper, radius * 0.8f, top.WithAlpha(a));
        p.FillRadialGradient(upper.center, upper.width * 0.45f, Color.White.WithAlpha(0.35f * a), Color.White.WithAlpha(0f));
    }

    static void Shield(IPainter p, Rect r, Color color, float a)
    {
        var b = new IconBox(r);
        Span<System.Numerics.Vector2> outline = [b.P(10, 8), b.P(90, 8), b.P(90, 56), b.P(50, 94), b.P(10, 56)];
        // The darker shield is larger and goes first; the face then covers its middle and leaves a
        // rim.
        p.FillPolygon(outline, (color * 0.7f).WithAlpha(a));
        Span<System.Numerics.Vector2> face = [b.P(16, 14), b.P(84, 14), b.P(84, 53), b.P(50, 86), b.P(16, 53)];
        p.FillPolygon(face, color.WithAlpha(a));
    }
}
