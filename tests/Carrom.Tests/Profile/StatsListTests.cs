/*
 * Checks what a ListPage writes into its rows for four of its list types. Each test builds a page
 * with Page, fills it through Show or FillData, and reads the label texts back, mostly with Row.
 * Page gives its rows the placeholder pair "untouched" and "-", which is how a test tells a
 * skipped row from a written one. Numbers go into StatsData before the page is filled, since the
 * rows show the values stored at that moment.
 */
using Carrom.Game.Profile;
using Carrom.Game.Profile.Screens;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Tests.Profile;

/// <summary>The plain statistics lists: property names beside the stored values, and only the rows a list names.</summary>
public sealed class StatsListTests : ProfileTest
{
    static ListPage Page(STATS_TYPE type, int rows)
    {
        // The page's object starts inactive, so a test that calls Show can prove that Show
        // switches it on.
        var page = new SceneObject("List", active: false).AddComponent<ListPage>();
        page.listType = type;
        page.listItems = Enumerable.Range(0, rows).Select(i =>
        {
            var item = new SceneObject($"Row{i}", page.transform).AddComponent<Stats_ListItem>();
            item.txt_info = new SceneObject("Info", item.transform, transform: new RectTransform()).AddComponent<Label>();
            item.txt_value = new SceneObject("Value", item.transform, transform: new RectTransform()).AddComponent<Label>();
            item.SetPair("untouched", "-");
            return item;
        }).ToArray();
        return page;
    }

    static (string, string) Row(ListPage page, int index) => (page.listItems[index].txt_info.text, page.listItems[index].txt_value.text);

    [Fact]
    public void The_user_list_fills_its_rows_and_leaves_rows_three_and_four()
    {
        StatsData.PhotoId = 7;
        var page = Page(STATS_TYPE.USER, 8);
        page.Show();

        Assert.True(page.gameObject.activeSelf);
        Assert.Equal(("UserName", "You"), Row(page, 0));
        Assert.Equal(("PhotoId", "7"), Row(page, 1));
        // Row 3 still holds the placeholder, so the list passed over it instead of blanking it.
        Assert.Equal(("untouched", "-"), Row(page, 3));
        Assert.Equal(("UserLevel", "0"), Row(page, 7));
    }

    [Fact]
    public void The_levels_list_shows_the_win_rate_in_its_shortest_form()
    {
        StatsData.LevelPlayed = 8;
        StatsData.LevelWon = 3;
        var page = Page(STATS_TYPE.LEVELS, 8);
        page.FillData();

        // 3 won of 8 played is 37.5 percent, shown without trailing zeros or a percent sign.
        Assert.Equal(("LevelWinRate", "37.5"), Row(page, 4));
    }

    [Theory]
    [InlineData(STATS_TYPE.ONLINE)]
    [InlineData(STATS_TYPE.LOCAL)]
    public void The_online_and_local_lists_change_nothing(STATS_TYPE type)
    {
        var page = Page(type, 3);
        page.FillData();
        Assert.All(page.listItems, item => Assert.Equal("untouched", item.txt_info.text));
    }
}
