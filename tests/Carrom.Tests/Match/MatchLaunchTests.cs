/*
 * Exercises the two steps that turn command-line flags into a match. LaunchOptions.Parse reads the
 * arguments into kind, seats, rules and board, and raises a UsageException for values or
 * combinations that do not fit. MatchLaunch.Apply then writes those options into LocalStorage or
 * StatsData, resets the seats and returns the scene to open. Tests that apply options first create
 * the InfoMaster and DOManager components, since the player records and level lists need them.
 */
using Carrom.Game.App;
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Match;

/// <summary>Opening a match from the command line: the flags, their errors, and the settings they leave.</summary>
public sealed class MatchLaunchTests : ProfileTest
{
    /// <summary>
    /// The ONLINE4 case shows that the value is matched without regard to case. The cpu and
    /// challenge kinds carry no seat number and give two seats.
    /// </summary>
    [Theory]
    [InlineData("--match local2", GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER)]
    [InlineData("--match local4", GAME_TYPE.LOCAL, PLAYERS_PLAYING.FOUR_PLAYER)]
    [InlineData("--match cpu", GAME_TYPE.CPU, PLAYERS_PLAYING.TWO_PLAYER)]
    [InlineData("--match online2", GAME_TYPE.ONLINE, PLAYERS_PLAYING.TWO_PLAYER)]
    [InlineData("--match ONLINE4", GAME_TYPE.ONLINE, PLAYERS_PLAYING.FOUR_PLAYER)]
    [InlineData("--match challenge --level 3", GAME_TYPE.CHALLENGE, PLAYERS_PLAYING.TWO_PLAYER)]
    public void Each_kind_of_match_can_be_asked_for(string line, GAME_TYPE type, PLAYERS_PLAYING seats)
    {
        var options = LaunchOptions.Parse(line.Split(' '));
        Assert.Equal((type, seats), (options.Match, options.Seats));
    }

    [Fact]
    public void Rules_and_rack_are_read_for_a_multi_seat_match()
    {
        // The board flag stands before --match on purpose: whether it fits can be judged only
        // after all arguments are read.
        var options = LaunchOptions.Parse(["--board", "discpool", "--match", "local4", "--mode", "blackwhite"]);
        Assert.Equal((CARROM_MODE.BLACKWHITE, CARROM_TYPE.DISCPOOL), (options.Mode, options.Board));
    }

    /// <summary>
    /// The first four cases are bad values, which the message quotes back; the rest are flags that
    /// are valid alone but do not fit together. A level without any match and a level with a local
    /// match give the same message.
    /// </summary>
    [Theory]
    [InlineData("--match solo", "--match expects one of local2, local4, cpu, online2, online4, challenge, not 'solo'")]
    [InlineData("--match local2 --mode chess", "--mode expects one of freestyle, blackwhite, not 'chess'")]
    [InlineData("--match local2 --board round", "--board expects one of classic, discpool, not 'round'")]
    [InlineData("--match challenge --level 0", "--level expects a whole number of at least 1, not '0'")]
    [InlineData("--match local2 --level 2", "--level needs --match challenge")]
    [InlineData("--level 2", "--level needs --match challenge")]
    [InlineData("--match challenge --mode freestyle", "--mode and --board need a multi-seat --match")]
    [InlineData("--board classic", "--mode and --board need a multi-seat --match")]
    [InlineData("--match cpu --scene Home", "--match opens the game scene; leave out --scene")]
    public void Match_flags_that_do_not_fit_say_why(string line, string message)
    {
        var e = Assert.Throws<UsageException>(() => LaunchOptions.Parse(line.Split(' ')));
        // Only the start is compared, so the problem text may go on after the expected words.
        Assert.StartsWith(message, e.Problem);
    }

    [Fact]
    public void Applying_a_multi_seat_match_writes_the_settings_and_resets_the_seats()
    {
        new SceneObject("InfoMaster").AddComponent<InfoMaster>();
        new SceneObject("DOManager").AddComponent<DOManager>();
        // A stale name in the seat the computer will take shows whether applying the match really
        // resets the player records.
        UsersManager.GetInfo_Player(PLAYER_INDEX.PLAYER_3)!.pName = "left over";
        var scene = MatchLaunch.Apply(LaunchOptions.Parse(["--match", "cpu", "--mode", "blackwhite", "--board", "discpool"]));

        var settings = LocalStorage.getInstance();
        Assert.Equal("Game", scene);
        Assert.Equal((GAME_TYPE.CPU, PLAYERS_PLAYING.TWO_PLAYER, CARROM_MODE.BLACKWHITE, CARROM_TYPE.DISCPOOL),
            (settings.game_Type, settings.players_Playing, settings.carrom_Mode, settings.carrom_Type));
        Assert.Equal("CPU", UsersManager.GetInfo_Player(PLAYER_INDEX.PLAYER_3)!.pName);
    }

    /// <summary>
    /// The flag counts levels from 1 and LevelPlaying from 0, so --level 3 is stored as 2. Without
    /// the flag the first level, 0, is played.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(3, 2)]
    public void A_challenge_plays_the_chosen_level_of_the_first_stage(int? level, int playing)
    {
        new SceneObject("InfoMaster").AddComponent<InfoMaster>();
        new SceneObject("DOManager").AddComponent<DOManager>();
        // A leftover 7 makes the case without --level meaningful: it must be set back to 0, not
        // merely left alone.
        StatsData.LevelPlaying = 7;
        string[] args = level is null ? ["--match", "challenge"] : ["--match", "challenge", "--level", level.Value.ToString()];
        MatchLaunch.Apply(LaunchOptions.Parse(args));

        Assert.Equal(playing, StatsData.LevelPlaying);
        Assert.Equal((int)LEVEL_TYPE.NORMAL, StatsData.LevelStageOn);
        // Compares references: the selected ladder has to be the very object held as the normal
        // levels, not an equal copy.
        Assert.Same(DOManager.Instance!.normalLevels, DOManager.Instance.levels_Selected);
    }

    [Fact]
    public void A_level_past_the_ladder_is_refused()
    {
        new SceneObject("InfoMaster").AddComponent<InfoMaster>();
        new SceneObject("DOManager").AddComponent<DOManager>();
        // 99 meets the minimum of 1 but exceeds the 60 levels available. The lambda covers both
        // parsing and applying, so the test does not pin which of them refuses it.
        var e = Assert.Throws<UsageException>(() => MatchLaunch.Apply(LaunchOptions.Parse(["--match", "challenge", "--level", "99"])));
        Assert.Equal("--level 99: there are 60 challenge levels", e.Problem);
    }
}
