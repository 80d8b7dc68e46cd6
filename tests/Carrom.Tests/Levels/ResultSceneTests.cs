/*
 * Plays the result scene in simulated time and checks when and how much it pays. Open fills the
 * shared match record and sets known coins, gems and aims before it loads the scene, so each test
 * measures payment as a difference from those amounts. Rewards are added during the reveal and not
 * on load, and the video bonus is added on top afterwards. The times expected in the tests depend
 * on the number of stars, because each star delays the rewards by 0.2 seconds.
 */
using Carrom.Game.Ads;
using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Tests.App;

namespace Carrom.Tests.Levels;

/// <summary>The result scene of a won challenge, from the match record it is handed to Next.</summary>
public sealed class ResultSceneTests : ShellTest
{
    const int StartCoins = 100, StartGems = 10, StartAim = 3;

    /// <summary>
    /// Overloads the scene-opening method of the base class, which it calls at the end. The record,
    /// the starting amounts and the random seed all have to be in place before that call, because
    /// the scene reads them as it runs. With both allCombo and allLives off, neither gems nor aims
    /// are awarded.
    /// </summary>
    SceneOverController Open(int stars, bool crown, bool allCombo = true, bool allLives = true)
    {
        var match = LocalStorage.getInstance();
        match.game_Type = GAME_TYPE.CHALLENGE;
        match.gameOverHandler.gameOverStatus = GO_STATUS.WON;
        var record = new PlayerInfo(PLAYER_INDEX.PLAYER_1) { starsEarned = stars, crownEarned = crown ? 1 : 0, pCombos = 3, challengeIndex = 0 };
        record.pAllCombo = allCombo;
        record.pAllLifes = allLives;
        match.gameOverHandler.devicePlayer = record;
        StatsData.LevelPlaying = 1;
        StatsData.Coins = StartCoins;
        StatsData.Gems = StartGems;
        StatsData.PowerAim = StartAim;
        // A fixed seed makes random draws in the scene the same on every run.
        Rng.Seed(1);
        Open(Info.scene_gameover);
        return SceneOverController.Instance!;
    }

    [Fact]
    public void The_card_names_the_level_and_each_reward_is_paid_at_its_own_step_of_the_reveal()
    {
        var result = Open(stars: 2, crown: false);
        var card = result.gameOverChallenge;
        Assert.Equal(("LEVEL CLEAR", "LEVEL 1", "+18"), (card.titleText.text, card.levelIndex.text, card.coinsEarned.text));

        // Keeps the time at which an amount first differs from its start. TryAdd ignores later
        // frames, so the value is the moment of payment and not the end of the loop.
        var paid = new Dictionary<string, float>();
        var start = Time.time;
        while (Time.time - start < 3f)
        {
            host.Frame();
            if (StatsData.Coins != StartCoins) paid.TryAdd("coins", Time.time - start);
            if (StatsData.Gems != StartGems) paid.TryAdd("gems", Time.time - start);
            if (StatsData.PowerAim != StartAim) paid.TryAdd("aim", Time.time - start);
        }

        // Card, title and star group pop by 1.1 s, two stars by 1.5 s, then 0.2 s per reward.
        Assert.Equal(1.7f, paid["coins"], 0.05f);
        Assert.Equal(1.9f, paid["gems"], 0.05f);
        Assert.Equal(2.1f, paid["aim"], 0.05f);
        Assert.Equal((StartCoins + 18, StartAim + 1), (StatsData.Coins, StatsData.PowerAim));
        Assert.Equal((18, 1), (StatsData.LevelCoinsWon, StatsData.LevelPowerAimWon));
        // The number of gems is not fixed in the test; it has to equal what the statistics
        // recorded.
        Assert.Equal(StatsData.Gems - StartGems, StatsData.LevelGemsWon);
        Assert.True(card.nextButton.gameObject.activeSelf && card.doubleButton.gameObject.activeSelf);
        Assert.False(card.starHolder_3.gameObject.activeSelf);
        Assert.False(card.crownHolder.gameObject.activeSelf);
        Assert.False(result.fx_cameraClicks.activeSelf);
    }

    [Fact]
    public void A_crown_lands_after_the_rewards_with_the_camera_flashes()
    {
        var result = Open(stars: 3, crown: true, allCombo: false, allLives: false);
        // Three stars end at 1.7 seconds, one step later than two, and the coins follow at 1.9.
        // The crown must still be hidden then and has to be there by 2.2.
        host.Seconds(1.9f);
        Assert.False(result.gameOverChallenge.crownHolder.gameObject.activeSelf);

        host.Seconds(0.3f);
        Assert.True(result.gameOverChallenge.crownHolder.gameObject.activeSelf);
        Assert.True(result.fx_cameraClicks.activeSelf);
        Assert.False(result.hasGemsRewards || result.hasAimRewards);
    }

    [Theory]
    [InlineData(AD_STATUS.COMPLETED, 2)]
    [InlineData(AD_STATUS.CLOSED, 1)]
    [InlineData(AD_STATUS.FALIED, 1)]
    public void Only_a_completed_video_doubles_the_rewards_and_the_statistics_keep_the_single_amounts(AD_STATUS status, int times)
    {
        // The network with its fixed outcome is installed before the ads controller is created.
        FakeAdNetwork.Install(status);
        new SceneObject("AdsController").AddComponent<AdsController>();
        var result = Open(stars: 2, crown: false);
        host.Seconds(3f);
        var gems = result.gemsEarned;

        // Pressed after 3 seconds, when the normal rewards have been paid, so the video adds a
        // second helping: 100 + 36 coins and 3 + 2 aims, against 118 and 4 without it. The button
        // goes away whatever the outcome.
        result.DoubleRewardButton();
        host.Seconds(1.5f);

        Assert.Equal((StartCoins + 18 * times, StartGems + gems * times, StartAim + times), (StatsData.Coins, StatsData.Gems, StatsData.PowerAim));
        Assert.Equal((18, gems, 1), (StatsData.LevelCoinsWon, StatsData.LevelGemsWon, StatsData.LevelPowerAimWon));
        Assert.False(result.gameOverChallenge.doubleButton.gameObject.activeSelf);
        Assert.Equal(times == 2, result.gameOverChallenge.coin2x.activeSelf);
    }

    [Fact]
    public void Next_goes_home_with_the_ladder_set_to_open()
    {
        new SceneObject("DOManager").AddComponent<DOManager>();
        // Home opens the map on arrival, so the map has to exist before Next is pressed.
        var map = LevelMapBuilder.Build();
        var result = Open(stars: 1, crown: false);
        host.Seconds(3f);

        result.nextButtonAction();
        host.Frames(3);

        Assert.Equal(Info.scene_home, SceneManager.activeSceneName);
        // The won level has challengeIndex 0, so the pick handed to home is 1, the level after it.
        Assert.Equal(1, StatsData.LevelPlayingTemp);
        Assert.False(Global.autoLevelOpen, "home has opened the ladder and cleared the flag");
        Assert.True(map.IsShown);
    }

    [Fact]
    public void Leaving_before_a_reward_is_shown_does_not_pay_it()
    {
        var result = Open(stars: 3, crown: false);
        // With three stars the coins are due at 1.9 seconds, so leaving at 1.5 comes before the
        // first payment. The extra second afterwards runs past that moment and shows that the
        // pending steps were dropped.
        host.Seconds(1.5f);

        result.ShowHome();
        host.Seconds(1f);

        Assert.Equal((StartCoins, StartAim), (StatsData.Coins, StatsData.PowerAim));
        // Unlike Next, going home this way does not ask for the map to open.
        Assert.False(Global.autoLevelOpen);
    }
}
