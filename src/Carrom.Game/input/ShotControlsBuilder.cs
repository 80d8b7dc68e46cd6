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
        var power = Text(Place(bar, "Power", new Vector2(1f, 0.5f), new Vector2(50f, 0), new Vector2(90f, 50f)), "0", 40f, Palette.Cream, FontWeight.Bold);
        var dandi = bar.gameObject.AddComponent<DandiSlider>();
        dandi.dandiSliderUI = slider;
        dandi.dandiPower = power;
    }

    static ShotHelp HelpCard(RectTransform parent)
    {
        Text(Place(parent, "HelpHint", Bottom, new Vector2(0, 50f), new Vector2(400f, 44f)), "H  ·  controls", 30f, Palette.Cream.WithAlpha(0.7f));
        var card = Place(parent, "HelpCard", Centre, new Vector2(0, 120f), new Vector2(980f, 420f), active: false);
        Fill(card, Palette.Shadow.WithAlpha(0.85f), 36f, takesPointer: false);
        var text = Text(Place(card, "Text", Centre, Vector2.Zero, new Vector2(920f, 380f)), ShotHelp.Text, 34f, Palette.Cream, FontWeight.SemiBold, HorizontalAlign.Left);
        text.wrap = true;
        var help = parent.gameObject.AddComponent<ShotHelp>();
        help.card = card.gameObject;
        return help;
    }
}
