using System.Numerics;
using Carrom.Game.App.Building;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App;

/// <summary>The home scene: under the shared top bar, the logo, the play panel and the exit prompt.</summary>
public static class HomeScene
{
    public static void Build()
    {
        var canvas = Canvas("Home", 0);
        var area = canvas.rectTransform;
        Backdrop(area, "Backdrop");
        Picture(Place(area, "Logo", Top, new Vector2(0, -CommonUIBuilder.TopBarHeight - 320), new Vector2(760, 620)), UiArt.GameLogo);
        PlayPanel(area);
        Levels.StageListBuilder.Build(area);
        Online.ConnectionBuilder.Build(area, area, TopLeft, new Vector2(80, -CommonUIBuilder.TopBarHeight - 70));
        Online.OnlinePopupsBuilder.Build(area);
        var home = new SceneObject("CtrHome").AddComponent<CtrHome>();
        home.popupExit = ExitPopupBuilder.Build(area);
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
        var online = TextButton(panel, "Online", Top, new Vector2(205, -740), new Vector2(390, 140), Palette.Berry, "ONLINE", 46, play.Click_Online);
        online.gameObject.AddComponent<Online.ButtonNeedsInternet>().button = online;
        Text(Place(panel, "Note", Bottom, new Vector2(0, 90), new Vector2(820, 100)), "Pass and play on one screen, take on the computer, or climb the challenge ladder.", 32, Palette.InkSoft, FontWeight.Medium);
        panel.gameObject.SetActive(true);
    }

    static void Heading(RectTransform panel, string text, float y) =>
        Text(Place(panel, text, Top, new Vector2(0, y), new Vector2(800, 60)), text, 40, Palette.InkSoft, FontWeight.Bold);

    static Image Face(Button button) => button.transform.GetChild(0).gameObject.GetComponent<Image>()!;
}
