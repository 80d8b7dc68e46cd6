/*
 * Assembles the teams card's objects in code and wires them to a TeamsCard component, which it
 * returns. The component gets the layer to show and three labels that start out empty; only the
 * hint has its text from the start.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Match;

/// <summary>Builds the teams card: a dim over the match and a card with the sides and the order of play; a click closes it.</summary>
public static class TeamsCardBuilder
{
    public static TeamsCard Build(RectTransform root)
    {
        var holder = Stretch(root, "TeamsCard");
        var teams = holder.gameObject.AddComponent<TeamsCard>();
        // The component sits on the holder, which stays active, while this child starts hidden.
        // Putting both on one object would switch the component off along with the card.
        var shown = Stretch(holder, "TeamsCardShown", active: false);
        teams.card = shown.gameObject;
        Dim(shown, 0.55f).color = Color.White;
        // The button is on the full-size layer rather than the card, so its click area is not
        // limited to the card.
        var close = shown.gameObject.AddComponent<Button>();
        close.onClick.AddListener(teams.Close);
        var card = Place(shown, "Card", Centre, new Vector2(0, 60), new Vector2(900, 560));
        Picture(card, UiArt.Card);
        teams.title = Text(Place(card, "Title", Top, new Vector2(0, -80), new Vector2(800, 80)), "", 64, Palette.Ink, FontWeight.Bold);
        teams.teams = Text(Place(card, "Teams", Centre, new Vector2(0, 40), new Vector2(800, 150)), "", 44, Palette.Ink, FontWeight.SemiBold);
        teams.order = Text(Place(card, "Order", Centre, new Vector2(0, -110), new Vector2(800, 120)), "", 32, Palette.InkSoft, FontWeight.SemiBold);
        Text(Place(card, "Hint", Bottom, new Vector2(0, 50), new Vector2(800, 40)), "Click to start", 28, Palette.InkSoft, FontWeight.Medium);
        return teams;
    }
}
