/*
 * Shows one group of StatsData values as label and value pairs. Show turns the page on and calls
 * FillData, which takes the rows Rows builds for listType and puts each into the list item of the
 * same index. The values are read at that moment, so an open page keeps its old numbers until
 * FillData runs again.
 */
using System.Globalization;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Profile.Screens;

/// <summary>A plain list of stored statistics by their property names, for checking what the store holds.</summary>
public sealed class ListPage : Behaviour
{
    public string listName = "";
    public STATS_TYPE listType;
    public Stats_ListItem[] listItems = [];

    /// <summary>
    /// Also refreshes a page that is already open, since the rows are filled on each call.
    /// </summary>
    public void Show()
    {
        gameObject.SetActive(true);
        FillData();
    }

    public void Hide() => gameObject.SetActive(false);

    public void FillData()
    {
        // Rows past the end of listItems are dropped: with six items, the USER list fills 0, 1, 2
        // and 5 and loses TotalXp and UserLevel at 6 and 7. A type without rows changes nothing.
        foreach (var (index, info, value) in Rows(listType))
            if (index < listItems.Length) listItems[index].SetPair(info, value);
    }

    /// <summary>The rows of a list: item number, label, value. Items a list does not name stay as they are.</summary>
    public static IEnumerable<(int index, string info, string value)> Rows(STATS_TYPE type) => type switch
    {
        STATS_TYPE.USER =>
        [
            (0, "UserName", StatsData.UserName), (1, "PhotoId", D(StatsData.PhotoId)), (2, "CountPlay", D(StatsData.CountPlay)),
            (5, "CurrentXp", D(StatsData.CurrentXp)), (6, "TotalXp", D(StatsData.TotalXp)), (7, "UserLevel", D(StatsData.UserLevel)),
        ],
        STATS_TYPE.COMMON =>
        [
            (0, "Coins", D(StatsData.Coins)), (1, "Gems", D(StatsData.Gems)), (2, "PowerAim", D(StatsData.PowerAim)),
            (3, "PickeyHand", D(StatsData.PickeyHand)), (4, "FreeHand", D(StatsData.FreeHand)),
            (5, "TotalStrikerShots", D(StatsData.TotalStrikerShots)), (6, "TotalPucksPot", D(StatsData.TotalPucksPot)),
        ],
        STATS_TYPE.LEVELS =>
        [
            (0, "LevelPlayed", D(StatsData.LevelPlayed)), (1, "LevelWon", D(StatsData.LevelWon)), (2, "LevelLost", D(StatsData.LevelLost)),
            (3, "LevelQuit", D(StatsData.LevelQuit)), (4, "LevelWinRate", StatsData.LevelWinRate().ToString(CultureInfo.InvariantCulture)),
            (5, "LevelStreakCurrent", D(StatsData.LevelStreakCurrent)), (6, "LevelStars_Total", D(StatsData.LevelStars_Total)),
            (7, "LevelCrown_Total", D(StatsData.LevelCrown_Total)),
        ],
        _ => [],
    };

    /// <summary>
    /// The invariant culture keeps the text the same on each device, whatever its regional minus
    /// sign.
    /// </summary>
    static string D(int value) => value.ToString(CultureInfo.InvariantCulture);
}
