/*
 * Adds up experience from the match outcome and the counters in one PlayerInfo, using the
 * XP_CONSTS tables. Compute chooses the formula by game type, testing for a replayed level before
 * the general challenge case, and saves nothing itself. Online treats PLAYER_1 as the device's
 * seat.
 */
namespace Carrom.Game.Match;

/// <summary>The experience a finished match is worth, from the device player's record.</summary>
public static class ExperienceTally
{
    /// <summary>A replayed challenge level and pass-and-play or computer matches are worth nothing.</summary>
    public static int Compute(GAME_TYPE gameType, GameOverHandler result, PlayerInfo player, int levelPlaying, int levelOn) => gameType switch
    {
        GAME_TYPE.CHALLENGE when levelPlaying < levelOn => 0,
        GAME_TYPE.CHALLENGE => Challenge(result.gameOverStatus, player),
        GAME_TYPE.ONLINE => Online(result.firstPlayer == PLAYER_INDEX.PLAYER_1, player),
        _ => 0,
    };

    static int Challenge(GO_STATUS status, PlayerInfo player)
    {
        var xp = status switch
        {
            GO_STATUS.WON => XP_CONSTS.CHALLENGE.won,
            GO_STATUS.LOST => XP_CONSTS.CHALLENGE.lost,
            _ => 0,
        };
        // Counter terms apply whatever the status, so a lost level still collects them; a status
        // that is neither won nor lost only has a base of zero.
        xp += XP_CONSTS.CHALLENGE.strikerPotted * player.pStrikerPots;
        if (player.pFoul == 0) xp += XP_CONSTS.CHALLENGE.noFoul;
        xp += XP_CONSTS.CHALLENGE.skillShot * player.pCombos;
        xp += XP_CONSTS.CHALLENGE.reviveWon * player.pReviveCounter;
        if (player.pAllCombo) xp += XP_CONSTS.CHALLENGE.allCombo;
        return xp;
    }

    static int Online(bool won, PlayerInfo player)
    {
        var xp = won ? XP_CONSTS.NORMAL.won : XP_CONSTS.NORMAL.lost;
        xp += XP_CONSTS.NORMAL.strikerPotted * player.pStrikerPots;
        if (player.pFoul == 0) xp += XP_CONSTS.NORMAL.noFoul;
        xp += XP_CONSTS.NORMAL.skillShot * player.pCombos;
        return xp;
    }
}
