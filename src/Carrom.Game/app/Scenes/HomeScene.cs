/*
 * Builds the home screen from code in one pass. Build creates an inactive CtrHome, fills its
 * fields with pieces made by the methods here and by other builders, and switches it on at the
 * end. Pieces added later to the same area cover earlier ones, so the order of calls in Build is
 * also the stacking order. Buttons are wired straight to methods of CtrHome and PanelStart, which
 * run everything after the build.
 */
using System.Numerics;
using Carrom.Game.App.Building;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App;

/// <summary>
/// The home scene: under the shared top bar, the player card, the logo, the ladder's buttons and the
/// match set-up, a bottom bar of the other screens, the home prompts and the profile.
/// </summary>
public static class HomeScene
{
    /// <summary>
    /// Offsets from the top edge are negative going down, hence forms such as -Top0 - 110. The
    /// player card, the chest and the logo follow this height, while the menu buttons use fixed
    /// distances from the top, so a taller bar moves the first three towards the buttons.
    /// </summary>
    const float Top0 = CommonUIBuilder.TopBarHeight;

    public static void Build()
    {
        var canvas = Canvas("Home", 0);
        var area = canvas.rectTransform;
        Backdrop(area, "Backdrop");
        // Inactive until its fields are filled, because its Start reads the start panel, the menu
        // and the popups straight away. It must still exist before the menu and bottom bar, whose
        // buttons bind to its methods.
        var home = new SceneObject("CtrHome", active: false).AddComponent<CtrHome>();
        home._MyInfo = PlayerCard(area);
        home.homeUI = Menu(area, home);
        home.bottomBar = BottomBar(area, home);
        home.panelStart = StartPanel(area);
        // Under the stage list and the popups, which cover it while open.
        Economy.ChestsBuilder.PotChest(area, new Vector2(150, -Top0 - 330));
        home.panelStage = Levels.StageListBuilder.Build(area).stageView;
        home.popupLocal = LocalPopupBuilder.Build(area);
        home.popupRate = RatePopupBuilder.Build(area);
        home.popupSpinWheel = Economy.SpinWheelBuilder.Build(area);
        home.popupDailyRewards = Economy.DailyRewardsBuilder.Build(area);
        home.popupExit = ExitPopupBuilder.Build(area);
        var watch = Online.ConnectionBuilder.Build(area, area, Bottom, new Vector2(440, 290));
        Online.OnlinePopupsBuilder.Build(area);
        // The watch's offline view and toast speak for the online popups, so they cover them; its icon stays below.
        watch.transform.SetAsLastSibling();
        // The manager is marked persistent while these popups belong to this build of home, so
        // each build replaces the references; stale ones would point at popups of an earlier home.
        if (PopupManager.Instance is { } popups)
            (popups.popup_Local, popups.popup_Rate, popups.popup_Exit) = (home.popupLocal, home.popupRate, home.popupExit);
        // Last, so the profile covers everything on home while it is open.
        Profile.Screens.ProfileBuilder.Build(area);
        // Lets CtrHome start, so any field it needs must be set above this.
        home.gameObject.SetActive(true);
    }

    static MyInfo PlayerCard(RectTransform area)
    {
        var card = Place(area, "MyInfo", Top, new Vector2(0, -Top0 - 110), new Vector2(960, 170));
        Picture(card, UiArt.Well);
        var info = card.gameObject.AddComponent<MyInfo>();
        info.canvasGroup = card.gameObject.AddComponent<CanvasGroup>();
        info.imageIcon = Picture(Place(card, "Avatar", new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(130, 130)), UiArt.Avatar(0));
        info.textName = Text(Place(card, "Name", new Vector2(0f, 0.5f), new Vector2(450, 28), new Vector2(560, 60)), "", 48, Palette.Ink, FontWeight.Bold, HorizontalAlign.Left);
        var badge = Place(card, "Level", new Vector2(1f, 0.5f), new Vector2(-90, 0), new Vector2(120, 120));
        Picture(badge, UiArt.Star);
        info.textLv = Text(Place(badge, "Text", Centre, new Vector2(0, -6), new Vector2(100, 50)), "1", 40, Palette.Ink, FontWeight.Bold);
        info.slider = ProgressBar(card, "Xp", new Vector2(0f, 0.5f), new Vector2(430, -36), new Vector2(520, 30), Palette.Gem);
        info.textSlider = Text(Place(info.slider.transform, "Text", Centre, Vector2.Zero, new Vector2(500, 36)), "", 26, Palette.Cream, FontWeight.Bold);
        // The card begins transparent and inactive with placeholder texts. CtrHome asks MyInfo to
        // fill it one frame after SetData runs.
        info.canvasGroup.alpha = 0f;
        card.gameObject.SetActive(false);
        return info;
    }

    /// <summary>
    /// Rows share a width of 880 with gaps of 20: one button of 880, two of 430 set 450 apart, or
    /// three of 280 set 300 apart. Keep those sums when resizing a button.
    /// </summary>
    static SceneObject Menu(RectTransform area, CtrHome home)
    {
        var menu = Stretch(area, "HomeUI");
        Picture(Place(menu, "Logo", Top, new Vector2(0, -Top0 - 450), new Vector2(600, 490)), UiArt.GameLogo);
        TextButton(menu, "Levels", Top, new Vector2(0, -1000), new Vector2(880, 170), Palette.Green, "CHALLENGE", 70, home.Click_Levels);
        TextButton(menu, "Continue", Top, new Vector2(-225, -1190), new Vector2(430, 140), Palette.Orange, "CONTINUE", 48, home.Click_Continue);
        TextButton(menu, "FreePlay", Top, new Vector2(225, -1190), new Vector2(430, 140), Palette.Teal, "FREE PLAY", 48, home.Click_FreePlay);
        TextButton(menu, "Stage", Top, new Vector2(-225, -1350), new Vector2(430, 140), Palette.Wood, "STAGES", 48, home.Click_Stage);
        TextButton(menu, "Friends", Top, new Vector2(225, -1350), new Vector2(430, 140), Palette.Berry, "WITH FRIENDS", 44, home.Click_Multiplayer);
        TextButton(menu, "Classic", Top, new Vector2(-300, -1505), new Vector2(280, 120), Palette.Hardwood, "CLASSIC", 38, home.Click_Classic);
        TextButton(menu, "DiscPool", Top, new Vector2(0, -1505), new Vector2(280, 120), Palette.Hardwood, "DISC POOL", 38, home.Click_DiscPool);
        var online = TextButton(menu, "Online", Top, new Vector2(300, -1505), new Vector2(280, 120), Palette.Hardwood, "ONLINE", 38, home.Click_Online);
        // The component works on the button it is given, so the reference must be set here.
        online.gameObject.AddComponent<Online.ButtonNeedsInternet>().button = online;
        return menu.gameObject;
    }

    /// <summary>
    /// CtrHome shows this bar with the home menu and the stage list, and switches it off for the
    /// level map.
    /// </summary>
    static SceneObject BottomBar(RectTransform area, CtrHome home)
    {
        var bar = Place(area, "BottomBar", Bottom, new Vector2(0, 110), new Vector2(1040, 200));
        Picture(bar, UiArt.Well, takesPointer: true);
        (string label, Sprite icon, Color tint, Action click)[] buttons =
        [
            ("SHOP", UiArt.Coin, Palette.Orange, home.Click_Shop), ("PROFILE", UiArt.Info, Palette.Teal, home.Click_MyPage),
            ("SPIN", UiArt.Star, Palette.Berry, home.Click_SpinWheel), ("BONUS", UiArt.Gem, Palette.Green, home.Click_DailyRewards),
            ("ROOMS", UiArt.Crown, Palette.Wood, home.Click_Rooms), ("EXIT", UiArt.Close, Palette.Hardwood, home.Click_Exit),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (label, icon, tint, click) = buttons[i];
            // Centres the row whatever the number of buttons. Six give offsets from (0 - 2.5) *
            // 170 = -425 to 425 in steps of 170; dividing by 2f keeps the half that whole-number
            // division would drop.
            var x = (i - (buttons.Length - 1) / 2f) * 170f;
            IconButton(bar, label, Centre, new Vector2(x, 22), 118, tint, icon, click);
            // The label is as wide as the step, so neighbouring labels meet without overlapping.
            // Six of them span 1020 of the bar's 1040, so a seventh button needs a smaller step or
            // a wider bar.
            Text(Place(bar, label + "Label", Centre, new Vector2(x, -66), new Vector2(170, 40)), label, 28, Palette.Ink, FontWeight.Bold);
        }
        return bar.gameObject;
    }

    /// <summary>
    /// Starts inactive; CtrHome resets it through UIReset each time it sets up home.
    /// </summary>
    static PanelStart StartPanel(RectTransform area)
    {
        var panel = Place(area, "PanelStart", Centre, new Vector2(0, -200), new Vector2(900, 520), active: false);
        Picture(panel, UiArt.Card, takesPointer: true);
        var start = panel.gameObject.AddComponent<PanelStart>();
        start.canvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        Text(Place(panel, "Title", Top, new Vector2(0, -90), new Vector2(700, 80)), "PLAY AGAIN?", 60, Palette.Ink, FontWeight.Bold);
        // Shares the Replay button's position but is 20 larger each way, leaving a rim of 10
        // around it. It is made before the button so that it lies behind, and it ignores the
        // pointer.
        var light = Place(panel, "ReplayLight", Bottom, new Vector2(180, 130), new Vector2(340, 150));
        start.replayLight = Fill(light, Palette.Gold, 40f, takesPointer: false);
        TextButton(panel, "Play", Bottom, new Vector2(-180, 130), new Vector2(320, 130), Palette.Green, "PLAY", 52, start.Click_Play);
        TextButton(panel, "Replay", Bottom, new Vector2(180, 130), new Vector2(320, 130), Palette.Orange, "REPLAY", 52, start.Click_Replay);
        IconButton(panel, "Close", TopRight, new Vector2(-70, -70), 90, Palette.Berry, UiArt.Close, start.Close);
        return start;
    }
}
