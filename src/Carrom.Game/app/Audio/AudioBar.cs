using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using Carrom.Game.Sound;

namespace Carrom.Game.App.Audio;

/// <summary>
/// A volume slider for the effects or the music. Moving it stores the volume and applies it to the
/// players at once, so what is heard follows the slider; at zero the icon shows the muted mark. While its
/// sound is switched off the row dims and the slider does not move.
/// </summary>
public sealed class AudioBar : UIBehaviour, IPointerUpHandler
{
    public SliderType sliderType;
    public Slider slider = null!;
    public Color colorMute, colorOn;
    public Image audioIcon = null!;
    public Carrom.Platform.Scenes.SceneObject iconMude = null!;
    /// <summary>The slider's row, dimmed while its sound is switched off.</summary>
    public CanvasGroup row = null!;

    public const float SwitchedOffAlpha = 0.4f;

    bool SoundOn => sliderType == SliderType.Music ? !SoundSettings.BGMoff : !SoundSettings.SFXOff;

    public float Value
    {
        get => sliderType == SliderType.Music ? SoundSettings.VolumeMusic : SoundSettings.VolumeEffect;
        set
        {
            if (sliderType == SliderType.Music) SoundSettings.VolumeMusic = value;
            else SoundSettings.VolumeEffect = value;
            Apply();
        }
    }

    protected override void Awake()
    {
        slider = GetComponent<Slider>()!;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.SetValueWithoutNotify(Value);
        slider.onValueChanged.AddListener(OnDragged);
        SetIocn();
    }

    protected override void LateUpdate()
    {
        var on = SoundOn;
        row.alpha = on ? 1f : SwitchedOffAlpha;
        row.interactable = on;
    }

    void OnDragged(float value)
    {
        Value = Math.Clamp(value, 0f, 1f);
        SetIocn();
    }

    void Apply()
    {
        if (AudioManager.Instance is not { } audio) return;
        if (sliderType == SliderType.Music) audio.SetBgmVolume();
        else audio.SetEffectVolume();
    }

    public void OnPointerUp(PointerEventData eventData) => AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);

    public void SetIocn()
    {
        var audible = slider.value > 0f;
        iconMude.SetActive(!audible);
        audioIcon.color = audible ? colorOn : colorMute;
    }
}
