/*
 * Builds the result scene in code: a backdrop, the card, then the two effect layers over it, with
 * a SceneOverController holding references to them. Card creates the GameOverChallenge view and
 * hands it to Stars and Rewards, which fill in its remaining fields. The card and both effects are
 * built inactive, so nothing shows or plays until they are switched on.
 */
using System.Numerics;
using Carrom.Game.App.Building;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Levels;

/// <summary>The result scene of a won challenge: under the top bar, the "LEVEL CLEAR" card with its confetti and flashes.</summary>
public static class GameOverScene
{
    const float CardWidth = 940f, CardHeight = 1300f;

    public static void Build()
    {
        var canvas = Canvas("GameOver", 0);
        var area = canvas.rectTransform;
        Picture(Stretch(area, "Backdrop"), UiArt.Backdrop);
        // The controller comes before the card because the card's buttons are bound to its
        // methods.
        var controller = new SceneObject("SceneOverController").AddComponent<SceneOverController>();
        controller.gameOverChallenge = Card(area, controller);
        controller.fx_won = Stretch(area, "fx_won", active: false).gameObject;
        controller.fx_won.AddComponent<ConfettiBurst>();
        // Inactive from the start, so CameraFlashes.OnEnable, which uses the flash image at once,
        // can't run before that image is assigned. The image ignores the pointer, leaving the
        // buttons beneath it usable.
        var flashes = Stretch(area, "fx_cameraClicks", active: false);
        flashes.gameObject.AddComponent<CameraFlashes>().flash = Fill(flashes, Color.Clear, takesPointer: false);
        controller.fx_cameraClicks = flashes.gameObject;
    }

    /// <summary>
    /// Offsets are measured to a part's centre with y pointing up, so parts hung from the top have
    /// negative y. The card is moved down by half the top bar's height, which centres it in the
    /// space below the bar.
    /// </summary>
    static GameOverChallenge Card(RectTransform area, SceneOverController controller)
    {
        var card = Place(area, "GameOverChallenge", Centre, new Vector2(0, -CommonUIBuilder.TopBarHeight / 2f), new Vector2(CardWidth, CardHeight), active: false);
        Picture(card, UiArt.Card, takesPointer: true);
        var view = card.gameObject.AddComponent<GameOverChallenge>();

        // Centred 10 below the card's top edge and 150 high, the ribbon stands 65 above the edge.
        view.titleHolder = Place(card, "Title", Top, new Vector2(0, -10), new Vector2(760, 150));
        Fill(view.titleHolder, Palette.Green, 60f, takesPointer: false);
        view.titleText = Text(Place(view.titleHolder, "Text", Centre, new Vector2(0, 4), new Vector2(700, 90)), "", 76, Palette.Cream, FontWeight.Bold);
        view.levelIndex = Text(Place(card, "Level", Top, new Vector2(0, -168), new Vector2(600, 64)), "", 52, Palette.InkSoft, FontWeight.Bold);

        Stars(card, view);
        Rewards(card, view);
        view.tasksUI = Place(card, "Tasks", Top, new Vector2(0, -860), new Vector2(760, 80));
        Fill(view.tasksUI, Palette.CreamDeep, 40f, takesPointer: false);
        Text(Place(view.tasksUI, "Text", Centre, Vector2.Zero, new Vector2(720, 56)), "Every target potted", 40, Palette.Ink, FontWeight.SemiBold);

        view.doubleButton = (RectTransform)TextButton(card, "Double", Bottom, new Vector2(0, 300), new Vector2(620, 120), Palette.Berry, "DOUBLE REWARD", 48, controller.DoubleRewardButton).transform;
        // Next spans -200 to 320 and Home -385 to -255, which leaves a gap of 55 between them;
        // widening either one eats into it.
        view.nextButton = (RectTransform)TextButton(card, "Next", Bottom, new Vector2(60, 120), new Vector2(520, 140), Palette.Green, "NEXT", 64, controller.nextButtonAction).transform;
        view.homeButton = (RectTransform)IconButton(card, "Home", Bottom, new Vector2(-320, 120), 130, Palette.Teal, UiArt.Home, controller.ShowHome).transform;
        return view;
    }

    /// <summary>
    /// Builds the three stars and the crown. The crown hangs from the card and not from the star
    /// row, so scaling or hiding the row leaves it alone.
    /// </summary>
    static void Stars(RectTransform card, GameOverChallenge view)
    {
        view.starHolder = Place(card, "Stars", Top, new Vector2(0, -420), new Vector2(760, 260));
        RectTransform Star(int k, float x, float y, float size)
        {
            // The faint star beneath has the same place and size and is not among the parts
            // ResetView hides, so a star that stays hidden still shows as an empty slot.
            var well = Place(view.starHolder, "StarWell" + k, Centre, new Vector2(x, y), new Vector2(size));
            Picture(well, UiArt.Star, Palette.Shadow.WithAlpha(0.25f));
            var star = Place(view.starHolder, "Star" + k, Centre, new Vector2(x, y), new Vector2(size));
            Picture(star, UiArt.Star);
            return star;
        }
        view.starHolder_1 = Star(1, -230, -30, 190);
        view.starHolder_2 = Star(2, 0, 10, 230);
        view.starHolder_3 = Star(3, 230, -30, 190);
        view.crownHolder = Place(card, "Crown", Top, new Vector2(0, -282), new Vector2(116, 116));
        Picture(view.crownHolder, UiArt.Crown);
    }

    /// <summary>
    /// Lays out three wells 250 wide at a spacing of 280, so 30 lies between neighbours and the 810
    /// they cover fits the 840 row.
    /// </summary>
    static void Rewards(RectTransform card, GameOverChallenge view)
    {
        view.rewardsHolder = Place(card, "Rewards", Top, new Vector2(0, -690), new Vector2(840, 170));
        view.coinHolder = Reward(view.rewardsHolder, "Coins", -280, UiArt.Coin, out view.coinsEarned, out view.coin2x);
        view.gemsHolder = Reward(view.rewardsHolder, "Gems", 0, UiArt.Gem, out view.gemsEarned, out view.gems2x);
        view.aimHolder = Reward(view.rewardsHolder, "PowerAim", 280, UiArt.Aim, out view.aimEarned, out view.aim2x);
    }

    /// <summary>
    /// Returns the well and hands back its amount label and "x2" badge through out parameters,
    /// which write straight into the view's fields. The badge is a child of the well and so scales
    /// with it; it is built active, and ResetView is what hides it.
    /// </summary>
    static RectTransform Reward(RectTransform parent, string name, float x, Sprite icon, out Label amount, out SceneObject doubled)
    {
        var holder = Place(parent, name, Centre, new Vector2(x, 0), new Vector2(250, 160));
        Picture(holder, UiArt.Well);
        Picture(Place(holder, "Icon", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(84, 84)), icon);
        amount = Text(Place(holder, "Amount", Bottom, new Vector2(0, 34), new Vector2(230, 56)), "", 48, Palette.Ink, FontWeight.Bold);
        var mark = Place(holder, "x2", TopRight, new Vector2(-10, -6), new Vector2(84, 56));
        Fill(mark, Palette.Berry, 28f, takesPointer: false);
        Text(Place(mark, "Text", Centre, Vector2.Zero, new Vector2(80, 44)), "x2", 38, Palette.Cream, FontWeight.Bold);
        doubled = mark.gameObject;
        return holder;
    }
}
