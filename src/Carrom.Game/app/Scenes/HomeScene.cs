using System.Numerics;
using Carrom.Game.App.Building;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App;

/// <summary>The home scene: under the shared top bar, the player card, the logo, the play panel and the profile.</summary>
public static class HomeScene
{
    public static void Build()
    {
        var canvas = Canvas("Home", 0);
        var area = canvas.rectTransform;
        Picture(Stretch(area, "Backdrop"), UiArt.Backdrop);
        Picture(Place(area, "Logo", Top, new Vector2(0, -Top0 - 440), new Vector2(500, 400)), UiArt.GameLogo);
        var home = new SceneObject("CtrHome", active: false).AddComponent<CtrHome>();
        home._MyInfo = PlayerCard(area, home);
        PlayPanel(area);
        Levels.StageListBuilder.Build(area);
        Profile.Screens.ProfileBuilder.Build(area);
        home.gameObject.SetActive(true);
    }

    const float Top0 = CommonUIBuilder.TopBarHeight;

    /// <summary>The player card; a press on it opens the profile.</summary>
    static MyInfo PlayerCard(RectTransform area, CtrHome home)
    {
        var card = Place(area, "MyInfo", Top, new Vector2(0, -Top0 - 110), new Vector2(960, 170));
        Picture(card, UiArt.Well, takesPointer: true);
        var open = card.gameObject.AddComponent<Button>();
        open.onClick.AddListener(home.Click_MyPage);
        var info = card.gameObject.AddComponent<MyInfo>();
        info.canvasGroup = card.gameObject.AddComponent<CanvasGroup>();
        info.imageIcon = Picture(Place(card, "Avatar", new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(130, 130)), UiArt.Avatar(0));
        info.textName = Text(Place(card, "Name", new Vector2(0f, 0.5f), new Vector2(450, 28), new Vector2(560, 60)), "", 48, Palette.Ink, FontWeight.Bold, HorizontalAlign.Left);
        var badge = Place(card, "Level", new Vector2(1f, 0.5f), new Vector2(-90, 0), new Vector2(120, 120));
        Picture(badge, UiArt.Star);
        info.textLv = Text(Place(badge, "Text", Centre, new Vector2(0, -6), new Vector2(100, 50)), "1", 40, Palette.Ink, FontWeight.Bold);
        info.slider = ProgressBar(card, "Xp", new Vector2(0f, 0.5f), new Vector2(430, -36), new Vector2(520, 30), Palette.Gem);
        info.textSlider = Text(Place(info.slider.transform, "Text", Centre, Vector2.Zero, new Vector2(500, 36)), "", 26, Palette.Cream, FontWeight.Bold);
        info.canvasGroup.alpha = 0f;
        card.gameObject.SetActive(false);
        return info;
    }

    static void PlayPanel(RectTransform area)
    {
        var panel = Place(area, "PanelPlay", Bottom, new Vector2(0, 560), new Vector2(960, 1060));
        panel.gameObject.SetActive(false);
        Picture(panel, UiArt.Card, takesPointer: true);
        var play = panel.gameObject.AddComponent<PanelPlay>();

        Heading(panel, "BOARD", -80);
        play.classicFace = Face(TextButton(panel, "Classic", Top, new Vector2(-205, -175), new Vector2(390, 110), Palette.Orange, "Classic", 44, play.Click_Classic));
        play.discPoolFace = Face(TextButton(panel, "DiscPool", Top, new Vector2(205, -175), new Vector2(390, 110), Palette.Wood, "Disc pool", 44, play.Click_DiscPool));

        Heading(panel, "PLAY", -300);
        TextButton(panel, "Challenge", Top, new Vector2(0, -410), new Vector2(800, 140), Palette.Green, "CHALLENGE", 60, play.Click_Challenge);
        TextButton(panel, "Local2", Top, new Vector2(-205, -580), new Vector2(390, 140), Palette.Teal, "2 PLAYERS", 46, play.Click_Local2);
        TextButton(panel, "Local4", Top, new Vector2(205, -580), new Vector2(390, 140), Palette.Teal, "4 PLAYERS", 46, play.Click_Local4);
        TextButton(panel, "Cpu", Top, new Vector2(-205, -740), new Vector2(390, 140), Palette.Orange, "VS COMPUTER", 44, play.Click_CPU);
        TextButton(panel, "Online", Top, new Vector2(205, -740), new Vector2(390, 140), Palette.Berry, "ONLINE", 46, play.Click_Online);
        Text(Place(panel, "Note", Bottom, new Vector2(0, 90), new Vector2(820, 100)), "Pass and play on one screen, take on the computer, or climb the challenge ladder.", 32, Palette.InkSoft, FontWeight.Medium);
        panel.gameObject.SetActive(true);
    }

    static void Heading(RectTransform panel, string text, float y) =>
        Text(Place(panel, text, Top, new Vector2(0, y), new Vector2(800, 60)), text, 40, Palette.InkSoft, FontWeight.Bold);

    static Image Face(Button button) => button.transform.GetChild(0).gameObject.GetComponent<Image>()!;
}
