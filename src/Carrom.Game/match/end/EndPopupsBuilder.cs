/*
 * Assembles the pause, continue and result popups from UiKit pieces and hands each one's parts to
 * the component that runs it. Each public popup method follows the same path: Popup makes the
 * view, canvas group and card, the component is added to the view, its fields are filled, and its
 * own methods become the button handlers. No state is kept here, so a second call builds an
 * independent popup. The result popup also gets four place panels, whose object nesting
 * PlayerPosition relies on when it fills them.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;
using Carrom.Game.Sound;

namespace Carrom.Game.Match;

/// <summary>Builds the pause, continue and result popups in the interface's card style, each hidden until opened.</summary>
public static class EndPopupsBuilder
{
    /// <summary>
    /// The name is the only difference between two calls: the in-match UI builds one pause popup
    /// for ordinary matches and another for online ones, both with this same component and
    /// handlers.
    /// </summary>
    public static PopupPause Pause(RectTransform root, string name)
    {
        var (view, group, card) = Popup(root, name, new Vector2(820, 1000));
        var pause = view.gameObject.AddComponent<PopupPause>();
        pause.canvasGroup = group;
        Title(card, "PAUSED");
        IconButton(card, "Close", TopRight, new Vector2(-70, -70), 96, Palette.Berry, UiArt.Close, pause.Close);

        var chooser = Place(card, "Music", Top, new Vector2(0, -270), new Vector2(680, 130));
        Picture(chooser, UiArt.Well);
        pause.musicGroup = chooser.gameObject.AddComponent<CanvasGroup>();
        pause.textMusic = Text(Place(chooser, "Label", Centre, Vector2.Zero, new Vector2(400, 70)), "Music 1", 52, PopupPause.MusicOnTint, FontWeight.Bold);
        pause.textMusic.color = Palette.Ink;
        pause.imageArrowL = Arrow(chooser, "Left", -1, pause.Click_Music_Left_Arrow);
        pause.imageArrowR = Arrow(chooser, "Right", 1, pause.Click_Music_Right_Arrow);

        var sound = IconButton(card, "Sound", Top, new Vector2(0, -440), 130, Palette.Teal, UiArt.SoundOn, pause.Click_Sound);
        // Reaches the icon through the button's hierarchy: first child, then its first child. This
        // depends on how IconButton nests its parts, so a change of child order there would make
        // this pick up the wrong object or no Image at all.
        pause.soundButton = sound.transform.GetChild(0).GetChild(0).gameObject.GetComponent<Image>()!;
        pause.spriteSoundButton = [UiArt.SoundOn, UiArt.SoundOff];
        // Runs after the image and its two sprites are assigned, so the popup starts out matching
        // the saved setting. The stored flag means "off", hence the negation: SFXOff false passes
        // true.
        pause.SetSoundButton(!SoundSettings.SFXOff);

        TextButton(card, "Resume", Bottom, new Vector2(0, 330), new Vector2(560, 130), Palette.Green, "RESUME", 54, pause.Close);
        TextButton(card, "Restart", Bottom, new Vector2(-145, 160), new Vector2(270, 120), Palette.Orange, "RESTART", 44, pause.Click_Again);
        TextButton(card, "Home", Bottom, new Vector2(145, 160), new Vector2(270, 120), Palette.Berry, "HOME", 44, pause.Click_Home);
        return pause;
    }

    /// <summary>
    /// Makes one music arrow, with side -1 for left and 1 for right. The side picks the edge to
    /// anchor to and the sign of the offset: -1 gives anchor 0 and +80, 1 gives anchor 1 and -80,
    /// so both sit 80 inside the chooser. It returns the icon's Image, not the button.
    /// </summary>
    static Image Arrow(RectTransform chooser, string name, int side, Action onClick)
    {
        var arrow = IconButton(chooser, name, new Vector2(side < 0 ? 0f : 1f, 0.5f), new Vector2(-side * 80, 0), 100, Palette.Hardwood, UiArt.Play, onClick);
        var icon = (RectTransform)arrow.transform.GetChild(0).GetChild(0);
        // One play icon serves both directions. Only the icon is turned, so the button face around
        // it stays upright.
        if (side < 0) icon.angle = 180f;
        return icon.gameObject.GetComponent<Image>()!;
    }

    public static PopupContinue Continue(RectTransform root)
    {
        var (view, group, card) = Popup(root, "PopupContinue", new Vector2(820, 1000));
        var revive = view.gameObject.AddComponent<PopupContinue>();
        revive.canvasGroup = group;
        revive.popupBg = card;
        Title(card, "OUT OF LIVES");
        Picture(Place(card, "Heart", Top, new Vector2(0, -280), new Vector2(180, 180)), UiArt.Heart);
        revive.textTurn = Text(Place(card, "Turns", Top, new Vector2(0, -430), new Vector2(700, 80)), "", 60, Palette.Ink, FontWeight.Bold);
        var left = Place(card, "PucksLeft", Top, new Vector2(0, -540), new Vector2(520, 100));
        Picture(left, UiArt.Well);
        Text(Place(left, "Caption", new Vector2(0f, 0.5f), new Vector2(190, 0), new Vector2(330, 60)), "Pucks left", 40, Palette.InkSoft, FontWeight.Medium);
        revive.textTarget = Text(Place(left, "Count", new Vector2(1f, 0.5f), new Vector2(-90, 0), new Vector2(140, 70)), "0", 56, Palette.Berry, FontWeight.Bold);

        var go = TextButton(card, "Continue", Bottom, new Vector2(0, 290), new Vector2(600, 140), Palette.Green, "CONTINUE", 56, revive.Click_Continue);
        revive.buttonContinue = go.gameObject;
        // The badge hangs on the button's first child rather than on the card, so it moves and
        // scales with that part. It starts hidden, and the popup gets it as iconAds to switch on.
        var ad = Place((RectTransform)go.transform.GetChild(0), "AdBadge", new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(96, 60), active: false);
        Picture(ad, UiArt.ButtonFace, Palette.Gold);
        Text(Place(ad, "Text", Centre, Vector2.Zero, new Vector2(90, 40)), "AD", 32, Palette.Ink, FontWeight.Bold);
        revive.iconAds = ad.gameObject;
        // Passed as an object, like buttonContinue, so the popup can show or hide the whole button
        // and not just its label.
        revive.btnNoThanks = TextButton(card, "NoThanks", Bottom, new Vector2(0, 120), new Vector2(420, 110), Palette.InkSoft, "No Thanks", 44, revive.Click_NoThanks).gameObject;
        return revive;
    }

    public static Popup_GameOver GameOver(RectTransform root)
    {
        var (view, group, card) = Popup(root, "PopupGameOver", new Vector2(940, 1500));
        var result = view.gameObject.AddComponent<Popup_GameOver>();
        result.parent = view.gameObject;
        result.canvasGroup = group;
        result.popup = card;
        group.alpha = 1f;
        Title(card, "RESULT");

        (result.first, result.second, result.thrid, result.fourth) = PlacePanels(card);

        Text(Place(card, "RewardCaption", Top, new Vector2(0, -900), new Vector2(700, 50)), "YOUR REWARD", 40, Palette.InkSoft, FontWeight.Bold);
        var holder = Place(card, "Rewards", Top, new Vector2(0, -1010), new Vector2(760, 150));
        // The row spaces and centres whatever cards are put under the holder, so cards need no
        // positions of their own and any number stays centred.
        var row = holder.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 20f;
        row.horizontalAlign = HorizontalAlign.Center;
        row.verticalAlign = VerticalAlign.Middle;
        result.contentHolder = holder;
        // The template is a child of the card, not of the row, so the layout group never counts it
        // as a reward.
        result.rewardCardTemplate = RewardCardTemplate(card);

        TextButton(card, "Double", Bottom, new Vector2(0, 300), new Vector2(620, 130), Palette.Teal, "DOUBLE REWARD", 48, result.Click_DoubleReward);
        TextButton(card, "Rematch", Bottom, new Vector2(-165, 130), new Vector2(310, 120), Palette.Green, "REMATCH", 44, result.Click_ReMatch);
        TextButton(card, "Home", Bottom, new Vector2(165, 130), new Vector2(310, 120), Palette.Orange, "HOME", 44, result.Click_Home);
        return result;
    }

    /// <summary>The four place panels, first to fourth, stacked under the title.</summary>
    public static (PlayerPosition, PlayerPosition, PlayerPosition, PlayerPosition) PlacePanels(RectTransform card)
    {
        string[] places = ["1st", "2nd", "3rd", "4th"];
        var panels = new PlayerPosition[4];
        // The index drives everything that differs between panels: name, height on the card, badge
        // and starting avatar. The array order must stay first to fourth, because the tuple is
        // unpacked by position into the popup's fields.
        for (var k = 0; k < 4; k++) panels[k] = PlacePanel(card, k, places[k]);
        return (panels[0], panels[1], panels[2], panels[3]);
    }

    /// <summary>
    /// The wording of the two notes, kept apart from the layout so other code can refer to the same
    /// text.
    /// </summary>
    public const string TieNote = "Tied: placed by seat order", ForfeitNote = "Forfeited";

    /// <summary>
    /// Builds one hidden panel and returns its PlayerPosition with every reference set. Panels are
    /// 150 apart and 136 high, leaving gaps of 14: places 0 to 3 land at -250, -400, -550 and -700.
    /// The texts and avatar set here are only starting values that PlayerPosition.Fill replaces.
    /// </summary>
    static PlayerPosition PlacePanel(RectTransform card, int place, string badge)
    {
        var panel = Place(card, "Place" + (place + 1), Top, new Vector2(0, -250 - place * 150), new Vector2(820, 136), active: false);
        Picture(panel, UiArt.Well);
        var position = panel.gameObject.AddComponent<PlayerPosition>();
        var badgeTint = place == 0 ? Palette.Gold : Palette.Wood;
        var badgeBox = Place(panel, "Badge", new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(100, 100));
        Fill(badgeBox, badgeTint, 50f, takesPointer: false);
        Text(Stretch(badgeBox, "Text"), badge, 38, Palette.Ink, FontWeight.Bold);
        position.profileImage = Picture(Place(panel, "Avatar", new Vector2(0f, 0.5f), new Vector2(190, 0), new Vector2(104, 104)), UiArt.Avatar(place));
        position.userName = Text(Place(panel, "Name", new Vector2(0f, 0.5f), new Vector2(390, 18), new Vector2(280, 56)), "", 42, Palette.Ink, FontWeight.Bold, HorizontalAlign.Left);
        position.userName.wrap = false;
        var level = Place(panel, "Level", new Vector2(0f, 0.5f), new Vector2(390, -30), new Vector2(280, 40));
        Text(level, "Level", 30, Palette.InkSoft, FontWeight.Medium, HorizontalAlign.Left);
        // The number must stay a direct child of the Level object. Fill hides the label's parent
        // when the level is zero, which removes the word and the number together; placed straight
        // on the panel, it would hide the whole panel.
        position.userLevelTxt = Text(Place(level, "Value", new Vector2(0f, 0.5f), new Vector2(130, 0), new Vector2(120, 40)), "0", 30, Palette.InkSoft, FontWeight.Bold, HorizontalAlign.Left);

        var score = Place(panel, "Score", new Vector2(1f, 0.5f), new Vector2(-130, 0), new Vector2(220, 100));
        Text(Place(score, "Caption", Top, new Vector2(0, -18), new Vector2(220, 32)), "POINTS", 26, Palette.InkSoft, FontWeight.Bold);
        position.scoreCountTxt = Text(Place(score, "Value", Bottom, new Vector2(0, 30), new Vector2(220, 60)), "0", 52, Palette.Orange, FontWeight.Bold);
        position.scoreHolder = score.gameObject;

        // Shares the right side of the panel with the score box. The two overlap, which works
        // because Fill shows exactly one of them: points in freestyle, puck counts otherwise.
        var pucks = Place(panel, "Pucks", new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(270, 100));
        position.blackCountTxt = PuckCount(pucks, -90, Palette.Shadow);
        position.whiteCountTxt = PuckCount(pucks, 0, Palette.CreamDeep);
        position.redCountTxt = PuckCount(pucks, 90, Palette.Berry);
        position.pucksHolder = pucks.gameObject;

        var tie = Place(panel, "Tie", Bottom, new Vector2(60, 4), new Vector2(360, 30), active: false);
        Text(tie, TieNote, 24, Palette.Berry, FontWeight.Bold).wrap = false;
        position.tieNote = tie.gameObject;
        // Under the name, where a level would be: a seat that left has no level shown.
        var forfeit = Place(panel, "Forfeit", new Vector2(0f, 0.5f), new Vector2(390, -30), new Vector2(280, 40), active: false);
        Text(forfeit, ForfeitNote, 32, Palette.Berry, FontWeight.Bold, HorizontalAlign.Left).wrap = false;
        position.forfeitNote = forfeit.gameObject;
        return position;
    }

    /// <summary>
    /// Draws one puck colour as a dot above its count and returns only the count's label. The
    /// corner radius of 22 is half the 44 side, which makes the square a circle. The three calls
    /// use x of -90, 0 and 90, so the 80-wide counts don't touch.
    /// </summary>
    static Label PuckCount(RectTransform holder, float x, Color puck)
    {
        var dot = Place(holder, "Puck", Centre, new Vector2(x, 18), new Vector2(44, 44));
        Fill(dot, puck, 22f, takesPointer: false);
        return Text(Place(holder, "Count", Centre, new Vector2(x, -30), new Vector2(80, 44)), "0", 38, Palette.Ink, FontWeight.Bold);
    }

    /// <summary>
    /// Makes the inactive pattern for one reward: icon on the left, amount on the right. The
    /// ResultRewardCard on it holds both references, so code that works with a card need not search
    /// its children.
    /// </summary>
    static SceneObject RewardCardTemplate(RectTransform card)
    {
        var template = Place(card, "RewardCardTemplate", Centre, Vector2.Zero, new Vector2(220, 150), active: false);
        Picture(template, UiArt.Pill, Palette.Hardwood);
        var view = template.gameObject.AddComponent<ResultRewardCard>();
        view.icon = Picture(Place(template, "Icon", new Vector2(0f, 0.5f), new Vector2(62, 0), new Vector2(90, 90)), UiArt.Coin);
        view.valueText = Text(Place(template, "Value", new Vector2(1f, 0.5f), new Vector2(-62, 0), new Vector2(120, 60)), "", 42, Palette.Gold, FontWeight.Bold);
        view.valueText.wrap = false;
        return template.gameObject;
    }

    /// <summary>
    /// Wrapping is off so a long title stays on one line instead of breaking down into the content
    /// below.
    /// </summary>
    public static void Title(RectTransform card, string title) =>
        Text(Place(card, "Title", Top, new Vector2(0, -100), new Vector2(640, 90)), title, 70, Palette.Ink, FontWeight.Bold).wrap = false;
}
