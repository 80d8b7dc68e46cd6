using System.Numerics;
using Carrom.Game.Art.Board;
using Carrom.Game.Art.Ui;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Input;

/// <summary>
/// The play scene's shot controls beside the seats' own: the board picker and aim area, the desk keys, the
/// aim dial, the spin button and panel, the power slider in the bottom bar and the help card.
/// </summary>
public static class ShotControlsBuilder
{
    static readonly Vector2 BottomLeft = Vector2.Zero, BottomRight = new(1f, 0f);
    const float ControlsRowY = 290f;
    /// <summary>Panel units from the picture's centre to its rim: how far the spin marker may go.</summary>
    const float SpinRadius = 200f, SpinButtonRadius = 34f;

    public static void Build(Transform world, RectTransform area, PlayerManager seats)
    {
        var aimArea = new SceneObject("gotiAimer", world);
        aimArea.AddComponent<GotiDandiMapper>();
        var pointer = new SceneObject("ShotPointer", world).AddComponent<ShotPointer>();
        pointer.aimer = aimArea.AddComponent<GotiAimer>();

        var controls = Stretch(area, "ShotControls");
        Dial(controls);
        SpinPanel(controls);
        if (seats.bottomPowerBar is { } bar) PowerSlider((RectTransform)bar.transform);
        var keys = new SceneObject("DesktopShotKeys", world).AddComponent<DesktopShotKeys>();
        keys.help = HelpCard(controls);
        // The gate sits on the layer's parent, still asleep while the scene is being built.
        area.parent?.gameObject.GetComponent<MatchControlsGate>()?.cards.Add(keys.help.card);
    }

    static void Dial(RectTransform parent)
    {
        var element = Place(parent, "Dial", BottomRight, new Vector2(-130f, ControlsRowY), new Vector2(160f));
        var face = element.gameObject.AddComponent<Image>();
        face.picture = ShotControlsArt.Dial;
        face.raycastTarget = true;
        element.gameObject.AddComponent<DialController>().dialObj = element;
    }

    static void SpinPanel(RectTransform parent)
    {
        var bg = Stretch(parent, "SpinBg", active: false);
        Dim(bg, 0.6f).color = Color.White;
        var panel = Place(bg, "Panel", Centre, Vector2.Zero, new Vector2(560f, 640f));
        Picture(panel, UiArt.Card);
        Text(Place(panel, "Title", Top, new Vector2(0, -60f), new Vector2(500f, 60f)), "Drag to choose a spin", 44f, Palette.Ink, FontWeight.Bold);
        var face = Place(panel, "Striker", Centre, new Vector2(0, -30f), new Vector2(2 * SpinRadius + 40f));
        StrikerPicture(face);

        var button = Button(parent, "SpinButton", BottomLeft, new Vector2(270f, 150f), new Vector2(120f), UiArt.RoundButton, Palette.Hardwood, Toggle);
        var buttonFace = Place(button.transform, "Striker", Centre, Vector2.Zero, new Vector2(2 * SpinButtonRadius + 16f));
        StrikerPicture(buttonFace);

        // The panel's own object is hidden until the button opens it, so the manager lives beside it.
        var holder = Place(parent, "HitterManager", Centre, Vector2.Zero, Vector2.Zero, active: false).gameObject;
        var spin = holder.AddComponent<HitterManager>();
        spin.bg = bg.gameObject;
        spin.centerPoint = Place(face, "centerPoint", Centre, Vector2.Zero, Vector2.Zero);
        spin.borderPoint = Place(face, "borderPoint", Centre, new Vector2(SpinRadius, 0), Vector2.Zero);
        spin.mainPoint = Marker(face, "mainPoint", 70f);
        spin.btnCenterPoint = Place(buttonFace, "btnCenterPoint", Centre, Vector2.Zero, Vector2.Zero);
        spin.btnBorderPoint = Place(buttonFace, "btnBorderPoint", Centre, new Vector2(SpinButtonRadius, 0), Vector2.Zero);
        spin.btnPoint = Marker(buttonFace, "btnPoint", 18f);
        holder.SetActive(true);
    }

    static void Toggle() => HitterManager.Instance?.ToggleBallSpin();

    static void StrikerPicture(RectTransform element)
    {
        var picture = element.gameObject.AddComponent<Image>();
        picture.raycastTarget = false;
        picture.picture = (p, r, _) =>
        {
            var design = StrikerCatalog.Get(ShopData.StrikerSelected is var id && id >= 0 && id < StrikerCatalog.Count ? id : 0);
            var scale = r.width / 2f;
            p.PushTransform(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(r.center));
            StrikerArt.Paint(p, design, 1f);
            p.PopTransform();
        };
    }

    static RectTransform Marker(RectTransform parent, string name, float size)
    {
        var marker = Place(parent, name, Centre, Vector2.Zero, new Vector2(size));
        var picture = marker.gameObject.AddComponent<Image>();
        picture.picture = ShotControlsArt.SpinMarker;
        picture.raycastTarget = false;
        return marker;
    }

    static void PowerSlider(RectTransform bar)
    {
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.maxValue = ShotPull.Max;
        slider.fillRect = (RectTransform?)bar.Find("Fill");
        bar.gameObject.GetComponent<Image>()!.raycastTarget = true;
        // Number and caption sit above the bar, clear of the level badge beside it.
        Text(Place(bar, "PowerCaption", new Vector2(0f, 1f), new Vector2(80f, 30f), new Vector2(160f, 40f)), "POWER", 30f, Palette.Cream.WithAlpha(0.8f), FontWeight.Bold);
        var power = Text(Place(bar, "Power", new Vector2(1f, 1f), new Vector2(-50f, 30f), new Vector2(100f, 44f)), "0", 38f, Palette.Cream, FontWeight.Bold);
        var dandi = bar.gameObject.AddComponent<DandiSlider>();
        dandi.dandiSliderUI = slider;
        dandi.dandiPower = power;
    }

    static ShotHelp HelpCard(RectTransform parent)
    {
        Text(Place(parent, "HelpHint", Bottom, new Vector2(0, 50f), new Vector2(400f, 44f)), "H  ·  controls", 30f, Palette.Cream.WithAlpha(0.7f));
        const float rowHeight = 72f;
        var rows = ShotHelp.Rows;
        // The card sits just above the controls layer, not in it: it stays over the board when a wide window
        // moves the controls aside, and under the popups.
        var layer = parent.parent!;
        var card = Place(layer, "HelpCard", Centre, new Vector2(0, 120f), new Vector2(1000f, rows.Length * rowHeight + 60f), active: false);
        card.SetSiblingIndex(parent.GetSiblingIndex() + 1);
        Fill(card, Palette.Shadow.WithAlpha(0.88f), 36f, takesPointer: false);
        for (var i = 0; i < rows.Length; i++)
        {
            var row = Place(card, "Row" + i, Top, new Vector2(0, -30f - rowHeight * (i + 0.5f)), new Vector2(940f, rowHeight));
            var x = 0f;
            foreach (var key in rows[i].keys) x += KeyCap(row, key, x) + 10f;
            var text = Text(Place(row, "Text", new Vector2(0f, 0.5f), new Vector2(x + 10f + (920f - x) / 2f, 0), new Vector2(920f - x, rowHeight)),
                rows[i].text, 32f, Palette.Cream, FontWeight.SemiBold, HorizontalAlign.Left);
            text.wrap = false;
        }
        var help = parent.gameObject.AddComponent<ShotHelp>();
        help.card = card.gameObject;
        return help;
    }

    /// <summary>A key drawn as a cap at <paramref name="x"/> from the row's left; arrows are drawn, since the font has none. Returns its width.</summary>
    static float KeyCap(RectTransform row, string key, float x)
    {
        var width = key.Length > 1 ? 30f + key.Length * 20f : 60f;
        var cap = Place(row, "Key_" + key, new Vector2(0f, 0.5f), new Vector2(x + width / 2f, 0), new Vector2(width, 56f));
        var image = cap.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        image.picture = (p, r, tint) =>
        {
            p.FillRoundedRect(r, 12f, Palette.Cream.WithAlpha(0.9f * tint.a));
            p.FillRoundedRect(new Rect(r.x + 3f, r.y + 3f, r.width - 6f, r.height - 10f), 10f, Palette.CreamDeep.WithAlpha(tint.a));
            if (key is "←" or "→") ShotControlsArt.KeyArrow(p, r, key == "→" ? 1f : -1f, Palette.Ink.WithAlpha(tint.a));
        };
        if (key is not ("←" or "→")) Text(Stretch(cap, "Label"), key, 30f, Palette.Ink, FontWeight.Bold).wrap = false;
        return width;
    }
}
