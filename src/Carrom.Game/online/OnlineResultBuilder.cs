/*
 * Builds the popup that closes an online match and stores its changing parts in the popup's
 * fields. Build lays out the card from top to bottom, borrowing the title and place panels from
 * EndPopupsBuilder and the coin template from OnlinePopupsBuilder. Texts start empty, and banners
 * and confetti start hidden, until the popup is given a result.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Game.Match;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Online;

/// <summary>Builds the online result popup: the place panels, the prize pile, the banners, confetti, rematch and home.</summary>
public static class OnlineResultBuilder
{
    /// <summary>
    /// Returns the popup without registering it anywhere, so the caller has to keep it.
    /// </summary>
    public static Popup_GameOverOnline Build(RectTransform root)
    {
        var result = Popup<Popup_GameOverOnline>(root, "Popup_GameOverOnline", new Vector2(940, 1500));
        var card = result.popup;
        // The card's surroundings, one level above the card. Confetti is stretched over this and
        // not over the card, so it can fall across the whole view.
        var view = (RectTransform)result.parent.transform;
        EndPopupsBuilder.Title(card, "RESULT");
        (result.first, result.second, result.thrid, result.fourth) = EndPopupsBuilder.PlacePanels(card);

        result.rewardPile = Place(card, "RewardPile", Top, new Vector2(0, -1090), new Vector2(380, 190));
        Picture(result.rewardPile, UiArt.Pill, Palette.Hardwood);
        result.roomImg = Picture(Place(result.rewardPile, "Room", new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(110, 110)), UiArt.Room(1));
        Picture(Place(result.rewardPile, "Coin", Centre, new Vector2(-10, 0), new Vector2(70, 70)), UiArt.Coin);
        result.rewardPileText = Text(Place(result.rewardPile, "Amount", new Vector2(1f, 0.5f), new Vector2(-95, 0), new Vector2(170, 70)), "", 56, Palette.Gold, FontWeight.Bold);
        result.rewardPileText.wrap = false;
        // Both banners lie on the same spot and start inactive; show one at a time, or they cover
        // each other.
        result.youWon = Banner(card, "YouWon", "YOU WON!", Palette.Green);
        result.youLost = Banner(card, "YouLost", "YOU LOST", Palette.Berry);
        result.coinFlyer = OnlinePopupsBuilder.CoinTemplate(card);

        TextButton(card, "Rematch", Bottom, new Vector2(-165, 130), new Vector2(310, 120), Palette.Green, "REMATCH", 44, result.Click_ReMatch);
        TextButton(card, "Home", Bottom, new Vector2(165, 130), new Vector2(310, 120), Palette.Orange, "HOME", 44, result.Click_Home);
        // Added after the card's contents and left inactive, so that the burst waits until the
        // popup switches it on.
        var confetti = Stretch(view, "fx_Confetti", active: false);
        confetti.gameObject.AddComponent<Levels.ConfettiBurst>();
        result.fx_Confetti = confetti.gameObject;
        return result;
    }

    /// <summary>
    /// Makes a hidden banner and returns its object, which is what the popup switches on. The text
    /// sits 6 above the middle of the button face.
    /// </summary>
    static Platform.Scenes.SceneObject Banner(RectTransform card, string name, string text, Color tint)
    {
        // Under the four places, where the result reads with the ranking.
        var banner = Place(card, name, Top, new Vector2(0, -870), new Vector2(640, 130), active: false);
        Picture(banner, UiArt.ButtonFace, tint);
        Text(Place(banner, "Text", Centre, new Vector2(0, 6), new Vector2(600, 90)), text, 72, Palette.Cream, FontWeight.Bold).wrap = false;
        return banner.gameObject;
    }
}
