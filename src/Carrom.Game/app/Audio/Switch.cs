using Carrom.Game.Profile;
using Carrom.Platform.Rendering;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;
using Carrom.Game.Sound;

namespace Carrom.Game.App.Audio;

/// <summary>
/// One settings switch over a stored flag (vibration, effects, music or usage data). A tap flips the flag; the
/// music switch also stops or starts the music, and the usage-data one starts or stops analytics at once. The knob slides and the colours change on real time.
/// </summary>
public sealed class Switch : UIBehaviour, IPointerClickHandler
{
    public const float KnobX = 42.3f;

    public SWITCH_TYPE switchType;
    public Image icon = null!;
    /// <summary>Index 0 is the off icon, 1 the on icon.</summary>
    public Sprite[] spriteIcon = [];
    public RectTransform stwitchButton = null!;
    public Image imageHandle = null!, imageBg = null!;
    public Color onColor, offColor, bgOnColor, bgOffColor;

    /// <summary>The setting is on: the stored flags say "off", and no flag counts as on.</summary>
    public bool IsOn => switchType switch
    {
        SWITCH_TYPE.BGM => !SoundSettings.BGMoff,
        SWITCH_TYPE.SFX => !SoundSettings.SFXOff,
        SWITCH_TYPE.HAPTIC => !GameData.HapticOff,
        SWITCH_TYPE.ANALYTICS => !GameData.AnalyticsOff,
        _ => true,
    };

    protected override void Awake() => SetSwitch();

    public void SetSwitch()
    {
        var on = IsOn;
        if (spriteIcon.Length == 2) icon.sprite = spriteIcon[on ? 1 : 0];
        TweenManager.Kill(imageHandle);
        TweenManager.Kill(imageBg);
        TweenManager.Kill(stwitchButton);
        imageHandle.ColorTo(on ? onColor : offColor, 0.15f).SetEase(Ease.OutCubic).SetUpdate(true);
        imageBg.ColorTo(on ? bgOnColor : bgOffColor, 0.15f).SetEase(Ease.OutCubic).SetUpdate(true);
        stwitchButton.MoveAnchoredX(on ? KnobX : -KnobX, 0.2f).SetUpdate(true);
    }

    public void OnPointerClick(PointerEventData eventData) => Tap();

    public void Tap()
    {
        switch (switchType)
        {
            case SWITCH_TYPE.BGM:
                SoundSettings.BGMoff = !SoundSettings.BGMoff;
                if (SoundSettings.BGMoff) AudioManager.Instance?.StopBGM(BGM_KEY.BgMusic);
                else AudioManager.Instance?.PlayBGM(BGM_KEY.BgMusic, 0.2f);
                break;
            case SWITCH_TYPE.SFX:
                SoundSettings.SFXOff = !SoundSettings.SFXOff;
                break;
            case SWITCH_TYPE.HAPTIC:
                GameData.HapticOff = !GameData.HapticOff;
                break;
            case SWITCH_TYPE.ANALYTICS:
                GameData.AnalyticsOff = !GameData.AnalyticsOff;
                BackendManager.Instance?.SetAnalyticsCollection(!GameData.AnalyticsOff);
                break;
        }
        SetSwitch();
    }
}
