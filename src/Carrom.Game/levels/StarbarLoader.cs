using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Levels;

/// <summary>
/// The challenge bar's star meter. Pucks potted fill it up to the first star; a won level fills it to the
/// stars earned. The fill grows at a full bar per second and each star pops, with its chime, the first
/// time the fill passes its mark.
/// </summary>
public sealed class StarbarLoader : Behaviour
{
    public const float Star1Mark = 0.4f, Star2Mark = 0.66f, Star3Mark = 0.925f;

    public Image starbarValueBar = null!;
    public RectTransform starMain1 = null!, starMain2 = null!, starMain3 = null!;
    /// <summary>Fill the bar is heading for, and the fill shown, 0 to 1.</summary>
    public float currentVal, prevVal;
    public bool star1Earned, star2Earned, star3Earned;

    bool firstEnabled;

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        star1Earned = star2Earned = star3Earned = false;
    }

    public void resetStarBar()
    {
        currentVal = prevVal = 0f;
        starbarValueBar.fillAmount = 0f;
        foreach (var star in Stars) star.localScale = Vector3.Zero;
    }

    /// <param name="starsEarned">−1 while playing: the bar shows the share of targets potted up to the first star.</param>
    public void updateStarBar(int pucksPotted, int totalPucks, int starsEarned)
    {
        currentVal = starsEarned switch
        {
            -1 => totalPucks > 0 ? (float)pucksPotted / totalPucks * Star1Mark : 0f,
            >= 3 => 1f,
            2 => 0.66f,
            1 => Star1Mark,
            _ => currentVal,
        };
    }

    protected override void Update() => updateBarUI();

    void updateBarUI()
    {
        if (currentVal < prevVal)
        {
            prevVal = currentVal;
            starbarValueBar.fillAmount = prevVal;
            return;
        }
        if (prevVal >= currentVal) return;
        prevVal = MathF.Min(prevVal + Time.deltaTime, currentVal);
        starbarValueBar.fillAmount = prevVal;
        PopPassedStar();
    }

    // One star a frame; when the fill has passed several marks at once the highest goes first.
    void PopPassedStar()
    {
        if (!star3Earned && prevVal >= Star3Mark)
        {
            star3Earned = true;
            Pop(starMain3, UI_EFFECTS.GameStar3);
        }
        else if (!star2Earned && prevVal >= Star2Mark)
        {
            star2Earned = true;
            Pop(starMain2, UI_EFFECTS.GameStar2);
        }
        else if (!star1Earned && prevVal >= Star1Mark)
        {
            star1Earned = true;
            Pop(starMain1, UI_EFFECTS.GameStar1);
        }
    }

    static void Pop(RectTransform star, UI_EFFECTS chime)
    {
        TweenManager.Kill(star);
        star.localScale = Vector3.Zero;
        Tween.Sequence()
            .Append(star.ScaleTo(1.3f, 0.1f))
            .Append(star.ScaleTo(1f, 0.1f))
            .SetTarget(star);
        AudioManager.Instance?.PlayEffect(chime, 1f);
    }

    RectTransform[] Stars => [starMain1, starMain2, starMain3];
}
