/*
 * Turns the live match's managers, seats and pucks into plain records that SnapshotLoader can put
 * back. Extract gathers the match-wide values and calls Puck, Seat and Pockets for the rest. Pucks
 * keep the order of the coins list, because the loader matches them by index. ShotRecorder calls
 * it as a turn opens, and again for the pucks at rest and a match's closing state.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Services;

namespace Carrom.Game.Replay;

/// <summary>Reads a running play scene, at the start of a turn, into a <see cref="MatchSnapshot"/>.</summary>
public static class SnapshotExtractor
{
    public static MatchSnapshot Extract()
    {
        var settings = LocalStorage.getInstance();
        var seats = PlayerManager.Instance!;
        var handler = GameHandler.Instance!;
        // With no ThemeManager the table is 0 and the pocket list empty; with no previous player
        // the current one is recorded, since the loader turns that value into a list index.
        return new MatchSnapshot(
            settings.game_Type, settings.carrom_Mode, settings.players_Playing, settings.carrom_Type,
            ThemeManager.Instance?.tableIndex ?? 0, (LEVEL_TYPE)StatsData.LevelStageOn, StatsData.LevelPlaying,
            seats.targets, seats.lives, seats.livesLeft,
            seats.currentPlayer.playerIndex, seats.previousPlayer?.playerIndex ?? seats.currentPlayer.playerIndex,
            handler.coinPatternManager.coins.Select(Puck).ToArray(),
            seats.playersList.Select(seat => Seat(seat, handler)).ToArray(),
            Pockets().Select(pocket => pocket.isShowingStriker).ToArray(),
            StrikerPower.OfSelectedStriker(), GuideStrikerAim.OfSelectedStriker(),
            Rng.State);
    }

    /// <summary>The pockets of the table in play, in the table's order.</summary>
    internal static PocketController[] Pockets() => ThemeManager.Instance?.activeTablePool?.pocketManager.pockets ?? [];

    // A puck still sliding home is recorded as home: the next turn opens with it there.
    static PuckSnapshot Puck(CoinController puck)
    {
        // Resetting is tested first, so it wins over the active flag; a puck out of play gives
        // pocketGotoB, which the loader may pass to PlaceInTray.
        var at = puck.isResettingCoin ? puck.coinPos : puck.isCoinActive ? puck.transform.position : puck.pocketGotoB;
        return new PuckSnapshot(puck.ballColor, puck.isCoinActive ? PuckPlace.OnBoard : PuckPlace.Out,
            at.X, at.Z, puck.coinPos.X, puck.coinPos.Z);
    }

    static SeatSnapshot Seat(PlayerController seat, GameHandler handler)
    {
        var tally = seat.Tally(handler);
        var spot = seat.strikerController.strikerBasePos;
        // Credited pucks and the pending queen go in as ids, which the loader uses as indices into
        // the snapshot's Pucks.
        return new SeatSnapshot(seat.playerIndex, seat.isCPU, seat.isOnline, seat.bw_Puck,
            tally.Credited.Select(puck => puck.Id).ToArray(), tally.PendingQueen?.Id,
            tally.Combos, tally.PotsTaken, tally.AllCombo, tally.AllLives, seat.playerInfo.shotsTaken, tally.HeartsLeft,
            spot.X, spot.Z, seat.isTimerActive, seat.timeLeft);
    }
}
