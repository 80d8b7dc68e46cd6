/*
 * Checks how many saves one event makes and which keys each save holds. The fake store adds one
 * list of keys to Saves per transaction, so each test clears that list after its own set-up,
 * triggers one event and compares what was added. The expected keys stand in ordinal order,
 * capitals before small letters, and a new key has to be put in its place.
 */
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;

namespace Carrom.Tests.Match;

/// <summary>Everything one event changes is saved in one transaction, so a kill cannot keep half of it.</summary>
public sealed class MatchEndGroupWriteTests : MatchEndFixture
{
    [Fact]
    public void An_online_win_saves_its_counters_wallet_and_totals_together()
    {
        var settings = LocalStorage.getInstance();
        settings.game_Type = GAME_TYPE.ONLINE;
        settings.players_Playing = PLAYERS_PLAYING.TWO_PLAYER;
        settings.roomSelected = new RoomInfo { roomCost = 500, roomPrize = 900 };
        // The device player is listed first, which makes this a win.
        handler.resultsList = [seats.playersList[0], seats.playersList[2]];
        seats.playersList[0].playerInfo.shotsTaken = 7;
        Result(GO_REASON.GameComplete, GO_STATUS.NONE);
        ClearRecords();
        // Cleared last, so that writes made by the set-up do not count as saves of the event.
        Store.Saves.Clear();

        game.GameOver(false);

        // Single fails on a second save, so splitting the write breaks the test even if the keys
        // stay the same.
        Assert.Equal(["CP", "CS", "Cc", "GB", "GC", "Gb", "Gw"], Assert.Single(Store.Saves));
    }

    [Fact]
    public void Leaving_a_challenge_saves_its_loss_quit_streak_and_totals_together()
    {
        LocalStorage.getInstance().game_Type = GAME_TYPE.CHALLENGE;
        // A running streak gives the quit something to reset.
        StatsData.LevelStreakCurrent = 3;
        Store.Saves.Clear();

        game.LeftTheGame(isRestart: false);

        Assert.Equal(["CP", "CS", "Lb", "Ll", "Lq"], Assert.Single(Store.Saves));
    }

    [Fact]
    public void A_pass_of_the_frontier_level_saves_stars_crown_and_ladder_together()
    {
        Store.Saves.Clear();

        // No level is chosen beforehand, so this passes the first one, index 0, which is also the
        // newest.
        DOManager.IncreaseLevel_StarCrown(starsEarned: 2, crownEarned: 1);

        Assert.Equal(["0_C_0", "0_S_0", "Lc", "Lc0", "LevelPlaying", "Lo0", "Ls", "Ls0"], Assert.Single(Store.Saves));
    }

    [Fact]
    public void A_match_start_and_a_pot_each_save_their_pair_of_counters_together()
    {
        LocalStorage.getInstance().game_Type = GAME_TYPE.CPU;
        Store.Saves.Clear();

        // Each assignment writes two keys in one save, so two assignments give two lists of two.
        StatsData.CountPlay += 1;
        GameData.TotalPots += 1;

        Assert.Equal([["Ccp", "ST_LocalPlayed"], ["ChestPots", "TotalPots"]], Store.Saves);
    }
}
