/*
 * Builds the canvas that covers the game while it loads and carries its messages, and hands each
 * part to the LoadingManager on its root. Build keeps the root inactive until all the fields are
 * set, then switches it on, so the manager wakes with complete references. Message and Indicator
 * make the pieces, and Spinner is the paint routine the indicator's image calls to draw itself.
 * Showing, moving and turning the parts is left to the manager.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App.Building;

/// <summary>Builds the loading canvas above everything: both backdrops, the spinner and the two toasts.</summary>
public static class LoadingBuilder
{
    /// <summary>
    /// Above CommonUIBuilder's 50, so the loading screens also cover the top bar and the settings
    /// panel.
    /// </summary>
    public const int SortingOrder = 100;

    public static LoadingManager Build()
    {
        var canvas = Canvas("LoadingManager", SortingOrder);
        var root = canvas.gameObject;
        root.SetActive(false);
        var manager = root.AddComponent<LoadingManager>();
        var area = canvas.rectTransform;

        var full = Backdrop(area, "FullLoading", takesPointer: true, active: false);
        Picture(Place(full, "Logo", Centre, new Vector2(0, 260), new Vector2(720, 640)), UiArt.GameLogo);
        manager.fullLoading = full.gameObject;
        var dim = Stretch(area, "DimLoading", active: false);
        // White at full alpha puts this dim at full strength as soon as its object is switched on,
        // whereas the settings dim is faded in.
        Dim(dim, 0.55f).color = Color.White;
        manager.dimLoading = dim.gameObject;
        manager.loading = Indicator(area, out manager.loadingRotor);

        // The toast hangs from the top of a clipped strip under the top bar and slides up out of it to hide.
        var toastArea = Place(area, "ToastArea", Top, new Vector2(0, -CommonUIBuilder.TopBarHeight - 110), new Vector2(Carrom.Platform.UI.Canvas.ReferenceWidth, 200));
        toastArea.gameObject.AddComponent<Mask>();
        manager.toast = Place(toastArea, "Toast", Top, new Vector2(0, LoadingManager.ToastHiddenY), new Vector2(860, 120));
        // With the pivot on the top edge, y places the toast's top edge against the strip's top,
        // whatever the toast's height.
        manager.toast.pivot = new Vector2(0.5f, 1f);
        Picture(manager.toast, UiArt.Card);
        manager.textToast = Message(manager.toast, 44);

        var blocking = Stretch(area, "BlockingToast");
        var bg = Stretch(blocking, "Dim", active: false);
        manager.blockingToastBg = Dim(bg, 1f);
        manager.blockingToast = Place(blocking, "Message", Centre, new Vector2(0, LoadingManager.BlockingToastHiddenY), new Vector2(860, 300));
        Picture(manager.blockingToast, UiArt.Card, takesPointer: true);
        manager.textBlockingToast = Message(manager.blockingToast, 54);

        root.SetActive(true);
        return manager;
    }

    static Label Message(RectTransform panel, float size)
    {
        // The text box is the panel less 40 at each side and 20 above and below, so the 860 by 120
        // toast gets 780 by 80. The panel must already have its size.
        var label = Text(Place(panel, "Text", Centre, Vector2.Zero, panel.sizeDelta - new Vector2(80, 40)), "", size, Palette.Ink, FontWeight.SemiBold);
        return label;
    }

    /// <summary>A ring with a bright arc that turns, and the word under it.</summary>
    static SceneObject Indicator(RectTransform area, out RectTransform rotor)
    {
        var indicator = Place(area, "Loading", Centre, new Vector2(0, -260), new Vector2(240, 260), active: false);
        // The rotor is a separate child, so turning it leaves the word below upright.
        rotor = Place(indicator, "Rotor", Top, new Vector2(0, -80), new Vector2(150, 150));
        rotor.gameObject.AddComponent<Image>().picture = Spinner;
        Text(Place(indicator, "Text", Bottom, new Vector2(0, 20), new Vector2(240, 50)), "LOADING", 36, Palette.Cream, FontWeight.Bold);
        return indicator.gameObject;
    }

    public static void Spinner(IPainter p, Rect r, Color tint)
    {
        // The smaller side sets the radius, so the ring stays round in any rectangle: 150 by 150
        // gives 75, with the track from 54 to 75. Only the tint's alpha is used, so the image can
        // fade but not change colour.
        var radius = MathF.Min(r.width, r.height) / 2f;
        p.FillRing(r.center, radius * 0.72f, radius, Palette.Shadow.WithAlpha(0.45f * tint.a));
        p.FillRingArc(r.center, radius * 0.74f, radius * 0.98f, 0f, 110f, Palette.Gold.WithAlpha(tint.a));
        p.FillCircle(r.center + new Vector2(radius * 0.86f, 0f), radius * 0.12f, Palette.Gold.WithAlpha(tint.a));
    }
}
