/*
 * Lays out the rate prompt on the card that Popup creates under the given area, and returns its
 * Popup_Rate for the caller to keep and show. The buttons pass their clicks to LaterAction and
 * RateAction, which decide what follows.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App.Building;

/// <summary>Builds the rate-us prompt: five stars, a line, and the later and rate buttons.</summary>
public static class RatePopupBuilder
{
    public static Popup_Rate Build(RectTransform area)
    {
        var rate = Popup<Popup_Rate>(area, "PopupRate", new Vector2(860, 700));
        var card = rate.popup;
        Text(Place(card, "Title", Top, new Vector2(0, -100), new Vector2(640, 90)), "RATE US", 70, Palette.Ink, FontWeight.Bold);
        // Subtracting 2 centres the row on the middle star: x runs from -240 to 240 in steps of
        // 120. The stars are decoration and take no rating.
        for (var k = 0; k < 5; k++) Picture(Place(card, "Star" + k, Top, new Vector2((k - 2) * 120, -250), new Vector2(100, 100)), UiArt.Star);
        Text(Place(card, "Line", Top, new Vector2(0, -370), new Vector2(740, 80)), "Enjoying the game? Tell others!", 46, Palette.InkSoft, FontWeight.SemiBold);
        TextButton(card, "Later", Bottom, new Vector2(-180, 130), new Vector2(320, 120), Palette.Wood, "LATER", 46, rate.LaterAction);
        TextButton(card, "Rate", Bottom, new Vector2(180, 130), new Vector2(320, 120), Palette.Green, "RATE", 46, rate.RateAction);
        return rate;
    }
}
