/*
 * Puts together the objects behind the chest screens and wires them to the classes that run them.
 * Build registers the art, then makes one canvas holding the curtain, the chest view and the
 * reward popup, and hands all three to ChestsManager. CardTemplate makes the hidden card that both
 * the chest view and the popup use as their pattern. PotChest is separate: it adds the claim
 * widget to an area the caller gives, and does not register art itself, so RegisterArt has to run
 * before its picture is drawn. Many texts, sprites and sizes set here are starting values that the
 * views replace when they run.
 */
using System.Numerics;
using Carrom.Game.App.Building;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Economy;

/// <summary>Builds the chest view, the reward popup and the pot chest of the home screen.</summary>
public static class ChestsBuilder
{
    /// <summary>Above the top bar, below the loading overlay and its toasts.</summary>
    public const int SortingOrder = 60;
    /// <summary>
    /// ChestOpenView's slot size is chosen around this size, so a larger card needs larger slots
    /// there.
    /// </summary>
    static readonly Vector2 CardSize = new(280, 360);
    const float PopupCardScale = 1.35f, PopupRowWidth = 820f;

    public static void RegisterArt()
    {
        ChestArt.Register();
        RewardCardArt.Register();
        Match.RewardArt.Register();
    }

    /// <summary>Made with the persistent controllers, before the level map, so an open chest takes the back key first.</summary>
    public static ChestsManager Build()
    {
        // Comes first because the sprites below refer to painted art by name.
        RegisterArt();
        var canvas = Canvas("ChestsManager", SortingOrder);
        var root = canvas.rectTransform;
        var manager = canvas.gameObject.AddComponent<ChestsManager>();
        // The curtain is made before the view and the popup so that it lies behind them.
        manager.curtainBg = ShopBuilder.Curtain(root);
        manager.chestOpenView = ChestView(root, manager);
        manager.popupRewardGet = RewardPopup(root);
        return manager;
    }

    static ChestOpenView ChestView(RectTransform root, ChestsManager manager)
    {
        // The view and everything ChestOpenView moves across it share one origin: the points, the
        // chest, the panel and the cards are all placed from the centre, and the cards' holder is
        // stretched over the same area. That is why the view can copy one object's anchored
        // position to another. Changing the anchor of one of them would shift its moves.
        var area = Stretch(root, "ChestOpenView", active: false);
        var view = area.gameObject.AddComponent<ChestOpenView>();
        view.dropStartPoint = Anchor(area, "DropStart", new Vector2(0, 1300));
        view.dropEndPoint = Anchor(area, "DropEnd", new Vector2(0, -250));
        view.soruce = Anchor(area, "Source", new Vector2(0, 0));
        view.center = Anchor(area, "Center", new Vector2(0, 300));
        view.center_Ext = Anchor(area, "CenterExt", new Vector2(0, 340));
        // The two lid points are read as positions inside the chest box, since the lid is its
        // child, although the points themselves hang on the area. LidClosed must therefore match
        // the position the lid is given in Chest.
        view.topStartPoint = Anchor(area, "LidClosed", new Vector2(0, 95));
        view.topEndPoint = Anchor(area, "LidOpen", new Vector2(-60, 250));
        // The turn is read by LidTo, which rotates the lid to it as it opens.
        view.topEndPoint.localEulerAngles = new Vector3(0, 0, 16);
        Chest(area, view);
        // This is the panel for four or five cards, 3 * 300 + 60 by 2 * 380 + 60;
        // EndRewardAnimation resizes it to the real count.
        view.rewardCardStack = Place(area, "CardStack", Centre, new Vector2(0, 300), new Vector2(960, 820), active: false);
        Picture(view.rewardCardStack, UiArt.Well);
        // Made after the chest and the panel so that the cards are drawn over both.
        view.cardsHolder = Stretch(area, "Cards");
        view.rewardCardTemplate = CardTemplate(area);
        CardsLeft(area, view);
        view.tapText = Text(Place(area, "TapText", Centre, new Vector2(0, -620), new Vector2(800, 80)), "TAP TO OPEN", 56, Palette.Cream, FontWeight.Bold).gameObject;
        view.continueButton = TextButton(area, "Continue", Bottom, new Vector2(0, 180), new Vector2(560, 140), Palette.Green, "CONTINUE", 56, manager.Close_ChestOpen).gameObject;
        // Stays hidden until EndRewardAnimation has laid out the cards and moved the chest away,
        // so the player cannot leave halfway through the draws by this button.
        view.continueButton.SetActive(false);
        return view;
    }

    static void Chest(RectTransform area, ChestOpenView view)
    {
        // Rests where DropEnd is; DropChest first lifts it to DropStart. The glow, body, lid and
        // tap area are its children, so they fall and bob with it.
        view.chestBox = Place(area, "ChestBox", Centre, new Vector2(0, -250), new Vector2(420, 380));
        // The pictures of CHEST_TYPE.ONE only fill the place until decideRewardForCard sets those
        // of the chest being opened.
        view.blurry = Picture(Place(view.chestBox, "Glow", Centre, new Vector2(0, 40), new Vector2(760, 760)), new Sprite(ChestArt.GlowName(CHEST_TYPE.ONE)));
        view.chestBottomVisual = Picture(Place(view.chestBox, "Body", Centre, new Vector2(0, -70), new Vector2(400, 220)), new Sprite(ChestArt.BodyName(CHEST_TYPE.ONE)));
        // The chest's open mouth, under the lid.
        view.chestBottomVoidFill = Fill(Place(view.chestBox, "VoidFill", Centre, new Vector2(0, 30), new Vector2(370, 34)), Palette.Shadow.WithAlpha(0.8f), 12f, takesPointer: false);
        view.chestTopVisual = Picture(Place(view.chestBox, "Lid", Centre, new Vector2(0, 95), new Vector2(400, 150)), new Sprite(ChestArt.LidName(CHEST_TYPE.ONE)));
        // Added last so that it lies over the chest's pictures. The clear image gives the button a
        // surface to tap without hiding anything.
        var tap = Stretch(view.chestBox, "TapArea");
        tap.gameObject.AddComponent<Image>().color = Color.Clear;
        view.chestClickArea = tap.gameObject.AddComponent<Button>();
        view.chestClickArea.onClick.AddListener(view.tapOpenChest);
    }

    static void CardsLeft(RectTransform area, ChestOpenView view)
    {
        // Hidden until the chest starts to fall, when DropChest also replaces the text with the
        // number of draws. A corner of 60 on a 120 square makes it a circle.
        view.cardsLeftPrarent = Place(area, "CardsLeft", Centre, new Vector2(260, -120), new Vector2(120, 120), active: false);
        Fill(view.cardsLeftPrarent, Palette.Berry, 60f, takesPointer: false);
        view.cardsLeftTxt = Caption(view.cardsLeftPrarent, "0", 60, Palette.Cream, FontWeight.Bold);
    }

    /// <summary>An invisible point the view moves things to; a lid point also carries a turn.</summary>
    static RectTransform Anchor(RectTransform area, string name, Vector2 position) =>
        Place(area, name, Centre, position, Vector2.Zero, active: false);

    /// <summary>One reward card: background, pictures, amount or parts, badge and lock, and the parts bubble.</summary>
    public static SceneObject CardTemplate(RectTransform parent)
    {
        // Left inactive because it is only copied; whoever makes a copy must activate it, as
        // ChestOpenView.AddCard does.
        var template = Place(parent, "RewardCardTemplate", Centre, Vector2.Zero, CardSize, active: false);
        var card = template.gameObject.AddComponent<RewardCard>();
        card.bgVisual = Picture(template, new Sprite(RewardCardArt.OtherBg), takesPointer: true);
        template.gameObject.AddComponent<Button>().onClick.AddListener(card.ClickAction);
        card.displayAsset = Picture(Place(template, "Asset", Top, new Vector2(0, -120), new Vector2(190, 190)), UiArt.Chest);
        card.displayItem = Picture(Place(template, "Item", Top, new Vector2(0, -120), new Vector2(150, 150)), UiArt.Coin);
        card.valueObj = Place(template, "Value", Bottom, new Vector2(0, 70), new Vector2(260, 80)).gameObject;
        card.valueText = Caption(card.valueObj.transform, "", 52, Palette.Cream, FontWeight.Bold);
        // Keeps a long amount on one line.
        card.valueText.wrap = false;
        PartsBar(template, card);
        var badge = Place(template, "Badge", TopLeft, new Vector2(46, -46), new Vector2(76, 76));
        card.badgeVisual = Picture(badge, RewardCardArt.Badge(BadgeType.B));
        card.badgeText = Text(Place(badge, "Text", Centre, new Vector2(0, 6), new Vector2(76, 40)), "B", 32, Palette.Cream, FontWeight.Bold);
        card.locked = Place(template, "Locked", TopRight, new Vector2(-44, -44), new Vector2(64, 64)).gameObject;
        Picture((RectTransform)card.locked.transform, UiArt.Lock);
        // Hidden until ChestOpenView.animateRewardCard opens it for a card that gives parts.
        card.extInfo = Place(template, "PartsBubble", new Vector2(1f, 0.5f), new Vector2(110, 60), new Vector2(170, 130), active: false).gameObject;
        Fill((RectTransform)card.extInfo.transform, Palette.Cream, 30f, takesPointer: false);
        card.extTxt = Caption(card.extInfo.transform, "PARTS\n0", 38, Palette.Ink, FontWeight.Bold);
        return template.gameObject;
    }

    static void PartsBar(RectTransform template, RewardCard card)
    {
        card.partsSlider = Bar(Place(template, "PartsBar", Bottom, new Vector2(0, 50), new Vector2(230, 34)), Palette.Green);
        card.partsText = Text(Place(template, "PartsText", Bottom, new Vector2(0, 100), new Vector2(260, 50)), "", 40, Palette.Cream, FontWeight.Bold);
    }

    static Popup_RewardGet RewardPopup(RectTransform root)
    {
        var (view, group, card) = Popup(root, "PopupRewardGet", new Vector2(900, 1000));
        var popup = view.gameObject.AddComponent<Popup_RewardGet>();
        (popup.parent, popup.canvasGroup, popup.popup) = (view.gameObject, group, card);
        Text(Place(card, "Title", Top, new Vector2(0, -100), new Vector2(700, 90)), "REWARD", 70, Palette.Ink, FontWeight.Bold).wrap = false;
        // The row is drawn larger than the chest view's cards; up to two cards fit side by side.
        popup.contentHolder = Place(card, "Content", Centre, new Vector2(0, 50), new Vector2(PopupRowWidth / PopupCardScale, CardSize.Y));
        popup.contentHolder.localScale = new Vector3(PopupCardScale);
        var row = popup.contentHolder.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 20f;
        row.horizontalAlign = HorizontalAlign.Center;
        row.verticalAlign = VerticalAlign.Middle;
        // Hangs on the popup's card, not in the row, so the layout group does not have to deal
        // with the template.
        popup.rewardCardTemplate = CardTemplate(card);
        popup.noCard = Text(Place(card, "NoCard", Centre, new Vector2(0, 40), new Vector2(700, 80)), "Better luck next time!", 48, Palette.InkSoft).gameObject;
        TextButton(card, "Okay", Bottom, new Vector2(0, 130), new Vector2(500, 140), Palette.Green, "OKAY", 56, popup.Click_Okay);
        return popup;
    }

    /// <summary>The pot chest's widget on home: a chest button with its progress under it and a claim marker.</summary>
    public static ChestPotManager PotChest(RectTransform area, Vector2 position)
    {
        var holder = Place(area, "ChestPot", TopLeft, position, new Vector2(240, 280));
        var pot = holder.gameObject.AddComponent<ChestPotManager>();
        // The icon is fixed to CHEST_TYPE.TWO here and is not read from the authored chests, so
        // changing the pot chest's type there leaves this picture as it is.
        var button = Button(holder, "Chest", Top, new Vector2(0, -100), new Vector2(200, 200), new Sprite(ChestArt.IconName(CHEST_TYPE.TWO)), Color.White, pot.ClickAction);
        // ChestPotManager.SetView shows this marker once the pots reach the target.
        pot.claimNow = Place((RectTransform)button.transform, "ClaimNow", TopRight, new Vector2(-20, -20), new Vector2(120, 56), active: false).gameObject;
        Picture((RectTransform)pot.claimNow.transform, UiArt.Pill, Palette.Berry);
        Caption(pot.claimNow.transform, "CLAIM", 32, Palette.Cream, FontWeight.Bold);
        var track = Place(holder, "Progress", Bottom, new Vector2(0, 40), new Vector2(220, 44));
        pot.potsSlider = Bar(track, Palette.Gold);
        // Added after the bar so that the text lies over the fill. SetView replaces it with the
        // stored pots and target when the widget starts.
        pot.potsText = Caption(track, "0/100", 32, Palette.Cream, FontWeight.Bold);
        return pot;
    }

    /// <summary>A rounded progress bar the player cannot drag.</summary>
    static Slider Bar(RectTransform track, Color fillColor)
    {
        // Half the height gives fully round ends: 17 for the 34 high parts bar, 22 for the 44 high
        // pot bar. The height is taken from sizeDelta, so the track must be placed with a fixed
        // size, not stretched.
        var round = track.sizeDelta.Y / 2f;
        Fill(track, Palette.Shadow.WithAlpha(0.55f), round, takesPointer: false);
        var fill = Stretch(track, "Fill");
        Fill(fill, fillColor, round, takesPointer: false);
        var bar = track.gameObject.AddComponent<Slider>();
        // The slider shows its value by sizing this rectangle, so the fill must be a child of the
        // track, stretched over it.
        bar.fillRect = fill;
        bar.interactable = false;
        return bar;
    }
}
