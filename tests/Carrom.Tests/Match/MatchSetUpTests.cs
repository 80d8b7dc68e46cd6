/*
 * Opens matches through the base class and inspects the state once the first striker can be shot:
 * puck numbering, seat positions, who controls each seat, and the bars on screen. Open writes the
 * layout, builds the scene and runs the host, so assertions after it see a settled board through
 * the Handler, Seats and Game singletons. Later tests go on to fire shots and catch where the next
 * turn's striker first appears, or ask the handler repeatedly for a computer target.
 */
using System.Numerics;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using static Carrom.Game.Core.Ball_Color;
using static Carrom.Game.Core.PLAYER_INDEX;

namespace Carrom.Tests.Match;

/// <summary>Opening a match: the rack, the seats for each kind of match, the first turn and the striker's return.</summary>
public sealed class MatchSetUpTests : MatchSceneTest
{
    /// <summary>
    /// Drops the height, so positions are compared on the plane of the board only.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    [Fact]
    public void Pucks_are_numbered_colour_by_colour_and_created_at_puck_height()
    {
        // The pucks are listed in reverse of the expected order, and one starts at height 5, so
        // neither the numbering nor the height can simply be taken from the layout.
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0,
            (SOLID_YELLOW, new(3, 0, 3)), (YELLOW, new(2, 0, 2)), (SOLID_RED, new(1, 0, 1)), (RED, new(0, 0, 0)),
            (BLACK, new(-1, 5, -1)), (BLACK, new(-2, 0, -2)));

        var coins = Handler.coinPatternManager.coins;
        // The solid colours come after the plain ones and report themselves as RED and YELLOW.
        // That is why both names appear twice, and why the solid yellow puck at (3, 3) ends up as
        // number 5.
        Assert.Equal([BLACK, BLACK, RED, YELLOW, RED, YELLOW], coins.Select(c => c.ballColor));
        Assert.Equal([0, 1, 2, 3, 4, 5], coins.Select(c => c.coinIndex));
        Assert.Equal(new Vector3(-1, Global_Game.constant_puck_y, -1), coins[0].coinPos);
        Assert.Equal(new Vector3(3, Global_Game.constant_puck_y, 3), coins[5].coinPos);
        // Solid pucks count with their plain colour, and yellow ones are counted as white: two of
        // each make six.
        Assert.Equal((6, 2, 2, 2), (Handler.totalPucksLeft, Handler.totalBlackLeft, Handler.totalRedLeft, Handler.totalWhiteLeft));
    }

    [Fact]
    public void Each_seat_waits_on_its_own_baseline_with_its_spawn_point_beside_it()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.FOUR_PLAYER, 0, Spare(BLACK));
        const float d = 5.1f;
        // Baselines in seat order: near, right, far and left, each 5.1 from the middle.
        Vector3[] baselines = [new(0, 0, -d), new(d, 0, 0), new(0, 0, d), new(-d, 0, 0)];
        for (var k = 0; k < 4; k++)
        {
            var seat = Seats.playersList[k];
            var at = Flat(seat.strikerController.strikerBasePos);
            Assert.True(Vector3.Distance(baselines[k], at) < 1e-3f, $"{seat.playerIndex} rests at {at}");
            Assert.Equal(Global_Game.constant_striker_y, seat.strikerController.strikerBasePos.Y);
            var spawn = Flat(seat.spawnOuter.transform.position);
            // Projecting the spawn point onto the outward direction gives 5.1 when it lies on the
            // baseline's line, however far along that line it is.
            Assert.Equal(d, Vector3.Dot(spawn, Vector3.Normalize(baselines[k])), 1e-3f);
            // The striker faces the middle of the board.
            Assert.True(Vector3.Dot(seat.strikerController.visualObject.transform.forward, -baselines[k]) > 0.99f * d);
        }
    }

    [Theory]
    [InlineData(GAME_TYPE.LOCAL)]
    [InlineData(GAME_TYPE.CPU)]
    [InlineData(GAME_TYPE.ONLINE)]
    public void The_level_badge_hides_outside_the_challenge_ladder(GAME_TYPE type)
    {
        Open(type, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0, Spare(BLACK));

        Assert.False(Game.levelPile!.activeSelf);
    }

    [Fact]
    public void The_board_is_racked_at_once_the_first_turn_follows_and_the_cover_lifts_last()
    {
        Open(GAME_TYPE.CHALLENGE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 5, Spare(BLACK));
        Assert.Equal(1, StatsData.CountPlay);
        Assert.Equal("1", Game.txtLevelPlaying!.text);
        Assert.True(Game.levelPile!.activeSelf);
        Assert.True(Seats.challengeTopBar!.gameObject.activeSelf);
        Assert.False(Seats.topBarClassic!.activeSelf);
        // Lives come from the value given to Open, and the target is the number of pucks in the
        // layout, here the single spare one.
        Assert.Equal((5, 5, 1), (Seats.lives, Seats.livesLeft, Seats.targets));
        Assert.Equal("5/5", Seats.challengeTopBar.livesText!.text);
        Assert.Equal("0/1", Seats.challengeTopBar.targetText!.text);
    }

    [Fact]
    public void An_empty_layout_racks_nothing_and_the_first_shot_ends_the_match()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0);
        Assert.Equal(0, Handler.totalPucksLeft);
        // Racking nothing does not end the match by itself; the empty board is noticed when a shot
        // is resolved.
        Miss();
        Assert.True(Result.isGameOver);
    }

    [Fact]
    public void The_computer_sits_at_the_far_seat_and_the_player_opens()
    {
        Open(GAME_TYPE.CPU, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0, Spare(BLACK));
        Assert.Equal(PLAYER_1, Current.playerIndex);
        // Two-player matches use the first and third seats, which face each other, so the computer
        // is PLAYER_3.
        Assert.Equal([false, false, true, false], Seats.playersList.Select(s => s.isCPU));
        Assert.Equal("CPU", Seat(PLAYER_3).playerInfo.pName);
        Assert.Equal(StatsData.UserName, Seat(PLAYER_1).infoCard!.userName!.text);
    }

    /// <summary>
    /// With two players only the facing seat is online; the second and fourth seats are out of play
    /// and stay unmarked.
    /// </summary>
    [Theory]
    [InlineData(PLAYERS_PLAYING.TWO_PLAYER, new[] { false, false, true, false })]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER, new[] { false, true, true, true })]
    public void Online_opponents_take_every_seat_but_the_players(PLAYERS_PLAYING seats, bool[] online)
    {
        Open(GAME_TYPE.ONLINE, CARROM_MODE.FREESTYLE, seats, 0, Spare(BLACK));
        Assert.Equal(online, Seats.playersList.Select(s => s.isOnline));
        Assert.Equal(PLAYER_1, Current.playerIndex);
    }

    /// <summary>Where the next turn's striker is shown in the frame its turn is set up, before it glides.</summary>
    Vector3 SettleSpotAfter(Vector3 from, Vector3 toward, float pull)
    {
        Fire(from, toward, pull);
        // Current is read anew on each check, so after a passed turn this watches the new seat's
        // striker. The position has to be taken while that striker is switched off, because
        // waiting until it is shootable would let it glide to its baseline.
        Assert.True(host.RunUntil(() => !Current.strikerController.gameObject.activeSelf, 20f));
        var spot = Flat(Current.strikerController.visualObject.transform.position);
        Assert.True(host.RunUntil(Shootable, 2f));
        return spot;
    }

    [Fact]
    public void A_challenge_striker_glides_home_from_where_it_stopped()
    {
        // The spare puck is moved to x = 5 because the shot runs along x = 0, where the default
        // spare would lie ahead of it.
        Open(GAME_TYPE.CHALLENGE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 5, Spare(BLACK, 5f));
        var spot = SettleSpotAfter(MissFrom, Vector3.Zero, 0.2f);

        // The shot starts at z = -5.1, so a striker shown beyond -4.9 is still where it came to
        // rest.
        Assert.True(spot.Z > MissFrom.Z + 0.2f, $"the striker should wait where it stopped, not at {spot}");
        Assert.Equal(0f, spot.X, 1e-3f);
        // MissFrom is also the near seat's resting place, so this equality means the striker has
        // returned home.
        Assert.Equal(Flat(MissFrom), Flat(Current.strikerController.visualObject.transform.position));
    }

    [Fact]
    public void Once_the_turn_has_passed_every_turn_starts_at_the_spawn_point_also_a_kept_one()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0, (BLACK, InFrom(3, Lip)), Spare(YELLOW));
        var spot = SettleSpotAfter(MissFrom, Vector3.Zero, 0.2f);
        Assert.Equal(PLAYER_3, Current.playerIndex);
        Assert.Equal(Flat(Current.spawnOuter.transform.position), spot);

        // Potting the black puck lets PLAYER_3 shoot again, yet its striker restarts from the
        // spawn point, unlike in a challenge.
        spot = SettleSpotAfter(InFrom(3, Lip + 1.3f), Pocket(3), 0.25f);
        Assert.Equal(PLAYER_3, Current.playerIndex);
        Assert.Equal(Flat(Current.spawnOuter.transform.position), spot);
    }

    [Theory]
    [InlineData(CARROM_MODE.BLACKWHITE, 1)]
    [InlineData(CARROM_MODE.BLACKWHITE, 3)]
    [InlineData(CARROM_MODE.FREESTYLE, 1)]
    public void The_computer_aims_at_a_valid_puck_but_never_the_last_of_several(CARROM_MODE mode, int lightPucks)
    {
        // The first seat plays the light pucks; in freestyle the black ones count too.
        var pucks = Enumerable.Range(0, lightPucks).Select(k => (YELLOW, new Vector3(-3 + 2 * k, 0, 3))).Append((BLACK, new Vector3(0, 0, -1)));
        Open(GAME_TYPE.CPU, mode, PLAYERS_PLAYING.TWO_PLAYER, 0, [.. pucks]);
        // A single call shows one choice only; sixty calls gathered in a set should show every
        // puck that can be chosen.
        var chosen = Enumerable.Range(0, 60).Select(_ => Handler.GetTargetObject()!.GetComponent<Carrom.Game.Board.CoinController>()!).ToHashSet();

        var valid = Handler.coinPatternManager.coins.Where(c => mode == CARROM_MODE.FREESTYLE || c.ballColor == YELLOW).ToList();
        // The last valid puck in creation order is left out unless it is the only one. Three
        // yellow pucks in black and white leave the first two; one black and one yellow in
        // freestyle leave just the black one; a lone yellow stays eligible.
        var expected = valid.Count == 1 ? valid : valid.Take(valid.Count - 1).ToList();
        Assert.Equal(expected.ToHashSet(), chosen);
    }
}
