/*
 * Lays out two home prompts, each on a card that Popup creates under the given area, and returns
 * the popup component for the caller to keep and show. Both share the Title and Line helpers, so a
 * change to either helper alters both prompts. The buttons are bound to the popup's own methods,
 * and no decision is taken here.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App.Building;

/// <summary>Builds the home screen's exit and rate-us prompts.</summary>
public static class HomePopupsBuilder
{
    public static Popup_Exit Exit(RectTransform area)
    {
        var exit = Popup<Popup_Exit>(area, "PopupExit", new Vector2(820, 620));
        var card = exit.popup;
        Title(card, "EXIT");
        Line(card, "Leave the game?");
        TextButton(card, "Stay", Bottom, new Vector2(-170, 130), new Vector2(300, 120), Palette.Green, "STAY", 46, exit.Hide);
        TextButton(card, "Leave", Bottom, new Vector2(170, 130), new Vector2(300, 120), Palette.Berry, "LEAVE", 46, exit.Click_Okay);
        return exit;
    }

    public static Popup_Rate Rate(RectTransform area)
    {
        var rate = Popup<Popup_Rate>(area, "PopupRate", new Vector2(860, 700));
        var card = rate.popup;
        Title(card, "RATE US");
        // k - 2 centres the five stars: x runs -240, -120, 0, 120, 240, and a width of 100 leaves
        // gaps of 20. They are plain pictures with no click handler.
        for (var k = 0; k < 5; k++) Picture(Place(card, "Star" + k, Top, new Vector2((k - 2) * 120, -250), new Vector2(100, 100)), UiArt.Star);
        // Passes its own y because the default of -240 would put the text on top of the stars at
        // -250.
        Line(card, "Enjoying the game? Tell others!", -370);
        TextButton(card, "Later", Bottom, new Vector2(-180, 130), new Vector2(320, 120), Palette.Wood, "LATER", 46, rate.LaterAction);
        TextButton(card, "Rate", Bottom, new Vector2(180, 130), new Vector2(320, 120), Palette.Green, "RATE", 46, rate.RateAction);
        return rate;
    }

    static void Title(RectTransform card, string text) =>
        Text(Place(card, "Title", Top, new Vector2(0, -100), new Vector2(640, 90)), text, 70, Palette.Ink, FontWeight.Bold);

    static void Line(RectTransform card, string text, float y = -240) =>
        Text(Place(card, "Line", Top, new Vector2(0, y), new Vector2(740, 80)), text, 46, Palette.InkSoft, FontWeight.SemiBold);
}
