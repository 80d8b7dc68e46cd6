/*
 * Holds the shared colours, parsed from hex once, that the panels, logo and room emblems paint
 * with. Callers derive variants on the spot, with WithAlpha for fading and multiplication for
 * darker shades, so changing a value here also shifts those.
 */
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Ui;

/// <summary>The interface colours: walnut backdrops, cream cards, warm wood frames and a few bright accents.</summary>
public static class Palette
{
    /// <summary>
    /// Panels.Backdrop runs its vertical gradient from this colour to WalnutBottom, so the two need
    /// to suit each other.
    /// </summary>
    public static readonly Color WalnutTop = Color.FromHex("#6B4428");
    public static readonly Color WalnutBottom = Color.FromHex("#2B1A0F");
    public static readonly Color Cream = Color.FromHex("#FFF4DE");
    public static readonly Color CreamDeep = Color.FromHex("#F1DDB8");
    public static readonly Color Wood = Color.FromHex("#DDA867");
    public static readonly Color Hardwood = Color.FromHex("#7A4A26");
    public static readonly Color Ink = Color.FromHex("#3B2414");
    public static readonly Color InkSoft = Color.FromHex("#8A6A50");
    public static readonly Color Orange = Color.FromHex("#F28C28");
    public static readonly Color Green = Color.FromHex("#46A852");
    public static readonly Color Teal = Color.FromHex("#2A9D8F");
    public static readonly Color Berry = Color.FromHex("#D6455A");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDeep = Color.FromHex("#D9931A");
    public static readonly Color Gem = Color.FromHex("#37C3E6");
    public static readonly Color GemDeep = Color.FromHex("#1D7FB8");
    /// <summary>
    /// Drop shadows use this at partial alpha, while the board pockets use it solid.
    /// </summary>
    public static readonly Color Shadow = Color.FromHex("#1A0E06");
    public static readonly Color SwitchOff = Color.FromHex("#CDB89B");
}
