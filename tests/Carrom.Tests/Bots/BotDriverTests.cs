/*
 * Tests how the CPU and the online bot turn a target into a striker shot. Cases lay out a few
 * pucks or file shots by hand, call the driver's target or setup step, and run the host until the
 * striker leaves or the time is up. The CPU aims at a puck on the board from one of its spots,
 * while the online bot draws from the search's lists and falls back to the nearest puck. Both
 * share the seat's striker, so giving up must leave it at rest, with no press held.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Bots;
using Carrom.Game.Match;
using Carrom.Platform.Services;

namespace Carrom.Tests.Bots;

/// <summary>The two drivers: the shot drawn from the search, the CPU's spot and target, the power and the release.</summary>
public sealed class BotDriverTests : BotSceneTest
{
    static StrikerController Striker => Current.strikerController;
    static Vector3 StrikerAt => Striker.visualObject.transform.position;

    static float ThrustFor(float power) => Striker.ThrustFor(power, StrikerPower.OfSelectedStriker());

    /// <summary>
    /// A hand-made shot from the striker's present place straight along Z, so distance is the one
    /// thing that varies.
    /// </summary>
    static Bot_Shot Shot(float distance) => new() { distance = distance, position = StrikerAt, direction = Vector3.UnitZ };

    /// <summary>
    /// 0.8 is raised to the minimum of 1 and 7 is cut to the maximum of 5. In between the distance
    /// is used as it is: 3 along the board with a height gap of about 0.15 gives the square root of
    /// 9.024, or 3.004.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1f)]
    [InlineData(3f, 3.004f)]
    [InlineData(7f, 5f)]
    public void The_CPU_shoots_its_target_with_the_distance_as_power_held_to_1_to_5(float distance, float power)
    {
        // The distance runs centre to centre, the striker riding a little higher than the puck.
        OpenFree((Ball_Color.YELLOW, new Vector3(0f, 0f, -BoardGeometry.BaselineDistance + distance)));
        Cpu.SetTarget();
        host.Seconds(0.6f);

        Assert.True(Cpu.isWorking);
        Assert.Equal(power, Cpu.dist, 3);
        Assert.Equal(ThrustFor(Cpu.dist), Striker.thrust, 1);
        // At 0.6 seconds the striker is still being aimed; the release must follow within another
        // 2.5.
        Assert.True(host.RunUntil(() => !Striker.isStrikerRested, 2.5f), "the CPU never released");
    }

    [Fact]
    public void The_CPU_gives_up_on_a_target_0_3_away()
    {
        OpenFree((Ball_Color.YELLOW, new Vector3(0f, 0f, -BoardGeometry.BaselineDistance + 0.3f)));
        // The turn starts beside the puck; slid back under it, the target is 0.3 away.
        Striker.visualObject.transform.position = StrikerAt with { X = 0f };
        Cpu.SetTarget();
        // Play goes on well past the aiming time, so a shot that was merely delayed would be
        // noticed.
        host.Seconds(3f);

        Assert.False(Cpu.isWorking);
        Assert.True(Striker.isStrikerRested);
        Assert.False(Striker.isMouseDown);
        Assert.Equal(0f, Striker.thrust);
    }

    [Fact]
    public void An_online_bot_plays_a_pot_3_away_with_power_3_and_the_circle_at_full_size()
    {
        OpenFree();
        // Setting the shot directly skips the search, so the power can come from nothing but its
        // distance.
        Online.bot_Shot = Shot(3f);
        Online.SetTarget();
        host.Seconds(0.6f);

        Assert.Equal(3f, Online.dist, 3);
        Assert.Equal(ThrustFor(3f), Striker.thrust, 1);
        Assert.Equal(1f, Current.powerCircle.tappedView.transform.localScale.X, 3);
        Assert.True(host.RunUntil(() => !Striker.isStrikerRested, 1.5f), "the bot never released");
    }

    [Fact]
    public void A_search_that_filed_nothing_still_shoots_straight_at_the_nearest_puck()
    {
        var near = new Vector3(1f, 0f, -BoardGeometry.BaselineDistance + 2f);
        OpenFree((Ball_Color.BLACK, new Vector3(-2f, 0f, 2f)), (Ball_Color.YELLOW, near));
        // Read before the setup, because the shot will move the striker.
        var start = StrikerAt;

        Online.SetupShot();

        Assert.Null(Online.bot_Shot);
        // Heights are flattened out and one decimal is compared, since the striker and puck do not
        // ride at the same height.
        Assert.Equal(Vector3.Distance(near with { Y = 0f }, start with { Y = 0f }), Online.dist, 1);
        Assert.True(host.RunUntil(() => !Striker.isStrikerRested, 2.5f), "the bot never released");
    }

    [Fact]
    public void An_online_bot_gives_up_a_shot_without_distance()
    {
        OpenFree();
        Online.bot_Shot = Shot(0f);
        Online.SetTarget();
        host.Seconds(2f);

        Assert.True(Striker.isStrikerRested);
        Assert.False(Striker.isMouseDown);
        // Giving up must also leave the power aim switched off.
        Assert.False(Carrom.Game.Profile.StatsData.PowerAimActive);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.02f, false)]
    public void At_a_frame_of_0_1_s_or_more_the_aim_snaps_in_one_frame(float frameTime, bool snaps)
    {
        OpenFree();
        Cpu.dist = 3f;
        Cpu.direction = new Vector3(1f, 0f, 1f);
        // Called directly with a made-up frame time, so the step length can be tested without
        // running the host at that rate.
        Cpu.AimAndPower(frameTime);

        var facing = Striker.visualObject.transform.forward;
        // The angle still to turn comes from the dot product of the two unit vectors. Rounding can
        // push that slightly above 1, where Acos would return NaN, hence the clamp.
        var turnLeft = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(Cpu.direction)), -1f, 1f));
        Assert.Equal(snaps, turnLeft < 1e-3f);
    }

    /// <summary>
    /// Two free spots give the first. One free spot is taken even though it is the last. With the
    /// middle one blocked, spots 0 and 2 are free, and leaving out the last free one gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false }, 0)]
    [InlineData(new[] { true, false }, 1)]
    [InlineData(new[] { false, true, false }, 0)]
    public void The_CPU_takes_a_free_spot_and_never_the_last_of_several(bool[] blocked, int expected)
    {
        OpenFree();
        var spots = Cpu.botVisualList.Take(blocked.Length).ToArray();
        Cpu.botVisualList = spots;
        for (var seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            // The flags are set again on each pass, so all 20 seeds start from the same state.
            for (var k = 0; k < spots.Length; k++) spots[k].isStrikerBlocked = blocked[k];
            var free = spots.Where(s => !s.isStrikerBlocked).ToArray();
            var chosen = Cpu.GetRandomStrikerPosition();
            // Up to two free spots leave a single possible answer; beyond that the draw may vary,
            // but not land on the last free one.
            if (free.Length <= 2) Assert.Equal(spots[expected].transform.position, chosen);
            else Assert.NotEqual(free[^1].transform.position, chosen);
        }
    }

    [Fact]
    public void With_every_spot_covered_the_CPU_does_nothing()
    {
        OpenFree();
        foreach (var spot in Cpu.botVisualList) spot.isStrikerBlocked = true;
        // The zero vector is the signal for no spot, so callers must not take it as a place on the
        // board.
        Assert.Equal(Vector3.Zero, Cpu.GetRandomStrikerPosition());
    }

    [Theory]
    [InlineData(9f, 1)]
    [InlineData(-9f, -1)]
    [InlineData(0f, 0)]
    public void A_spot_past_the_track_puts_the_handle_at_the_buffer(float spotX, int side)
    {
        OpenFree();
        var controls = new SeatControls(Current);
        // The result is held to the buffer on either side: 9 gives plus the buffer, -9 gives minus
        // the buffer, and 0 stays in the centre.
        var handle = CpuManager.HandleCoordinate(spotX, controls);
        Assert.Equal(side * controls.maxValueBuffer, handle, 4);
    }

    [Fact]
    public void The_CPU_spots_are_where_its_striker_lands()
    {
        Open(GAME_TYPE.CPU, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3);
        var cpuSeat = Seat(PLAYER_INDEX.PLAYER_3);
        var controls = new SeatControls(cpuSeat);
        Assert.True(Cpu.botVisualList.Length >= 5);
        foreach (var spot in Cpu.botVisualList)
        {
            var at = spot.transform.position;
            var handle = CpuManager.HandleCoordinate(at.X, controls);
            Assert.InRange(handle, -controls.maxValue, controls.maxValue);
            // Multiplying the handle by the seat's multiplier must lead back to the spot, so the
            // conversion is undone exactly within the track.
            Assert.Equal(at.X, handle * controls.multiplier, 3);
            Assert.Equal(cpuSeat.strikerController.visualObject.transform.position.Z, at.Z, 3);
        }
    }

    [Fact]
    public void A_list_of_one_yields_it_and_a_list_of_two_always_its_first()
    {
        OpenFree();
        var only = Shot(2f);
        Bots.nonCoinList.Add(only);
        Online.SetupShot();
        Assert.Same(only, Online.bot_Shot);

        var first = Shot(2f);
        // This list outranks the one still holding the earlier shot, so that leftover cannot be
        // drawn. With two entries the draw leaves out the last, which makes the first the sole
        // outcome for all seeds.
        Bots.nonPocketList.AddRange([first, Shot(2f)]);
        for (var seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            Online.SetupShot();
            Assert.Same(first, Online.bot_Shot);
        }
    }

    [Fact]
    public void Pots_come_before_hits_and_hits_before_misses()
    {
        OpenFree();
        var pot = Shot(2f);
        Bots.nonCoinList.Add(Shot(2f));
        Bots.nonPocketList.Add(Shot(2f));
        // Filed after the others, so the pot wins by its list and not by the order of adding.
        Bots.pocketList.Add(pot);
        Online.SetupShot();
        Assert.Same(pot, Online.bot_Shot);

        Bots.pocketList.Clear();
        Bots.nonPocketList.Clear();
        Bots.nonCoinList.Clear();
        // With all lists empty the setup must clear the pot chosen before, or the bot would replay
        // a stale shot.
        Online.SetupShot();
        Assert.Null(Online.bot_Shot);
    }
}
