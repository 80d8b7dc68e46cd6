using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Levels;

/// <summary>
/// Free play keeps no progress of its own: the level it plays and the pass it records are those of the stage
/// selected in the stage list, while its stars are kept under free play.
/// </summary>
public sealed class FreePlayProgressTests : ProfileTest
{
    [Fact]
    public void A_free_play_pass_advances_the_selected_stage_and_keeps_its_stars_under_free_play()
    {
        StatsData.LevelStageOn = (int)LEVEL_TYPE.HARD;
        StatsData.LevelOn = 4;
        StatsData.StagePlaying = (int)LEVEL_TYPE.FREEPLAY;

        DOManager.IncreaseLevel_StarCrown(2, 1);

        Assert.Equal(5, StatsData.GetLevelOn((int)LEVEL_TYPE.HARD));
        Assert.Equal(0, StatsData.GetLevelOn((int)LEVEL_TYPE.FREEPLAY));
        Assert.Equal(5, StatsData.LevelPlaying);
        Assert.Equal(2, StatsData.GetStarsForLevel(4));
        StatsData.StagePlaying = (int)LEVEL_TYPE.HARD;
        Assert.Equal(0, StatsData.GetStarsForLevel(4));
    }
}
