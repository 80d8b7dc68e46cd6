using System.Globalization;
using Carrom.Game.Art.Ui;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>The player card at the top of home: avatar, name, level and experience. It is made hidden and clear, and fades in when filled.</summary>
public sealed class MyInfo : Behaviour
{
    public Image imageIcon = null!;
    public Label textName = null!, textLv = null!, textSlider = null!;
    public Slider slider = null!;
    public CanvasGroup canvasGroup = null!;

    public void SetMyInfo()
    {
        gameObject.SetActive(true);
        TweenManager.Kill(canvasGroup);
        canvasGroup.FadeTo(1f, 0.25f).SetEase(Ease.OutSine);
        var (exp, maxExp) = (GameData.PlayerExp, GameData.PlayerMaxExp);
        textLv.text = GameData.PlayerLevel.ToString(CultureInfo.InvariantCulture);
        textSlider.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1} xp", exp, maxExp);
        slider.maxValue = maxExp;
        slider.SetValueWithoutNotify(exp);
        imageIcon.sprite = UiArt.Avatar(StatsData.PhotoId);
        textName.text = StatsData.UserName;
    }
}
