/*
 * Pins what the profile classes return on an empty store, and how stored values are read back as
 * flags, stage locks and the level bar target. Each test gets its own RecordingStore from
 * ProfileTest, so no value carries over.
 */
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Game.Sound;

namespace Carrom.Tests.Profile;

public sealed class DefaultsTests : ProfileTest
{
    [Fact]
    public void A_new_player_starts_with_the_starter_wallet()
    {
        Assert.Equal(5000, StatsData.Coins);
        Assert.Equal(10, StatsData.Gems);
        Assert.Equal(3, StatsData.PowerAim);
        Assert.Equal(1, StatsData.FreeHand);
        Assert.Equal(1, StatsData.PickeyHand);
        Assert.Equal("You", StatsData.UserName);
        Assert.Equal(0, StatsData.PhotoId);
        // Reading a default must not store it.
        Assert.Empty(Store.Written);
    }

    [Fact]
    public void A_fresh_install_has_the_device_defaults()
    {
        Assert.Equal(4, GameData.RateUsTarget);
        Assert.Equal(100, GameData.ChestPotsTarget);
        Assert.Equal(3, GameData.ChestOn);
        Assert.Equal(1, GameData.PlayerLevel);
        Assert.Equal(0f, GameData.PlayerExp);
        Assert.Equal(1f, SoundSettings.VolumeEffect);
        Assert.Equal(1f, SoundSettings.VolumeMusic);
        Assert.False(SoundSettings.SFXOff);
        Assert.False(GameData.ChestAssigned);
    }

    [Fact]
    public void Only_the_first_stage_is_open_on_a_fresh_install()
    {
        Assert.True(GameData.GetStageStatus(LEVEL_TYPE.NORMAL));
        Assert.False(GameData.GetStageStatus(LEVEL_TYPE.HARD));
        Assert.False(GameData.GetStageStatus(LEVEL_TYPE.INSANE));
    }

    [Fact]
    public void The_first_stage_stays_open_whatever_is_stored_for_it()
    {
        // Stores a closed state on purpose: the first stage ignores it.
        GameData.SetStageStatus(LEVEL_TYPE.NORMAL, false);
        Assert.True(GameData.GetStageStatus(LEVEL_TYPE.NORMAL));
    }

    [Theory]
    [InlineData("SFXOff")]
    [InlineData("Rated")]
    [InlineData("SS_HARD")]
    [InlineData("ChestAssigned_0")]
    public void Only_a_stored_1_reads_as_true(string key)
    {
        Store.SetInt(key, 2);
        Assert.False(BoolPrefs.GetBool(key));
        Store.SetInt(key, -1);
        Assert.False(BoolPrefs.GetBool(key));
        Store.SetInt(key, 1);
        Assert.True(BoolPrefs.GetBool(key));
    }

    [Fact]
    public void A_stored_2_under_a_stage_key_keeps_the_stage_locked()
    {
        Store.SetInt("SS_PRO", 2);
        Assert.False(GameData.GetStageStatus(LEVEL_TYPE.PRO));
    }

    /// <summary>
    /// The rows fit level + 2500 * level * (level - 1), so level 3 gives 3 + 15000 = 15003. At
    /// level 1000 the sum is 2497501000, past int.MaxValue, and wraps to -1797466296 before it
    /// becomes a float. Computing in long or float would break that row.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 5002f)]
    [InlineData(3, 15003f)]
    [InlineData(1000, -1797466296f)]
    public void The_level_bar_target_is_worked_out_in_int(int level, float expected)
    {
        GameData.PlayerLevel = level;
        Assert.Equal(expected, GameData.PlayerMaxExp);
    }
}
