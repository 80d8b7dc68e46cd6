/*
 * Supplies the sprite for each kind of reward item and draws two of the pictures in code. Register
 * files a painter under each sprite's name, and IconFor hands the cards one of those sprites or
 * the interface's coin or gem.
 */
using Carrom.Game.Art.Ui;
using Carrom.Game.Economy;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>The pictures of reward cards: the interface's coin and gem, and a sight and a hand for the aim items.</summary>
public static class RewardArt
{
    public static readonly Sprite PowerAim = new("icon_power_aim"), Hand = new("icon_hand"), Parts = new("icon_parts");

    public static void Register()
    {
        ArtRegistry.Register(PowerAim.name, Sight);
        ArtRegistry.Register(Hand.name, OpenHand);
        ArtRegistry.Register(Parts.name, Icons.Chest);
    }

    /// <summary>
    /// Both hand items share one picture, and a type not listed here falls back to Parts.
    /// </summary>
    public static Sprite IconFor(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.COIN => UiArt.Coin,
        ITEM_TYPE.GEMS => UiArt.Gem,
        ITEM_TYPE.POWERAIM => PowerAim,
        ITEM_TYPE.FREEHAND or ITEM_TYPE.PICKEYHAND => Hand,
        _ => Parts,
    };

    static void Sight(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        // Only the tint's alpha is used, so the icon keeps its own colours but still fades with
        // its image.
        var a = tint.a;
        p.FillCircle(b.P(50, 50), b.L(44), Palette.Teal.WithAlpha(a));
        p.FillRing(b.P(50, 50), b.L(24), b.L(31), Palette.Cream.WithAlpha(a));
        p.FillCircle(b.P(50, 50), b.L(8), Palette.Berry.WithAlpha(a));
        var cross = Palette.Cream.WithAlpha(a);
        p.DrawLine(b.P(50, 10), b.P(50, 30), b.L(7), cross);
        p.DrawLine(b.P(50, 70), b.P(50, 90), b.L(7), cross);
        p.DrawLine(b.P(10, 50), b.P(30, 50), b.L(7), cross);
        p.DrawLine(b.P(70, 50), b.P(90, 50), b.L(7), cross);
    }

    static void OpenHand(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        var skin = Palette.Wood.WithAlpha(tint.a);
        p.FillRoundedRect(b.R(24, 44, 54, 46), b.L(16), skin);
        // Left edges and tops of the four fingers. At 11 wide they stand 2 apart, and at 44 long
        // each reaches past the palm's top edge at 44, so hand and fingers join.
        float[] fingers = [27, 40, 53, 66];
        float[] tops = [22, 12, 12, 20];
        for (var i = 0; i < fingers.Length; i++) p.FillRoundedRect(b.R(fingers[i], tops[i], 11, 44), b.L(5.5f), skin);
        p.FillRoundedRect(b.R(70, 50, 24, 12), b.L(6), skin);
        p.FillRoundedRect(b.R(30, 60, 40, 6), b.L(3), Palette.Hardwood.WithAlpha(0.35f * tint.a));
    }
}
