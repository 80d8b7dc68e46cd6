/*
 * Checks how the guide's item is counted, spent and topped up by a video. The constructor gives
 * each case fresh in-memory preferences and a guide; Button then stores an item count and builds
 * the button from it, and VideoEnding fixes how a video will end. The cases press through
 * guideActionCommon and compare the stored count, the button's look and the active flag, which
 * Dispose clears afterwards.
 */
using Carrom.Game.Ads;
using Carrom.Game.Input;
using Carrom.Game.Profile;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Tests.Guide;

public sealed class PowerAimTests : EngineTest
{
    readonly GuideSystem guide;

    public PowerAimTests()
    {
        Prefs.Use(new MemoryPreferenceStore());
        guide = GuideBuilder.Build(new SceneObject("Match").transform, []);
    }

    public override void Dispose()
    {
        // The flag is static, so it is put back here to keep a case that ends with the guide on
        // from affecting the next one.
        StatsData.PowerAimActive = false;
        base.Dispose();
    }

    static PowerAimManager Button(int items)
    {
        // The count is stored before the button is built, because the badge case reads the text
        // and badge straight after building, with no frame in between.
        StatsData.PowerAim = items;
        return PowerAimManagerBuilder.Build(Canvas("MatchUI", 10).rectTransform);
    }

    /// <summary>A video that ends the way the case says.</summary>
    static FakeAd VideoEnding(AD_STATUS outcome)
    {
        // The fake network goes in before the controller is added, so the controller starts with
        // it in place.
        var network = FakeAdNetwork.Install(outcome);
        new SceneObject("AdsController").AddComponent<AdsController>();
        return network.Video;
    }

    /// <summary>
    /// The badge turns on at zero and below, while the text shows the raw count: -1 gives the badge
    /// and the text "-1".
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void The_ad_badge_shows_exactly_when_no_item_is_left(int items, bool badge)
    {
        var manager = Button(items);

        Assert.Equal(badge, manager.adsHolder.activeSelf);
        Assert.Equal(items.ToString(), manager.turnText.text);
    }

    /// <summary>
    /// The video only fills the stock: the count goes from 0 to 2 and stays there, since the same
    /// press does not also spend one and start the guide.
    /// </summary>
    [Fact]
    public void With_no_item_a_watched_video_gives_two_without_switching_the_guide_on()
    {
        var manager = Button(0);
        var video = VideoEnding(AD_STATUS.COMPLETED);

        manager.guideActionCommon();

        Assert.Equal(1, video.shows);
        Assert.Equal(2, StatsData.PowerAim);
        Assert.Equal("2", manager.turnText.text);
        Assert.False(manager.adsHolder.activeSelf);
        Assert.False(manager.isActive);
        Assert.False(StatsData.PowerAimActive);
        Assert.False(guide.isGuideAuto);
    }

    /// <summary>
    /// Only COMPLETED pays. With these outcomes the count stays 0, and so the badge stays on.
    /// </summary>
    [Theory]
    [InlineData(AD_STATUS.CLOSED)]
    [InlineData(AD_STATUS.FALIED)]
    [InlineData(AD_STATUS.NONE)]
    public void A_video_not_watched_to_the_end_grants_nothing(AD_STATUS outcome)
    {
        var manager = Button(0);
        VideoEnding(outcome);

        manager.guideActionCommon();

        Assert.Equal(0, StatsData.PowerAim);
        Assert.True(manager.adsHolder.activeSelf);
    }

    /// <summary>
    /// The second press finds the guide already active and is ignored: 3 items become 2, not 1, and
    /// no video is shown. AimUsed ends the active look and brings the remaining 2 back as text.
    /// </summary>
    [Fact]
    public void An_item_is_spent_once_per_shot_and_shown_again_when_the_shot_is_over()
    {
        var manager = Button(3);
        var video = VideoEnding(AD_STATUS.COMPLETED);

        manager.guideActionCommon();
        manager.guideActionCommon();

        Assert.Equal(2, StatsData.PowerAim);
        Assert.True(StatsData.PowerAimActive);
        Assert.True(manager.activeBg.activeSelf);
        Assert.Equal(0, video.shows);

        manager.AimUsed();

        Assert.False(StatsData.PowerAimActive);
        Assert.False(manager.activeBg.activeSelf);
        Assert.Equal("2", manager.turnText.text);
    }

    /// <summary>
    /// BotGuideTest sets the same flag and background as a paid press, but the count stays at 1.
    /// </summary>
    [Fact]
    public void The_bot_s_active_look_spends_no_item()
    {
        var manager = Button(1);

        manager.BotGuideTest();

        Assert.Equal(1, StatsData.PowerAim);
        Assert.True(StatsData.PowerAimActive);
        Assert.True(manager.activeBg.activeSelf);
    }
}
