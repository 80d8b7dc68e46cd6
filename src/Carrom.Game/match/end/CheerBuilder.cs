/*
 * Creates the objects a CheersManager shows over the match and stores references to them in its
 * fields. Build adds the manager to a full-size holder and fills in the foul, happy word, combo
 * and amazing parts. FailedBanner is a second step that needs the manager Build returned; keeping
 * it separate lets the caller put other layers between the cheers and the failed card. Every
 * banner is made inactive, and nothing here decides when one appears.
 */
using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.App.Feedback;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Match;

/// <summary>Builds the cheer banners, the amazing burst and the failed-level banner over the board.</summary>
public static class CheerBuilder
{
    public static CheersManager Build(RectTransform root)
    {
        var holder = Stretch(root, "Cheers");
        var cheers = holder.gameObject.AddComponent<CheersManager>();
        (cheers.foul, cheers.foulText) = Banner(holder, "Foul", Palette.Berry, 72);
        (cheers.happyWord, cheers.happyWordText) = Banner(holder, "HappyWord", Palette.Teal, 72);
        (cheers.combo, cheers.comboText) = Banner(holder, "Combo", Palette.Orange, 120, "COMBO");
        (cheers.amazing, cheers.amazingAnim) = Amazing(holder);
        return cheers;
    }

    /// <summary>
    /// The box is 760 by 200 whatever the text size, while the label's height follows it at 1.2
    /// times: 72 gives 86.4 and 120 gives 144. A caption moves the label from 6 above the centre to
    /// 14 below it, leaving room for the caption at the top edge.
    /// </summary>
    static (RectTransform, Label) Banner(RectTransform holder, string name, Color tint, float textSize, string? caption = null)
    {
        var banner = Place(holder, name, Centre, new Vector2(0, 120), new Vector2(760, 200), active: false);
        Picture(banner, UiArt.ButtonFace, tint);
        var text = Text(Place(banner, "Text", Centre, new Vector2(0, caption is null ? 6 : -14), new Vector2(720, textSize * 1.2f)), "", textSize, Palette.Cream, FontWeight.Bold);
        text.wrap = false;
        if (caption is not null)
            Text(Place(banner, "Caption", Top, new Vector2(0, -34), new Vector2(400, 44)), caption, 38, Palette.Ink, FontWeight.Bold);
        return (banner, text);
    }

    static (Carrom.Platform.Scenes.SceneObject, AmazingAnimation) Amazing(RectTransform holder)
    {
        var view = Place(holder, "Amazing", Centre, new Vector2(0, 120), new Vector2(900, 900), active: false);
        var anim = view.gameObject.AddComponent<AmazingAnimation>();
        anim.rays = Place(view, "Rays", Centre, Vector2.Zero, new Vector2(900, 900));
        anim.rays.gameObject.AddComponent<Image>().picture = Rays;
        anim.word = Place(view, "Word", Centre, Vector2.Zero, new Vector2(820, 180));
        Picture(anim.word, UiArt.ButtonFace, Palette.Gold);
        Text(Place(anim.word, "Text", Centre, new Vector2(0, 6), new Vector2(780, 120)), "AMAZING!", 100, Palette.Ink, FontWeight.Bold).wrap = false;
        return (view.gameObject, anim);
    }

    static void Rays(IPainter p, Rect r, Color tint)
    {
        const int count = 12;
        var radius = MathF.Min(r.width, r.height) / 2f;
        // Starts are 30 degrees apart and each slice spans half of that, 15 degrees, so twelve
        // rays alternate with equal gaps. The tint's alpha scales rays and glow alike, so they
        // fade together.
        for (var i = 0; i < count; i++)
            p.FillPie(r.center, radius, i * 360f / count, 360f / count / 2f, Palette.Gold.WithAlpha(0.35f * tint.a));
        p.FillRadialGradient(r.center, radius * 0.6f, Palette.Cream.WithAlpha(0.6f * tint.a), Palette.Cream.WithAlpha(0f));
    }

    /// <summary>The banner of a level given up on, with the ways out: the level again, or home.</summary>
    public static void FailedBanner(RectTransform root, CheersManager cheers)
    {
        var view = Stretch(root, "FailedView", active: false);
        Dim(view, 0.65f).color = Color.White;
        var card = Place(view, "Card", Centre, new Vector2(0, 60), new Vector2(820, 640));
        Picture(card, UiArt.Card, takesPointer: true);
        cheers.failedLevelText = Text(Place(card, "Level", Top, new Vector2(0, -110), new Vector2(700, 90)), "LEVEL 1", 76, Palette.Ink, FontWeight.Bold);
        Text(Place(card, "Failed", Top, new Vector2(0, -220), new Vector2(700, 90)), "FAILED", 84, Palette.Berry, FontWeight.Bold);
        Text(Place(card, "Hint", Top, new Vector2(0, -310), new Vector2(700, 60)), "Out of lives. Try it again?", 38, Palette.InkSoft, FontWeight.Medium);
        TextButton(card, "Retry", Bottom, new Vector2(-170, 110), new Vector2(300, 120), Palette.Green, "RETRY", 48, () => Load(Info.scene_game));
        TextButton(card, "Home", Bottom, new Vector2(170, 110), new Vector2(300, 120), Palette.Orange, "HOME", 48, () => Load(Info.scene_home));
        // Build leaves this field and failedLevelText unset, so this method must run before the
        // manager uses either.
        cheers.failedView = view.gameObject;
    }

    // The loss is already counted when the banner shows, so leaving it is a plain scene change.
    static void Load(string scene) => AppController.Instance?.LoadScene(scene);

    /// <summary>
    /// Read when a button is pressed, not while building, so the InfoMaster has to exist only by
    /// then.
    /// </summary>
    static InfoMaster Info => InfoMaster.Instance!;
}
