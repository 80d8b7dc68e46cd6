/*
 * Builds the splash screen in one call: a canvas with its backdrop, then the logo, spinner and
 * tagline, and last a CtrSplash component on an object of its own. Build returns nothing and keeps
 * no reference; the tweens and added components carry on after it ends.
 */
using System.Numerics;
using Carrom.Game.App.Building;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App;

/// <summary>The splash scene: the logo rises into place over the walnut backdrop while a spinner turns.</summary>
public static class SplashScene
{
    public static void Build()
    {
        var canvas = Canvas("Splash", 0);
        var area = canvas.rectTransform;
        Backdrop(area, "Backdrop");

        var logo = Place(area, "Logo", Centre, new Vector2(0, 120), new Vector2(900, 820));
        var group = logo.gameObject.AddComponent<CanvasGroup>();
        Picture(logo, UiArt.GameLogo);
        // The tweens name only their end values, so the start values must be set first: alpha runs
        // 0 to 1 in 0.6 s, scale 0.85 to 1 in 0.8 s.
        group.alpha = 0f;
        logo.localScale = new Vector3(0.85f);
        group.FadeTo(1f, 0.6f).SetEase(Ease.OutCubic);
        logo.ScaleTo(1f, 0.8f).SetEase(Ease.OutBack);

        var spinner = Place(area, "Spinner", Bottom, new Vector2(0, 300), new Vector2(110, 110));
        var spinnerGroup = spinner.gameObject.AddComponent<CanvasGroup>();
        spinnerGroup.alpha = 0f;
        var rotor = Stretch(spinner, "Rotor");
        rotor.gameObject.AddComponent<Image>().picture = LoadingBuilder.Spinner;
        var anim = spinner.gameObject.AddComponent<LoadingAnim>();
        // Both fields are filled before SetLoading is called.
        anim.canvasGroupLoading = spinnerGroup;
        anim.loading = rotor;
        anim.SetLoading(true);

        Text(Place(area, "Tagline", Bottom, new Vector2(0, 170), new Vector2(900, 60)), "Flick. Pot. Win.", 44, Palette.Cream.WithAlpha(0.8f), FontWeight.Medium);
        new SceneObject("CtrSplash").AddComponent<CtrSplash>();
    }
}
