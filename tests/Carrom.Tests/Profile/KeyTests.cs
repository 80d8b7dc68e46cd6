/*
 * Pins the storage layout: each named case runs a setup, clears the records, performs one action
 * and compares the exact list of local keys and cloud fields written. Saved profiles are found by
 * these names, so changing one loses the values already stored under it. Two further tests cover
 * how the two stage selectors differ and that getters don't cache.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Preferences;
using Carrom.Game.Sound;

namespace Carrom.Tests.Profile;

/// <summary>Which local keys and which cloud fields each write touches.</summary>
public sealed class KeyTests : ProfileTest
{
    /// <summary>
    /// Setup's own writes are cleared before Act runs. Keys and CloudWrites are complete lists in
    /// write order, so an extra, missing or reordered write fails the case.
    /// </summary>
    sealed record Case(Action Setup, Action Act, string[] Keys, string[] CloudWrites);

    static readonly Action Nothing = () => { };
    /// <summary>
    /// LevelStageOn picks the stage for LevelOn and for the per-stage star and crown totals.
    /// </summary>
    static readonly Action OnStage2 = () => StatsData.LevelStageOn = 2;
    /// <summary>
    /// StagePlaying picks the stage for a single level's stars and crown and for the chest keys.
    /// </summary>
    static readonly Action PlayingStage2 = () => StatsData.StagePlaying = 2;

    /// <summary>
    /// An empty cloud list means the value stays on the device. In "level stars" only StagePlaying
    /// is 2, so the level goes under 2_S_14 while the stage total goes under Ls0, the default
    /// LevelStageOn. Reward days count from 0: index 4 writes REWARD_ITEM5_CLAIMED and index 5
    /// writes nothing.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["coins"] = new(Nothing, () => StatsData.Coins = 7, ["Cc"], ["C/c=7"]),
        ["name"] = new(Nothing, () => StatsData.UserName = "Zoë", ["Cn"], ["C/n=Zoë"]),
        ["photo"] = new(Nothing, () => StatsData.PhotoId = 7, ["Cpi"], ["C/pi=7"]),
        ["picky hand"] = new(Nothing, () => StatsData.PickeyHand = 7, ["Cph"], ["C/ph=7"]),
        ["pucks potted"] = new(Nothing, () => StatsData.TotalPucksPot = 7, ["CP"], ["C/P=7"]),
        ["version"] = new(Nothing, () => StatsData.Version = 7, ["Uv"], []),
        ["level on, stage 2"] = new(OnStage2, () => StatsData.LevelOn = 7, ["Lo2"], ["L/o2=7"]),
        ["stage stars, stage 0"] = new(Nothing, () => StatsData.LevelStars = 7, ["Ls0"], ["L/s0=7"]),
        ["all stars"] = new(OnStage2, () => StatsData.LevelStars_Total = 7, ["Ls"], ["L/s=7"]),
        ["all crowns"] = new(Nothing, () => StatsData.LevelCrown_Total = 7, ["Lc"], ["L/c=7"]),
        ["challenge stage"] = new(Nothing, () => StatsData.LevelStageOn = 7, ["LS"], ["L/S=7"]),
        ["challenge coins"] = new(Nothing, () => StatsData.LevelCoinsWon = 7, ["LC"], ["L/C=7"]),
        ["online coins lost"] = new(Nothing, () => StatsData.GamesCoinsLost = 7, ["GL"], ["G/L=7"]),
        ["online best streak"] = new(Nothing, () => StatsData.GamesStreakBest = 7, ["GB"], ["G/B=7"]),
        ["local won"] = new(Nothing, () => StatsData.LocalWon = 7, ["ST_LocalWon"], []),
        ["restored level on"] = new(Nothing, () => StatsData.SetLevelOn(3, 7), ["Lo3"], []),
        ["restored stars"] = new(Nothing, () => StatsData.SetLevelStar(4, 7), ["Ls4"], []),
        ["level stars"] = new(PlayingStage2, () => StatsData.Set_StarAtLevel(14, 2), ["2_S_14", "Ls0", "Ls"], ["L/s0=2", "L/s=2"]),
        ["level crown"] = new(PlayingStage2, () => StatsData.Set_CrownAtLevel(14, 1), ["2_C_14", "Lc0", "Lc"], ["L/c0=1", "L/c=1"]),
        ["stage unlock"] = new(Nothing, () => GameData.SetStageStatus(LEVEL_TYPE.HARD, true), ["SS_HARD"], []),
        ["chest on"] = new(PlayingStage2, () => GameData.ChestOn = 7, ["ChestOn_2"], []),
        ["last chest on"] = new(PlayingStage2, () => GameData.LastChestOn = 7, ["LastChestOn_2"], []),
        ["chest assigned"] = new(PlayingStage2, () => GameData.ChestAssigned = true, ["ChestAssigned_2"], []),
        ["pot chest target"] = new(Nothing, () => GameData.ChestPotsTarget = 7, ["ChestPotTarget"], []),
        ["striker parts"] = new(Nothing, () => ShopData.SetParts(3, ITEM_TYPE.STRIKER, 7), ["STRIKER_3"], []),
        ["puck parts"] = new(Nothing, () => ShopData.SetParts(12, ITEM_TYPE.PUCKS, 7), ["PUCKS_12"], []),
        ["music volume"] = new(Nothing, () => SoundSettings.VolumeMusic = 0.5f, ["VolumeMusic"], []),
        ["day 5 claim"] = new(Nothing, () => Global_Rewards.setRewardItemClaimed("1", 4), ["REWARD_ITEM5_CLAIMED"], []),
        ["day 6 claim"] = new(Nothing, () => Global_Rewards.setRewardItemClaimed("1", 5), [], []),
    };

    /// <summary>
    /// Passes only names to the theory, as the cases hold delegates; a new dictionary entry becomes
    /// a test by itself.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory, MemberData(nameof(CaseNames))]
    public void A_write_touches_exactly_its_keys_and_cloud_fields(string name)
    {
        var c = Cases[name];
        c.Setup();
        ClearRecords();

        c.Act();

        Assert.Equal(c.Keys, Store.Written);
        Assert.Equal(c.CloudWrites, Cloud.Writes);
    }

    [Fact]
    public void The_stage_menu_and_the_open_map_address_different_stages()
    {
        // With the menu on 1 and the map on 3, LevelOn lands on stage 1. The level's stars go to
        // stage 3, yet their gain is added to the total of stage 1.
        StatsData.LevelStageOn = 1;
        StatsData.StagePlaying = 3;
        StatsData.LevelOn = 9;
        StatsData.Set_StarAtLevel(2, 3);

        Assert.Equal(9, StatsData.GetLevelOn(1));
        Assert.Equal(0, StatsData.GetLevelOn(3));
        Assert.Equal(3, StatsData.LevelStars);
        Assert.Equal(3, Store.GetInt("3_S_2"));
        Assert.Equal(0, Store.GetInt("1_S_2"));
    }

    [Fact]
    public void Every_get_reads_the_store_of_the_moment()
    {
        Store.SetInt("Cc", 12);
        Assert.Equal(12, StatsData.Coins);

        using var other = new RecordingStore();
        // Swapping in an empty store must bring back the starter 5000; a cached 12 would fail
        // here.
        Prefs.Use(other);
        Assert.Equal(5000, StatsData.Coins);
    }
}
