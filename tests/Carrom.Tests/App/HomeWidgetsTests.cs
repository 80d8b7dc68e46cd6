/*
 * Drives the home scene's small widgets on a hosted frame loop and checks the state they leave
 * behind. The home tests first set saved data, settings or the ad network, then open the scene,
 * act through its bar, panels or popups, and step host time so that delayed or animated work is
 * done before the asserts. The tab bar test needs no home scene: it builds its bar and tabs from
 * bare scene objects.
 */
using Carrom.Game.Ads;
using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Tests.App;

/// <summary>The small home widgets: the tab bar, the side menu's rows, the start panel and the rate counter.</summary>
public sealed class HomeWidgetsTests : HomeTest
{
    /// <summary>
    /// The new tab registers itself in the bar's list, and its id need not be unique. Its focusItem
    /// is the highlight image's own object, so reading activeSelf there tells whether the tab is
    /// lit.
    /// </summary>
    static TapBarItem Tab(TapBarManager bar, int id)
    {
        var tab = new SceneObject("Tab" + id, bar.transform).AddComponent<TapBarItem>();
        tab.id = id;
        tab.myText = new SceneObject("Text", tab.transform, transform: new RectTransform()).AddComponent<Label>();
        tab.focusImg = new SceneObject("Focus", tab.transform, transform: new RectTransform()).AddComponent<Image>();
        tab.focusItem = tab.focusImg.gameObject;
        bar.tapBarItems.Add(tab);
        return tab;
    }

    [Fact]
    public void The_tab_bar_highlights_every_tab_of_the_index_and_opens_half_a_second_later()
    {
        var bar = new SceneObject("Tabs").AddComponent<TapBarManager>();
        // Two tabs share id 1, so Show(1) has to light both and leave only id 0 dark, giving
        // false, true, true.
        var tabs = new[] { Tab(bar, 0), Tab(bar, 1), Tab(bar, 1) };
        bar.Hide();

        bar.Show(1);
        Assert.Equal([false, true, true], tabs.Select(t => t.focusItem.activeSelf));
        Assert.Equal(bar.unSelectedColor, tabs[0].myText.color);
        Assert.Equal(1, bar.selectedIndex);
        // Colours and index change at once while the bar itself is still hidden; stepping 0.6 s
        // then passes the half-second delay.
        Assert.False(bar.gameObject.activeSelf);
        host.Seconds(0.6f);
        Assert.True(bar.gameObject.activeSelf);
    }

    [Fact]
    public void The_side_menu_fills_five_rows_and_leaves_any_further_row_as_made()
    {
        StatsData.SetLevelOn((int)LEVEL_TYPE.HARD, 4);
        Open(Info.scene_home);
        var menu = Bar.panelSideMenu.sideMenuManager;
        // One row more than the menu has content for: the sixth, at index 5, is still created but
        // keeps an empty title.
        menu.itemsToDraw = 6;

        Bar.SideMenuClick();
        host.Seconds(0.5f);

        Assert.True(Bar.panelSideMenu.isOpen);
        Assert.Equal(6, menu.sideMenuList.Count);
        Assert.Equal(("HARD", $"4/{levels.totalHardLevels}", $"{levels.totalHardLevels} Levels"), (menu.sideMenuList[1].title.text, menu.sideMenuList[1].progressText.text, menu.sideMenuList[1].desc.text));
        Assert.Equal("", menu.sideMenuList[5].title.text);
        Bar.SideMenuClick();
        host.Seconds(0.5f);
        Assert.False(Bar.panelSideMenu.fadeDim.gameObject.activeSelf);
    }

    Button MenuLink(string label)
    {
        var buttons = new List<Button>();
        // Inactive children are searched too, so a link is found even while its panel is hidden.
        // First throws when no button has that object name.
        Bar.panelSideMenu.gameObject.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.First(b => b.gameObject.name == label);
    }

    [Fact]
    public void The_side_menu_opens_a_screen_the_game_has_and_steps_aside()
    {
        Open(Info.scene_home);
        Bar.SideMenuClick();
        host.Seconds(0.5f);

        MenuLink("BONUSES").onClick.Invoke();
        host.Seconds(0.5f);

        Assert.NotEqual(CtrHome.ComingSoon, loading.textToast.text);
        Assert.False(Bar.panelSideMenu.isOpen);
        Assert.True(Home.popupDailyRewards.parent.activeSelf);
    }

    [Theory]
    [InlineData(AD_STATUS.COMPLETED, true)]
    [InlineData(AD_STATUS.CLOSED, false)]
    [InlineData(AD_STATUS.NONE, false)]
    public void The_start_panel_replays_only_after_a_whole_video_and_otherwise_takes_a_new_press(AD_STATUS ending, bool plays)
    {
        // Only NONE runs without a loaded video, so COMPLETED and CLOSED differ solely in how the
        // video ends. The fake must be in place before the ad is requested.
        FakeAdNetwork.Install(ending, loaded: ending != AD_STATUS.NONE);
        Engine.FindObjectOfType<AdsController>()!.rewardedAds.RequestAd(new Ads_Config());
        Open(Info.scene_home);
        Home.panelStart.SetPanelStart();

        Home.panelStart.Click_Replay();
        host.Frames(2);

        Assert.Equal(plays ? Info.scene_game : Info.scene_home, app.GetSceneName());
        // Staying home must also clear the click flag, so that the button answers again.
        if (!plays) Assert.False(Home.panelStart.isClick);
    }

    [Fact]
    public void A_due_prompt_opens_a_second_after_home_and_the_counter_waits_until_it_closes()
    {
        (GameData.RateUsTarget, GameData.RateUsCounter) = (4, 4);
        // Counter and target are both 4, which makes the prompt due; this and the store address
        // are set before home opens.
        Info.settings = Info.settings with { appAndroidUrl = "https://carrom.example.org/store" };
        Open(Info.scene_home);
        Assert.False(Home.popupRate.parent.activeSelf);
        host.Seconds(1.1f);

        Assert.True(Home.popupRate.parent.activeSelf);
        // Showing the prompt leaves the counter at 4; closing it is what resets it to 0.
        Assert.Equal(4, GameData.RateUsCounter);
        Home.popupRate.Hide();
        Assert.Equal(0, GameData.RateUsCounter);
    }
}
