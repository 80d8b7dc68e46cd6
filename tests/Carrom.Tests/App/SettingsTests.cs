/*
 * Drives the settings panel on the app's common bar: its switches, volume sliders, slide
 * animation, links and data deletion prompt. The helpers pick a switch or slider out of the panel
 * by its type; tests operate it directly, then compare the stored setting with the look or with
 * what the audio side reports. Opened links land in the list kept by the ShellTest base, so no
 * browser starts.
 */
using Carrom.Game.App.Audio;
using Carrom.Game.Sound;
using Carrom.Game.Profile;
using Carrom.Platform.Services;

namespace Carrom.Tests.App;

public sealed class SettingsTests : ShellTest
{
    Panel_Settings Panel => Bar.panelSettings;

    /// <summary>
    /// Single throws when the panel holds no switch of this type or more than one, so the lookup
    /// itself checks that there is exactly one.
    /// </summary>
    Switch SwitchOf(SWITCH_TYPE type) => FindAll<Switch>(Panel.gameObject).Single(s => s.switchType == type);

    AudioBar BarOf(SliderType type) => FindAll<AudioBar>(Panel.gameObject).Single(b => b.sliderType == type);

    /// <summary>
    /// These flags are true when the feature is off. A type without an arm of its own reads the
    /// haptic flag.
    /// </summary>
    static bool Flag(SWITCH_TYPE type) => type switch
    {
        SWITCH_TYPE.BGM => SoundSettings.BGMoff,
        SWITCH_TYPE.SFX => SoundSettings.SFXOff,
        SWITCH_TYPE.ANALYTICS => GameData.AnalyticsOff,
        _ => GameData.HapticOff,
    };

    [Theory]
    [InlineData(SWITCH_TYPE.SFX)]
    [InlineData(SWITCH_TYPE.BGM)]
    [InlineData(SWITCH_TYPE.ANALYTICS)]
    public void A_tap_flips_the_stored_flag_and_the_look(SWITCH_TYPE type)
    {
        var control = SwitchOf(type);
        control.Tap();
        // The knob slides, so its position is compared only after a quarter second. Off means a
        // true flag, the knob at -KnobX and icon 0; on means false, +KnobX and icon 1.
        host.Seconds(0.25f);
        Assert.True(Flag(type));
        Assert.Equal(-Switch.KnobX, control.stwitchButton.anchoredPosition.X, 2);
        Assert.Equal(control.bgOffColor, control.imageBg.color);
        Assert.Same(control.spriteIcon[0], control.icon.sprite);

        control.Tap();
        host.Seconds(0.25f);
        Assert.False(Flag(type));
        Assert.Equal(Switch.KnobX, control.stwitchButton.anchoredPosition.X, 2);
        Assert.Same(control.spriteIcon[1], control.icon.sprite);
    }

    [Theory]
    [InlineData(SWITCH_TYPE.SFX, SliderType.Effect, SliderType.Music)]
    [InlineData(SWITCH_TYPE.BGM, SliderType.Music, SliderType.Effect)]
    public void A_volume_slider_dims_and_stops_answering_while_its_sound_is_switched_off(SWITCH_TYPE type, SliderType dimmed, SliderType lit)
    {
        SwitchOf(type).Tap();
        // The sliders are read one frame after the tap. Checking the other slider too shows that a
        // switch dims only its own sound's row.
        host.Frame();
        Assert.Equal((AudioBar.SwitchedOffAlpha, false), (BarOf(dimmed).row.alpha, BarOf(dimmed).row.interactable));
        Assert.Equal((1f, true), (BarOf(lit).row.alpha, BarOf(lit).row.interactable));

        SwitchOf(type).Tap();
        host.Frame();
        Assert.Equal((1f, true), (BarOf(dimmed).row.alpha, BarOf(dimmed).row.interactable));
    }

    [Fact]
    public void The_music_switch_stops_and_starts_the_music()
    {
        // Music has to be playing first, or the tap would have nothing to stop and the first
        // assertion would prove nothing.
        audio.PlayBGM(BGM_KEY.BgMusic, 0.2f);
        SwitchOf(SWITCH_TYPE.BGM).Tap();
        Assert.False(audio.bgMusicSource.IsPlaying);

        SwitchOf(SWITCH_TYPE.BGM).Tap();
        Assert.True(audio.bgMusicSource.IsPlaying);
        Assert.Same(audio.bgm_Music, audio.bgMusicSource.Clip);
    }

    /// <summary>
    /// FindAll includes inactive objects, so a vibration switch that was built but merely hidden
    /// would fail this too.
    /// </summary>
    [Fact]
    public void A_desktop_offers_no_vibration_switch() =>
        Assert.DoesNotContain(FindAll<Switch>(Panel.gameObject), s => s.switchType == SWITCH_TYPE.HAPTIC);

    [Fact]
    public void The_effects_slider_changes_how_loud_effects_are_heard()
    {
        BarOf(SliderType.Effect).slider.value = 0.25f;
        Assert.Equal(0.25f, SoundSettings.VolumeEffect, 4);
        // A clip of level 0.8 played at volume 1 with the effects slider at 0.25 should be heard
        // at 0.8 × 0.25 = 0.2.
        audio.PlayUISound(Level(0.8f), 1f);
        Assert.Equal(0.2f, Heard(), 3);
    }

    [Fact]
    public void The_music_slider_changes_the_music_volume_and_mutes_at_zero()
    {
        var music = BarOf(SliderType.Music);
        music.slider.value = 0.5f;
        Assert.Equal(0.5f, audio.bgMusicSource.Volume, 4);
        Assert.False(music.iconMude.activeSelf);

        music.slider.value = 0f;
        Assert.Equal(0f, SoundSettings.VolumeMusic);
        Assert.Equal(0f, audio.bgMusicSource.Volume);
        Assert.True(music.iconMude.activeSelf);
    }

    [Fact]
    public void The_settings_button_slides_the_panel_in_and_out()
    {
        Bar.SettingsClick();
        // Both waits give the slide time to end before the position is compared with its open or
        // closed value.
        host.Seconds(0.3f);
        Assert.True(Panel.isOpen);
        Assert.Equal(Panel.posOpenY, Panel.panelSetting.anchoredPosition.Y, 1);
        Assert.True(Panel.fadeDim.gameObject.activeSelf);

        Bar.SettingsClick();
        host.Seconds(0.3f);
        Assert.False(Panel.isOpen);
        Assert.Equal(Panel.posCloseY, Panel.panelSetting.anchoredPosition.Y, 1);
        Assert.False(Panel.fadeDim.gameObject.activeSelf);
    }

    [Fact]
    public void Link_buttons_open_the_configured_pages()
    {
        Info.settings = Info.settings with { privacyUrl = "https://carrom.example.org/privacy", devWebsite = "https://carrom.example.org" };
        Panel.Click_Privacy();
        Panel.Click_WebSite();
        // The sequences are compared in order, so the privacy page must come first and each click
        // must open exactly one page.
        Assert.Equal([new Uri(Info.settings.privacyUrl), new Uri(Info.settings.devWebsite)], opened);
    }

    [Fact]
    public void A_link_with_no_address_configured_has_no_button_and_deleting_the_data_needs_none()
    {
        Assert.All(["Rate us", "More games", "Community", "Website", "Privacy"], name => Assert.Null(Panel.transform.Find(name)));
        // Finding this button by the same lookup shows that the nulls above mean absent buttons
        // and not a search in the wrong place.
        Assert.NotNull(Panel.transform.Find("Delete my data"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Delete_my_data_wipes_the_local_save_only_once_confirmed(bool confirm)
    {
        // 123 differs from the 5000 coins a wiped save is expected to show, so the balance tells
        // which of the two happened.
        StatsData.Coins = 123;
        Panel.Click_DataDeletion();
        Assert.True(Panel.confirmDelete.activeSelf);

        if (confirm) Panel.Click_DeleteData(); else Panel.Click_KeepData();

        Assert.False(Panel.confirmDelete.activeSelf);
        Assert.Equal(confirm ? 5000 : 123, StatsData.Coins);
        if (confirm) Assert.Equal(Panel_Settings.DeletedToast, loading.textToast.text);
    }

    [Theory]
    [InlineData("https://carrom.example.org/privacy", true)]
    [InlineData("http://carrom.example.org", true)]
    [InlineData("mailto:support@carrom.example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://carrom.example.org/file", false)]
    [InlineData("carrom.example.org; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_are_opened(string url, bool opens)
    {
        Info.settings = Info.settings with { privacyUrl = url };
        Panel.Click_Privacy();
        // The count is read before the direct OpenURL call below, so it reflects the panel's click
        // alone.
        Assert.Equal(opens, opened.Count == 1);
        Assert.Equal(opens, Device.OpenURL(url));
    }
}
