using Carrom.Game.App;
using Carrom.Game.Levels;
using Carrom.Game.Online;
using Carrom.Game.Profile;

namespace Carrom.Game.Match;

/// <summary>Turns the command line's match flags into the match settings the play scene reads.</summary>
public static class MatchLaunch
{
    /// <summary>
    /// Writes the chosen match into the settings and returns the play scene's name; throws
    /// <see cref="UsageException"/> for a level the ladder does not have and <see cref="MatchRefusedException"/>
    /// when the board's layouts could not be loaded. Needs the save store and the levels.
    /// </summary>
    public static string Apply(LaunchOptions options)
    {
        var settings = LocalStorage.getInstance();
        settings.game_Type = options.Match!.Value;
        settings.players_Playing = options.Seats;
        if (options.Mode is { } mode) settings.carrom_Mode = mode;
        if (options.Board is { } board) settings.carrom_Type = board;
        if (settings.game_Type == GAME_TYPE.CHALLENGE) PickLevel(options.Level ?? 1);
        if (DOManager.Instance!.WhyMatchCannotStart(settings.game_Type, settings.carrom_Type) is { } refusal)
            throw new MatchRefusedException(refusal);
        UsersManager.ResetPlayers();
        // Straight into an online match, the opponents still come from the roster.
        if (settings.game_Type == GAME_TYPE.ONLINE)
            for (var seat = PLAYER_INDEX.PLAYER_2; seat <= PLAYER_INDEX.PLAYER_4; seat++) UsersManager.FindPlayerForIndex(seat);
        return InfoMaster.Instance!.scene_game;
    }

    static void PickLevel(int level)
    {
        var levels = DOManager.Instance!;
        levels.SetSelected(LEVEL_TYPE.NORMAL);
        // An empty ladder is refused by the board check that follows, with its own message.
        if (levels.totalLevels_Selected > 0 && level > levels.totalLevels_Selected)
            throw new UsageException($"--level {level}: there are {levels.totalLevels_Selected} challenge levels");
        StatsData.LevelStageOn = (int)LEVEL_TYPE.NORMAL;
        StatsData.LevelPlaying = level - 1;
    }
}
