/*
 * Paints the chests from plain shapes and puts the drawings in ArtRegistry under names made from
 * the chest type. Register pairs each CHEST_TYPE with its wood and trim and stores four painters
 * for it: body, lid, glow and icon. ChestConfigs and ChestsBuilder build their sprites from the
 * same name methods, so those methods are the one link between a picture and its painter. The
 * painters work in percent of the rectangle they are given and take only the alpha from the tint,
 * so tinting a chest fades it but does not recolour it.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>
/// The chests' pictures, drawn by code: a body, a lid that flies open, a glow behind, and a small icon for
/// cards. Each kind of chest has its own wood and trim.
/// </summary>
public static class ChestArt
{
    /// <summary>
    /// Indexed by the numeric value of CHEST_TYPE, so the order must follow the enum; a kind
    /// without a row here would make Register throw.
    /// </summary>
    static readonly (Color wood, Color trim)[] looks =
    [
        (Palette.Hardwood, Palette.Gold),
        (Color.FromHex("#B0322E"), Palette.Gold),
        (Color.FromHex("#2E6FB0"), Color.FromHex("#DDE6EE")),
        (Color.FromHex("#3E8E4A"), Palette.Gold),
        (Color.FromHex("#6B3FA0"), Color.FromHex("#F4C6FF")),
        (Color.FromHex("#2B2B33"), Color.FromHex("#FF7A3D")),
    ];

    /// <summary>
    /// The suffix is the enum member's name, for example chest_body_TWO.
    /// </summary>
    public static string BodyName(CHEST_TYPE type) => $"chest_body_{type}";
    public static string LidName(CHEST_TYPE type) => $"chest_lid_{type}";
    public static string GlowName(CHEST_TYPE type) => $"chest_glow_{type}";
    public static string IconName(CHEST_TYPE type) => $"chest_icon_{type}";

    public static void Register()
    {
        foreach (var type in Enum.GetValues<CHEST_TYPE>())
        {
            var (wood, trim) = looks[(int)type];
            ArtRegistry.Register(BodyName(type), (p, r, tint) => Body(p, r, wood, trim, tint.a));
            ArtRegistry.Register(LidName(type), (p, r, tint) => Lid(p, r, wood, trim, tint.a));
            ArtRegistry.Register(GlowName(type), (p, r, tint) => Glow(p, r, trim, tint.a));
            ArtRegistry.Register(IconName(type), (p, r, tint) => Icon(p, r, wood, trim, tint.a));
        }
    }

    static void Body(IPainter p, Rect r, Color wood, Color trim, float a)
    {
        var b = new StretchBox(r);
        p.FillRoundedRect(b.R(2, 4, 96, 94), b.L(8), (wood * 0.7f).WithAlpha(a));
        p.FillRoundedRect(b.R(2, 0, 96, 90), b.L(8), wood.WithAlpha(a));
        p.FillRect(b.R(2, 0, 96, 10), (wood * 0.6f).WithAlpha(a));
        p.FillRect(b.R(14, 0, 10, 90), trim.WithAlpha(a));
        p.FillRect(b.R(76, 0, 10, 90), trim.WithAlpha(a));
        p.FillRoundedRect(b.R(38, 8, 24, 30), b.L(4), trim.WithAlpha(a));
        p.FillCircle(b.P(50, 20), b.L(4f), Palette.Ink.WithAlpha(a));
        p.FillRect(b.R(48, 20, 4, 10), Palette.Ink.WithAlpha(a));
    }

    static void Lid(IPainter p, Rect r, Color wood, Color trim, float a)
    {
        var b = new StretchBox(r);
        p.FillRoundedRect(b.R(0, 6, 100, 94), b.L(30), (wood * 0.75f).WithAlpha(a));
        p.FillRoundedRect(b.R(0, 0, 100, 92), b.L(30), (wood * 1.15f).WithAlpha(a));
        p.FillRect(b.R(0, 70, 100, 22), (wood * 0.9f).WithAlpha(a));
        p.FillRect(b.R(13, 0, 10, 92), trim.WithAlpha(a));
        p.FillRect(b.R(77, 0, 10, 92), trim.WithAlpha(a));
        p.FillRoundedRect(b.R(40, 62, 20, 30), b.L(4), trim.WithAlpha(a));
        p.FillRoundedRect(b.R(10, 8, 80, 14), b.L(7), Color.White.WithAlpha(0.18f * a));
    }

    /// <summary>
    /// The radius is half the shorter side, so the glow stays a circle inside a box that is not
    /// square.
    /// </summary>
    static void Glow(IPainter p, Rect r, Color trim, float a) =>
        p.FillRadialGradient(r.center, MathF.Min(r.width, r.height) * 0.5f, trim.WithAlpha(0.7f * a), trim.WithAlpha(0f));

    /// <summary>
    /// The lid spans 16 to 48 percent of the height and the body starts at 46, so the two overlap
    /// by 2 and leave no gap.
    /// </summary>
    static void Icon(IPainter p, Rect r, Color wood, Color trim, float a)
    {
        var b = new IconBox(r);
        Lid(p, b.R(6, 16, 88, 32), wood, trim, a);
        Body(p, b.R(6, 46, 88, 42), wood, trim, a);
    }

    /// <summary>Percent of the box's own width and height, so a chest fills a wide box; lengths follow the height.</summary>
    readonly struct StretchBox(Rect r)
    {
        /// <summary>
        /// Both axes scale on their own: in a 400 by 220 box, R(2, 0, 96, 90) starts 8 in and
        /// measures 384 by 198.
        /// </summary>
        public Rect R(float x, float y, float width, float height) =>
            new(r.x + x * r.width / 100f, r.y + y * r.height / 100f, width * r.width / 100f, height * r.height / 100f);

        public Vector2 P(float x, float y) => new(r.x + x * r.width / 100f, r.y + y * r.height / 100f);

        /// <summary>
        /// A corner of 8 in that 220 high box is 17.6, whatever the width.
        /// </summary>
        public float L(float length) => length * r.height / 100f;
    }
}
