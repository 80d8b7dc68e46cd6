using System.Collections;
using System.Globalization;
using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App.Feedback;

/// <summary>
/// The big words over the board: fouls, happy words and combo counts slam in from large, hold and
/// shrink away; an amazing shot plays its burst. Once the failed-level banner is up nothing else cheers.
/// All of it runs on scaled time, so cheers freeze while the game is paused.
/// </summary>
public sealed class CheersManager : Singleton<CheersManager>
{
    public const float FoulHold = 2f, HappyWordHold = 1.5f, ComboHold = 2f, AmazingHold = 1.5f, ScaleTime = 0.1f;

    public RectTransform foul = null!, combo = null!, happyWord = null!;
    public Label foulText = null!, comboText = null!, happyWordText = null!;
    public SceneObject failedView = null!;
    public Label failedLevelText = null!;
    public Vector3 scale5 = new(5f);
    public SceneObject amazing = null!;
    public AmazingAnimation amazingAnim = null!;

    public void showCheer(string message, CHEER_TYPE cheerType)
    {
        if (failedView.activeSelf) return;
        switch (cheerType)
        {
            case CHEER_TYPE.FOUL:
                Banner(foul, foulText, message, FoulHold);
                Play(UI_EFFECTS.CheerFoul);
                break;
            case CHEER_TYPE.HAPPY_WORD:
                Banner(happyWord, happyWordText, message, HappyWordHold);
                Play(UI_EFFECTS.CheerHappyWord);
                break;
            case CHEER_TYPE.COMBO:
                Banner(combo, comboText, message, ComboHold);
                AudioManager.Instance?.PlayEffectCombo(ComboClip(message));
                break;
            case CHEER_TYPE.AMAZING:
                amazing.SetActive(true);
                Play(UI_EFFECTS.LuckyCombo);
                StartCoroutine(AmazingSequence());
                break;
        }
    }

    public void ShowFailedView()
    {
        Play(UI_EFFECTS.GameLost);
        failedLevelText.text = "LEVEL " + (StatsData.LevelPlaying + 1).ToString(CultureInfo.InvariantCulture);
        failedView.SetActive(true);
    }

    /// <summary>A combo of n plays the n-th combo clip; text that is not a count plays the first.</summary>
    static int ComboClip(string message) =>
        int.TryParse(message, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? Math.Max(n - 1, 0) : 0;

    // A repeat of a showing cheer restarts it from large; the earlier run still hides it when it ends.
    void Banner(RectTransform banner, Label text, string message, float hold)
    {
        TweenManager.Kill(banner);
        banner.localScale = scale5;
        text.text = message;
        banner.gameObject.SetActive(true);
        StartCoroutine(BannerSequence(banner, hold));
    }

    static IEnumerator BannerSequence(RectTransform banner, float hold)
    {
        banner.ScaleTo(1f, ScaleTime);
        yield return Wait.Seconds(ScaleTime + hold);
        banner.ScaleTo(0f, ScaleTime);
        yield return Wait.Seconds(ScaleTime);
        banner.gameObject.SetActive(false);
    }

    IEnumerator AmazingSequence()
    {
        yield return Wait.Seconds(0.1f);
        amazingAnim.Play();
        yield return Wait.Seconds(AmazingHold);
        amazingAnim.Stop();
        amazing.SetActive(false);
    }

    static void Play(UI_EFFECTS effect) => AudioManager.Instance?.PlayEffect(effect, 1f);
}
