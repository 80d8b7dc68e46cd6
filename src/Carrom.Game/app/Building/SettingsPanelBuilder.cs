/*
 * Builds the settings panel and its dim, and binds the controls to Panel_Settings, Switch,
 * AudioBar and ServerAddressField, which do the work. Build goes down the card with a running y
 * that each row helper lowers by reference, so the order of calls is the order on screen.
 * Components are added first and given their references afterwards, which relies on the canvas
 * being inactive, as CommonUIBuilder.Build keeps it: Switch and AudioBar use those references in
 * Awake. The finished panel is returned parked off screen until Show slides it in.
 */
using System.Numerics;
using Carrom.Game.App.Audio;
using Carrom.Game.Art.Ui;
using Carrom.Game.Online;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App.Building;

/// <summary>Builds the settings panel: switches, volume sliders, link buttons and the version.</summary>
public static class SettingsPanelBuilder
{
    /// <summary>
    /// Rows of 820 leave a margin of 60 at each side of the card.
    /// </summary>
    const float Width = 940f, Height = 1600f, RowWidth = 820f;

    public static Panel_Settings Build(RectTransform canvas)
    {
        // Created before the panel so that it lies behind it; on top, it would take the panel's
        // clicks.
        var dim = Stretch(canvas, "SettingsDim", active: false);
        var fade = Dim(dim, 0.6f);
        var panel = Place(canvas, "PanelSettings", Centre, Vector2.Zero, new Vector2(Width, Height));
        var settings = panel.gameObject.AddComponent<Panel_Settings>();
        settings.panelSetting = panel;
        settings.fadeDim = fade;
        // The closed height is read from the component so that the panel starts exactly where Hide
        // sends it. The panel is anchored at the centre, so y counts from the middle of the
        // canvas.
        panel.anchoredPosition = new Vector2(0, settings.posCloseY);
        var closeByDim = dim.gameObject.AddComponent<Button>();
        closeByDim.pressFeedback = false;
        // Click_Settings toggles, and the dim is switched on by Show, so a click outside the open
        // panel closes it.
        closeByDim.onClick.AddListener(settings.Click_Settings);

        Picture(panel, UiArt.Card, takesPointer: true);
        Text(Place(panel, "Title", Top, new Vector2(0, -90), new Vector2(600, 80)), "SETTINGS", 64, Palette.Ink, FontWeight.Bold);
        IconButton(panel, "Close", TopRight, new Vector2(-70, -70), 96, Palette.Berry, UiArt.Close, settings.Click_Settings);

        // Six rows at 138 apiece take y from -210 to -1038. The lesson button then sits at -1078,
        // and the links start from -1126. Another row pushes all that follows down by 138, while
        // the version line stays fixed at the bottom.
        float y = -210;
        // A desktop has nothing to vibrate, so the vibration switch is not offered.
        SwitchRow(panel, "Sound effects", SWITCH_TYPE.SFX, UiArt.SoundOff, UiArt.SoundOn, ref y);
        SwitchRow(panel, "Music", SWITCH_TYPE.BGM, UiArt.MusicOff, UiArt.MusicOn, ref y);
        SwitchRow(panel, "Usage data", SWITCH_TYPE.ANALYTICS, UiArt.Info, UiArt.Info, ref y);
        VolumeRow(panel, "Effects volume", SliderType.Effect, UiArt.SoundOn, ref y);
        VolumeRow(panel, "Music volume", SliderType.Music, UiArt.MusicOn, ref y);
        ServerRow(panel, ref y);
        TextButton(panel, "ReplayLesson", Top, new Vector2(0, y - 40), new Vector2(600, 104), Palette.Green, "REPLAY THE LESSON", 40, Panel_Settings.ReplayLesson);
        y -= 138;
        Links(panel, settings, y + 50);

        // Made after the rows and links so that the card lies over them when it opens.
        settings.confirmDelete = ConfirmDelete(panel, settings);

        var version = Text(Place(panel, "Version", Bottom, new Vector2(0, 60), new Vector2(600, 40)), "", 30, Palette.InkSoft, FontWeight.Medium);
        version.gameObject.AddComponent<Txt_VersionSync>();
        return settings;
    }

    static Carrom.Platform.Scenes.SceneObject ConfirmDelete(RectTransform panel, Panel_Settings settings)
    {
        // Starts hidden; Click_DataDeletion switches it on, and both buttons switch it off before
        // doing anything else. It takes the pointer so that clicks on the card do not reach the
        // controls beneath.
        var card = Place(panel, "ConfirmDelete", Centre, Vector2.Zero, new Vector2(820, 560), active: false);
        Picture(card, UiArt.Card, takesPointer: true);
        Text(Place(card, "Title", Top, new Vector2(0, -90), new Vector2(700, 70)), "DELETE MY DATA", 56, Palette.Berry, FontWeight.Bold);
        Text(Place(card, "Question", Top, new Vector2(0, -220), new Vector2(700, 150)),
            "Delete everything saved on this computer: coins, gems, progress and settings?", 38, Palette.Ink).wrap = true;
        TextButton(card, "Keep", Bottom, new Vector2(-170, 110), new Vector2(300, 110), Palette.Green, "KEEP", 44, settings.Click_KeepData);
        TextButton(card, "Delete", Bottom, new Vector2(170, 110), new Vector2(300, 110), Palette.Berry, "DELETE", 44, settings.Click_DeleteData);
        return card.gameObject;
    }

    static RectTransform Row(RectTransform panel, string name, Sprite icon, ref float y, out Image iconImage)
    {
        var row = Place(panel, name, Top, new Vector2(0, y), new Vector2(RowWidth, 118));
        Picture(row, UiArt.Well);
        iconImage = Picture(Place(row, "Icon", new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(72, 72)), icon, Palette.Hardwood);
        // The row's 118 plus a gap of 20. Lowering the caller's y here means the next row needs no
        // position of its own.
        y -= 138;
        return row;
    }

    static void SwitchRow(RectTransform panel, string title, SWITCH_TYPE type, Sprite offIcon, Sprite onIcon, ref float y)
    {
        var row = Row(panel, title, onIcon, ref y, out var icon);
        var label = Text(Place(row, "Label", new Vector2(0f, 0.5f), new Vector2(330, 0), new Vector2(360, 60)), title, 44, Palette.Ink);
        label.horizontalAlign = HorizontalAlign.Left;

        var track = Place(row, "Switch", new Vector2(1f, 0.5f), new Vector2(-120, 0), new Vector2(176, 84));
        var background = Fill(track, Palette.SwitchOff, 42f);
        // Starts at the off position; SetSwitch slides it to the stored state on waking. At 42.3
        // from the centre, the 70 wide knob stays about 11 inside the end of the 176 wide track.
        var knob = Place(track, "Knob", Centre, new Vector2(-Switch.KnobX, 0), new Vector2(70, 70));
        var handle = Fill(knob, Palette.Cream, 35f, takesPointer: false);
        var control = track.gameObject.AddComponent<Switch>();
        control.switchType = type;
        control.icon = icon;
        // The off icon must come first, and there must be exactly two, or Switch leaves the icon
        // alone. Usage data passes the same icon twice, so only its knob and colours change.
        control.spriteIcon = [offIcon, onIcon];
        control.stwitchButton = knob;
        control.imageHandle = handle;
        control.imageBg = background;
        control.onColor = Palette.Cream;
        control.offColor = Palette.CreamDeep;
        control.bgOnColor = Palette.Green;
        control.bgOffColor = Palette.SwitchOff;
    }

    /// <summary>The game server for online play, typed as a web address; empty plays online simulated.</summary>
    static void ServerRow(RectTransform panel, ref float y)
    {
        var row = Row(panel, "Server", UiArt.WifiOn, ref y, out _);
        Text(Place(row, "Label", new Vector2(0f, 0.5f), new Vector2(190, 0), new Vector2(120, 60)), "Server", 40, Palette.Ink).horizontalAlign = HorizontalAlign.Left;
        var box = Place(row, "Address", new Vector2(1f, 0.5f), new Vector2(-290, 0), new Vector2(540, 84));
        Fill(box, Palette.Cream, 20f);
        var input = box.gameObject.AddComponent<InputField>();
        input.characterLimit = 200;
        input.textComponent = Text(Place(box, "Text", Centre, Vector2.Zero, new Vector2(500, 60)), "", 32, Palette.Ink, FontWeight.Medium, HorizontalAlign.Left);
        input.placeholder = Text(Place(box, "Placeholder", Centre, Vector2.Zero, new Vector2(500, 60)), "none (simulated)", 32, Palette.InkSoft.WithAlpha(0.6f), FontWeight.Medium, HorizontalAlign.Left);
        var field = box.gameObject.AddComponent<ServerAddressField>();
        field.field = input;
        // The address is applied when editing ends, so a half-typed one is not acted on at each
        // key.
        input.onEndEdit.AddListener(field.Apply);
    }

    static void VolumeRow(RectTransform panel, string title, SliderType type, Sprite icon, ref float y)
    {
        var row = Row(panel, title, icon, ref y, out var iconImage);
        // A child of the icon, so the cross lies over it; AudioBar.SetIocn shows it when the
        // slider is at zero.
        var muted = Place((RectTransform)iconImage.transform, "Muted", Centre, Vector2.Zero, new Vector2(80, 80));
        Picture(muted, UiArt.Close, Palette.Berry);

        var track = Place(row, "Slider", new Vector2(1f, 0.5f), new Vector2(-350, 0), new Vector2(580, 30));
        Fill(track, Palette.SwitchOff, 15f);
        var fill = Stretch(track, "Fill");
        Fill(fill, Palette.Orange, 15f, takesPointer: false);
        var handle = Place(track, "Handle", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        Picture(handle, UiArt.RoundButton, Palette.Cream);
        // The slider must be on the same object as the AudioBar, whose Awake finds it with
        // GetComponent and sets its range and starting value.
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        var bar = track.gameObject.AddComponent<AudioBar>();
        bar.sliderType = type;
        bar.audioIcon = iconImage;
        bar.iconMude = muted.gameObject;
        bar.colorOn = Palette.Hardwood;
        bar.colorMute = Palette.InkSoft.WithAlpha(0.5f);
        // The group is on the whole row, so switching the sound off dims the icon and title area
        // as well as the track.
        bar.row = row.gameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>The outside links, two abreast; a link with no address configured is left out.</summary>
    static void Links(RectTransform panel, Panel_Settings settings, float top)
    {
        // With no InfoMaster every address is null, so all the outside links drop out and only the
        // delete button remains.
        var info = InfoMaster.Instance?.settings;
        (string text, string? address, Action click)[] all =
        [
            ("Rate us", info?.appAndroidUrl, settings.Click_Review), ("More games", info?.devPageAndroid, settings.Click_OtherGames),
            ("Community", info?.devFacebookUrl, settings.Click_Facebook), ("Website", info?.devWebsite, settings.Click_WebSite),
            ("Privacy", info?.privacyUrl, settings.Click_Privacy),
        ];
        // Deleting the data is done here, on the computer, so its button needs no address.
        var links = all.Where(link => !string.IsNullOrWhiteSpace(link.address))
            .Append(("Delete my data", "", settings.Click_DataDeletion)).ToArray();
        for (var i = 0; i < links.Length; i++)
        {
            // Positions follow the filtered list, so a missing link leaves no hole: the later ones
            // move up a place.
            var x = i % 2 == 0 ? -207f : 207f;
            // i / 2 is a whole-number division giving the line. With all six buttons and top at
            // -1126, the lines fall at -1186, -1310 and -1434, and the last ends at -1486, above
            // the version text.
            var y = top - 60 - i / 2 * 124f;
            // The tint goes by place, not by link: the first line is orange whichever buttons land
            // there.
            var tint = i < 2 ? Palette.Orange : Palette.Teal;
            TextButton(panel, links[i].text, Top, new Vector2(x, y), new Vector2(394, 104), tint, links[i].text, 38, links[i].click);
        }
    }
}
