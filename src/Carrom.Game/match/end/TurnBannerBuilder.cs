using System.Numerics;
using Carrom.Game.App.Feedback;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Match;

/// <summary>Builds the turn banner: a dark pill over the middle of the board, the turn in gold, a note under it.</summary>
public static class TurnBannerBuilder
{
    public static TurnBanner Build(RectTransform root)
    {
        var holder = Stretch(root, "TurnBanner");
        var banner = holder.gameObject.AddComponent<TurnBanner>();
        var bg = Place(holder, "TurnBannerBg", Centre, new Vector2(0, 120), new Vector2(820, 210), active: false);
        Picture(bg, UiArt.Pill, Palette.Ink.WithAlpha(0.9f));
        banner.bg = bg;
        banner.heading = Text(Place(bg, "Turn", Centre, new Vector2(0, 38), new Vector2(760, 80)), "", 62, Palette.Gold, FontWeight.Bold);
        banner.heading.wrap = false;
        banner.note = Text(Place(bg, "Note", Centre, new Vector2(0, -46), new Vector2(740, 90)), "", 32, Palette.Cream, FontWeight.SemiBold);
        return banner;
    }
}
