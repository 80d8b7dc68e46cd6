/*
 * Shows a won challenge and pays for it in two steps: the statistics grow when the amounts are
 * calculated, the balances when the animation reaches each reward. Start calls
 * ShowGameOverChallenge, which picks the player's record, runs the three Calculate methods and
 * then AnimateChallengeWon; the order matters because the sequence is built from the flags they
 * set. GrantReward uses the same amounts again after a completed video. Next and home both end in
 * LoadHome and differ in what they leave in Global.autoLevelOpen.
 */
using System.Numerics;
using Carrom.Game.Ads;
using Carrom.Game.App;
using Carrom.Game.Sound;
using Carrom.Game.Profile;
using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Levels;

/// <summary>
/// The result screen of a won challenge: the card slams in, the stars and crown land one by one, each reward
/// is paid as it is shown, and Next goes back to the ladder. A rewarded video doubles the rewards.
/// </summary>
public sealed class SceneOverController : Singleton<SceneOverController>
{
    public const string Title = "LEVEL CLEAR";

    public SceneObject fx_won = null!, fx_cameraClicks = null!;
    public GameOverChallenge gameOverChallenge = null!;
    /// <summary>The button revealed last: Next.</summary>
    public RectTransform? tempButton;
    /// <summary>
    /// Set by the Calculate methods and read later by the reveal's callbacks and by GrantReward, so
    /// they must keep their values while the screen is up.
    /// </summary>
    public bool hasCoinRewards, hasGemsRewards, hasAimRewards;
    public int coinsEarned, gemsEarned, aimEarned;

    Sequence? reveal;
    /// <summary>
    /// The device player's record replaces this one when there is one, so the reward code has a
    /// record either way.
    /// </summary>
    PlayerInfo record = new(PLAYER_INDEX.PLAYER_1);

    static GameOverHandler Result => LocalStorage.getInstance().gameOverHandler;

    protected override void Start()
    {
        if (LocalStorage.getInstance().game_Type == GAME_TYPE.CHALLENGE) ShowGameOverChallenge();
        if (AppController.Instance is { } app)
        {
            app.commonUI.Show();
            app.commonUI.ShowCoinGem();
            app.commonUI._CoinGem.SetLargeSize();
            // The loading cover goes last, once the card and the currency bar are set up.
            app.HideLoading();
        }
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.GameWon, 0.6f);
    }

    protected override void Update()
    {
        if (PlatformInput.GetKeyDown(Key.Escape)) ShowHome();
    }

    /// <summary>
    /// Stops the steps still to come, whose callbacks would otherwise touch this scene's objects
    /// after it is gone; reveal is null when no animation was built.
    /// </summary>
    protected override void OnDestroy() => reveal?.Kill();

    public void ShowGameOverChallenge()
    {
        var card = gameOverChallenge;
        card.gameObject.SetActive(true);
        // With a first player set, the card is active but no reward is calculated and no sequence
        // is built.
        if (Result.firstPlayer != PLAYER_INDEX.NONE) return;
        record = Result.devicePlayer ?? record;
        // challengeIndex counts from 0, so index 4 reads "LEVEL 5".
        card.levelIndex.text = "LEVEL " + (record.challengeIndex + 1);
        card.titleText.text = Title;
        tempButton = card.nextButton;
        CalculateCoinRewards();
        CalculateGemsRewards();
        CalculateAimRewards();
        AnimateChallengeWon();
    }

    /// <summary>The level just won, counted from 1: the ladder has already moved on to the next.</summary>
    static int LevelWon => StatsData.LevelPlaying;

    /// <summary>
    /// The flag is set whatever the amount, so a win of 0 coins still shows its row as "+0" and
    /// brings up the double button. Each call adds to LevelCoinsWon, so call it once per win.
    /// </summary>
    public void CalculateCoinRewards()
    {
        hasCoinRewards = true;
        coinsEarned = ChallengeRewards.Coins(LevelWon, record);
        gameOverChallenge.coinsEarned.text = "+" + coinsEarned;
        StatsData.LevelCoinsWon += coinsEarned;
    }

    public void CalculateGemsRewards()
    {
        // Drawn once and kept, so the number shown, credited and doubled is the same; a second
        // call would draw again and add to the statistics again.
        gemsEarned = ChallengeRewards.Gems(LevelWon, record, Rng.Range);
        hasGemsRewards = gemsEarned > 0;
        if (!hasGemsRewards) return;
        gameOverChallenge.gemsEarned.text = "+" + gemsEarned;
        StatsData.LevelGemsWon += gemsEarned;
    }

    public void CalculateAimRewards()
    {
        aimEarned = ChallengeRewards.PowerAim(record);
        hasAimRewards = aimEarned > 0;
        // With no aims the label and the statistics stay as they are, and AnimateChallengeWon
        // leaves the row out.
        if (!hasAimRewards) return;
        gameOverChallenge.aimEarned.text = "+" + aimEarned;
        StatsData.LevelPowerAimWon += aimEarned;
    }

    bool HasAnyReward => hasCoinRewards || hasGemsRewards || hasAimRewards;

    /// <summary>
    /// Builds the whole reveal up front: Append puts a step after the last one, Join runs it beside
    /// that step. With three stars, coins only and no crown, the buttons come after 0.2 + 3 × 0.3 +
    /// 3 × 0.2 + 0.2 + 0.5 = 2.4 seconds.
    /// </summary>
    public void AnimateChallengeWon()
    {
        var card = gameOverChallenge;
        card.isCorwn = record.crownEarned >= Global_Game.Level_Crown;
        if (card.isCorwn) Effect(UI_EFFECTS.CheerClaps, 0.4f);
        // Starts at double size, so shrinking to 1 with a bounce looks like a slam.
        card.transform.localScale = new Vector3(2f);
        card.ResetView();

        var s = Tween.Sequence();
        s.AppendInterval(0.2f);
        s.AppendCallback(() => { card.gameObject.SetActive(true); fx_won.SetActive(true); });
        s.Append(card.transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBounce));
        s.AppendCallback(() => card.titleHolder.gameObject.SetActive(true));
        s.Append(card.titleHolder.ScaleTo(1f, 0.3f).SetEase(Ease.OutBounce));
        card.starHolder.gameObject.SetActive(true);
        s.Append(card.starHolder.ScaleTo(1f, 0.3f).SetEase(Ease.OutBounce));
        AppendStars(s, card);
        if (HasAnyReward) s.AppendCallback(() => card.rewardsHolder.gameObject.SetActive(true));
        if (hasCoinRewards) AppendReward(s, card.coinHolder, () => StatsData.Coins += coinsEarned);
        if (hasGemsRewards) AppendReward(s, card.gemsHolder, () => StatsData.Gems += gemsEarned);
        if (hasAimRewards) AppendReward(s, card.aimHolder, () => StatsData.PowerAim += aimEarned);
        if (card.isCorwn) AppendCrown(s, card);
        s.AppendInterval(0.5f);
        // Comes after the reward steps, so the double button cannot be pressed before the first
        // payment.
        s.AppendCallback(() => ShowButtons(card));
        s.Append(card.nextButton.ScaleTo(1f, 0.2f).SetEase(Ease.OutCubic));
        s.Join(card.homeButton.ScaleTo(1f, 0.2f).SetEase(Ease.OutCubic));
        if (Result.gameOverStatus == GO_STATUS.WON)
        {
            card.tasksUI.gameObject.SetActive(true);
            s.Append(card.tasksUI.ScaleTo(1f, 0.2f).SetEase(Ease.OutCubic));
        }
        reveal = s;
    }

    void AppendStars(Sequence s, GameOverChallenge card)
    {
        UI_EFFECTS[] chimes = [UI_EFFECTS.GOStar1, UI_EFFECTS.GOStar2, UI_EFFECTS.GOStar3];
        // Two stars earned give k = 0 and 1, so GOStar1 then GOStar2; none earned adds no step,
        // and more than three still stops at three.
        for (var k = 0; k < 3 && k < record.starsEarned; k++)
        {
            // Each turn of the loop has its own star and chime; a callback that used k would read
            // its final value, since it runs after the loop has ended.
            var star = card.Stars[k];
            var chime = chimes[k];
            s.AppendCallback(() => { star.gameObject.SetActive(true); Effect(chime, 1f); });
            s.Append(star.ScaleTo(1f, 0.2f).SetEase(Ease.OutCubic));
        }
    }

    /// <summary>
    /// Credit runs once the holder has grown to full size, and reads the amount at that moment
    /// rather than when the sequence is built.
    /// </summary>
    static void AppendReward(Sequence s, RectTransform holder, Action credit)
    {
        s.AppendInterval(0.1f);
        s.AppendCallback(() => { holder.gameObject.SetActive(true); Effect(UI_EFFECTS.ProfileSwipe, 0.3f); });
        s.Append(holder.ScaleTo(1f, 0.1f).SetEase(Ease.InOutBack));
        s.AppendCallback(credit);
    }

    void AppendCrown(Sequence s, GameOverChallenge card)
    {
        s.AppendInterval(0.1f);
        s.AppendCallback(() => { card.crownHolder.gameObject.SetActive(true); Effect(UI_EFFECTS.PopupShow, 1f); });
        s.Append(card.crownHolder.ScaleTo(1f, 0.1f).SetEase(Ease.InOutBack));
        s.AppendCallback(() =>
        {
            Effect(UI_EFFECTS.LuckyCombo, 1f);
            fx_cameraClicks.SetActive(true);
            AppController.Instance?.CameraSound();
        });
    }

    void ShowButtons(GameOverChallenge card)
    {
        tempButton?.gameObject.SetActive(true);
        card.homeButton.gameObject.SetActive(true);
        if (HasAnyReward) card.doubleButton.gameObject.SetActive(true);
    }

    public void DoubleRewardButton()
    {
        // Hidden before the video is requested, so a second tap cannot ask for another; any status
        // but COMPLETED pays nothing and leaves it hidden.
        gameOverChallenge.doubleButton.gameObject.SetActive(false);
        AdsController.ShowRewarded(status =>
        {
            if (status != AD_STATUS.COMPLETED) return;
            Effect(UI_EFFECTS.PopupHide, 0.4f);
            GrantReward();
        });
    }

    /// <summary>Pays the rewards a second time, flying the coins and gems to the bar; the statistics keep the single amounts.</summary>
    public void GrantReward()
    {
        var card = gameOverChallenge;
        // Needs a live AppController, because the coins and gems are paid through the item flight
        // of its common UI.
        var fly = AppController.Instance!.commonUI._GetItem;
        if (hasCoinRewards)
        {
            card.coin2x.SetActive(true);
            fly.GetCoin(coinsEarned, GetItemObject.CanvasCentre(card.coinHolder));
        }
        if (hasGemsRewards)
        {
            card.gems2x.SetActive(true);
            fly.GetGem(gemsEarned, GetItemObject.CanvasCentre(card.gemsHolder));
        }
        if (hasAimRewards)
        {
            card.aim2x.SetActive(true);
            // Aims have no flight, so they go straight to the balance.
            StatsData.PowerAim += aimEarned;
        }
    }

    /// <summary>Back to the ladder, which opens by itself and shows the level just passed.</summary>
    public void nextButtonAction()
    {
        Effect(UI_EFFECTS.ButtonClick, 0.6f);
        StatsData.LevelPlayingTemp = StatsData.LevelPlaying;
        Global.autoLevelOpen = true;
        LoadHome();
    }

    public void ShowHome()
    {
        // Set to false explicitly, since an earlier Next may have left it true.
        Global.autoLevelOpen = false;
        LoadHome();
    }

    /// <summary>
    /// Without an AppController nothing happens, and InfoMaster is not even read.
    /// </summary>
    static void LoadHome() => AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_home);

    static void Effect(UI_EFFECTS effect, float volume) => AudioManager.Instance?.PlayEffect(effect, volume);
}
