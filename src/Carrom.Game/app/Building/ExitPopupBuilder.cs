/*
 * Lays out the exit prompt on the card that Popup creates under the given area, and returns its
 * Popup_Exit for the caller to keep and show. The buttons only forward clicks: STAY goes to Hide
 * and LEAVE to Click_Okay, so what leaving does is decided there.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App.Building;

/// <summary>Builds the home screen's exit prompt: a dimmed card asking whether to leave, hidden until shown.</summary>
public static class ExitPopupBuilder
{
    public static Popup_Exit Build(RectTransform area)
    {
        var exit = Popup<Popup_Exit>(area, "PopupExit", new Vector2(820, 620));
        var card = exit.popup;
        Text(Place(card, "Title", Top, new Vector2(0, -100), new Vector2(640, 90)), "EXIT", 70, Palette.Ink, FontWeight.Bold);
        Text(Place(card, "Question", Top, new Vector2(0, -240), new Vector2(700, 80)), "Leave the game?", 50, Palette.InkSoft, FontWeight.SemiBold);
        // Offsets of 170 either side with a width of 300 leave a gap of 40 between the buttons.
        TextButton(card, "Stay", Bottom, new Vector2(-170, 130), new Vector2(300, 120), Palette.Green, "STAY", 46, exit.Hide);
        TextButton(card, "Leave", Bottom, new Vector2(170, 130), new Vector2(300, 120), Palette.Berry, "LEAVE", 46, exit.Click_Okay);
        return exit;
    }
}
