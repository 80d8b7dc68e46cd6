/*
 * Builds the title screen in one call: backdrop, logo, play button, hint and version line on one
 * canvas. The CtrTitle controller is made first because the button takes its StartButtonAction as
 * handler; its popupExit is set last, from a popup built on the same canvas area.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App;

/// <summary>The title scene: the logo breathing gently, a big play button and the version.</summary>
public static class TitleScene
{
    public static void Build()
    {
        var controller = new SceneObject("CtrTitle").AddComponent<CtrTitle>();
        var canvas = Canvas("Title", 0);
        var area = canvas.rectTransform;
        Backdrop(area, "Backdrop");

        var logo = Place(area, "Logo", Centre, new Vector2(0, 330), new Vector2(960, 880));
        Picture(logo, UiArt.GameLogo);
        // Loop count -1 with Yoyo swings the scale to 1.03 and back without end, 1.6 s each way,
        // so one breath takes 3.2 s.
        logo.ScaleTo(1.03f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        TextButton(area, "Play", Centre, new Vector2(0, -340), new Vector2(620, 190), Palette.Green, "PLAY", 96, controller.StartButtonAction);
        var hint = Text(Place(area, "Hint", Centre, new Vector2(0, -500), new Vector2(800, 60)), "Click PLAY or press Enter", 40, Palette.Cream, FontWeight.Medium);
        hint.gameObject.AddComponent<blinkingText>();

        var version = Text(Place(area, "Version", Bottom, new Vector2(0, 70), new Vector2(600, 44)), "", 32, Palette.Cream.WithAlpha(0.6f), FontWeight.Medium);
        version.gameObject.AddComponent<Txt_VersionSync>();
        controller.popupExit = Building.ExitPopupBuilder.Build(area);
    }
}
