/*
 * Checks the bots' shot search on boards laid out puck by puck, from the split of the baseline
 * among the probes to the list each tested shot lands in. Sweep tests open a layout, may coarsen
 * the steps, then run the search until no probe is targeting; filing tests skip the sweep, pose
 * probe 0 and call Evaluate directly. Pots land in pocketList, hits without a pot in nonPocketList
 * and misses in nonCoinList, all on the current BotManager. The layout must be opened first,
 * because the helpers reach the scene's current instances.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Bots;
using Carrom.Game.Match;

namespace Carrom.Tests.Bots;

/// <summary>The shot search: how the probes share and sweep the baseline, and how each tested shot is filed.</summary>
public sealed class BotSearchTests : BotSceneTest
{
    const float Half = BoardGeometry.BaselineHalfLength;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Each_probe_sweeps_its_share_of_the_baseline(int probes)
    {
        OpenFree();
        UseProbes(probes);
        // A step of 180 degrees leaves two aims a spot, enough to show that the spot was visited
        // while keeping the sweep short.
        Steps(0.54f, 180f);
        Search();

        var share = 2f * Half / probes;
        for (var k = 0; k < probes; k++)
        {
            Assert.Equal(-Half + share * k, Probe(k).xMin, 4);
            Assert.Equal(-Half + share * (k + 1), Probe(k).xMax, 4);
        }
        // On an empty board every pose meets a cushion, so the misses show every spot tested.
        var spots = Bots.nonCoinList.Select(shot => MathF.Round(shot.position.X, 2)).Distinct().Order().ToArray();
        // Sixteen steps of 0.54 make 8.64, the whole baseline, and a quarter share of 2.16 is
        // exactly four steps, so one probe or four must visit the same 17 spots.
        var expected = Enumerable.Range(0, 17).Select(i => MathF.Round(-Half + 0.54f * i, 2)).ToArray();
        Assert.Equal(expected, spots);
        Assert.All(Bots.nonCoinList, shot => Assert.Equal(-BoardGeometry.BaselineDistance, shot.position.Z, 3));
    }

    [Theory]
    [InlineData(PLAYER_INDEX.PLAYER_2)]
    [InlineData(PLAYER_INDEX.PLAYER_4)]
    public void A_side_seat_sweeps_along_z_keeping_x(PLAYER_INDEX seat)
    {
        OpenFree();
        // The seat has to change before Search, which takes its starting point from the current
        // player's spawn.
        Seats.SetCurrentPlayer(seat);
        Steps(0.54f, 180f);
        Search();

        Assert.True(Bots.isZ);
        var baselineX = Current.strikerController.visualObject.transform.position.X;
        Assert.Equal(BoardGeometry.BaselineDistance, MathF.Abs(baselineX), 3);
        Assert.All(Bots.nonCoinList, shot => Assert.Equal(baselineX, shot.position.X, 3));
        var z = Bots.nonCoinList.Select(shot => shot.position.Z).ToArray();
        Assert.Equal(-Half, z.Min(), 3);
        Assert.Equal(Half, z.Max(), 3);
    }

    /// <summary>Pucks lined up from the board's middle toward the far-right pocket, one puck-width apart.</summary>
    static (Ball_Color, Vector3)[] LineToPocket(int count) =>
        Enumerable.Range(0, count).Select(i => (Ball_Color.BLACK, InFrom(2, 2.2f + 1.2f * (count - 1 - i)))).ToArray();

    /// <summary>
    /// For three pucks LineToPocket passes 4.6, 3.4 and 2.2 to InFrom, so Puck(0) lies farthest
    /// from the pocket and is the one the striker meets first.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_pot_counts_straight_in_or_at_the_end_of_a_chain_of_two_more(int pucksInLine, bool filedAsPot)
    {
        OpenFree(LineToPocket(pucksInLine));
        var first = Puck(0).transform.position;
        var bot = PoseAt(NearSpot, ContactFor(first, Pocket(2)));
        bot.Evaluate();

        Assert.Equal(filedAsPot ? 1 : 0, Bots.pocketList.Count);
        // Two pucks in line are filed neither as a pot nor as a plain hit, so this holds for all
        // three cases.
        Assert.Empty(Bots.nonPocketList);
        if (!filedAsPot) return;
        var shot = Bots.pocketList[0];
        Assert.True(shot.isDirectHit);
        Assert.Same(Puck(0).gameObject, shot.targetObj);
        // The filed distance runs from the probe's centre to the puck's centre, not to the point
        // of contact.
        Assert.Equal(Vector3.Distance(bot.guideFromLocal.transform.position, first), shot.distance, 4);
    }

    [Fact]
    public void A_puck_sent_into_a_cushion_is_a_hit_without_a_pot()
    {
        OpenFree((Ball_Color.BLACK, Vector3.Zero));
        // Spot and puck both have x = 0, so the puck is driven straight up the middle, between the
        // far pockets.
        PoseAt(NearSpot, Vector3.Zero).Evaluate();

        var shot = Assert.Single(Bots.nonPocketList);
        Assert.Empty(Bots.pocketList);
        Assert.Same(Puck(0).gameObject, shot.targetObj);
        Assert.False(shot.isDirectHit);
    }

    [Fact]
    public void A_puck_that_is_not_a_legal_target_files_nothing()
    {
        OpenFree((Ball_Color.BLACK, Vector3.Zero));
        Puck(0).isBotValid = false;

        PoseAt(NearSpot, Vector3.Zero).Evaluate();
        Assert.Empty(Bots.pocketList);
        Assert.Empty(Bots.nonPocketList);
        // The blocked pose is not counted as a miss either, so a later draw cannot pick it from
        // any of the lists.
        Assert.Empty(Bots.nonCoinList);
    }

    [Fact]
    public void A_miss_carries_the_distance_of_the_last_legal_puck_met_and_0_before_any()
    {
        OpenFree((Ball_Color.BLACK, Vector3.Zero));
        var wide = new Vector3(-6f, 0f, 0f);
        PoseAt(NearSpot, wide).Evaluate();
        PoseAt(NearSpot, Vector3.Zero).Evaluate();
        PoseAt(NearSpot, wide).Evaluate();

        Assert.Equal(2, Bots.nonCoinList.Count);
        Assert.Equal(0f, Bots.nonCoinList[0].distance);
        Assert.Null(Bots.nonCoinList[0].targetObj);
        // All three poses stand on the same spot, so the probe's position now still gives the
        // distance measured in the second pose, which the third one carried over.
        Assert.Equal(Vector3.Distance(Probe(0).guideFromLocal.transform.position, Puck(0).transform.position), Bots.nonCoinList[1].distance, 4);
    }

    [Fact]
    public void A_probe_at_its_pot_cap_stops_while_the_others_go_on()
    {
        // Pucks on the lips of both far pockets can be cut in from anywhere on the near baseline.
        OpenFree((Ball_Color.BLACK, InFrom(2, Lip)), (Ball_Color.BLACK, InFrom(3, Lip)));
        Steps(BotBuilder.SpotStep, BotBuilder.AngleStep, pocketCap: 1);
        Search();

        Assert.Equal(4, Bots.pocketList.Count);
        for (var k = 0; k < 4; k++)
        {
            var bot = Probe(k);
            // Neighbouring shares meet at xMax, so the window is shifted down by 0.001: a shot
            // exactly on the border counts for the probe that starts there, not for both.
            Assert.Single(Bots.pocketList, shot => shot.position.X > bot.xMin - 1e-3f && shot.position.X < bot.xMax - 1e-3f);
            Assert.False(bot.isTargeting);
        }
        Assert.All(Bots.taskList, Assert.True);
    }

    [Fact]
    public void Flags_left_from_the_last_search_never_end_the_next_one_early()
    {
        // On an empty board nothing makes a sweep wait, so each one ends inside the call that starts it.
        OpenFree();
        // Were these stale flags believed, the check for all probes being done could already pass
        // when the first one finished.
        Array.Fill(Bots.taskList, true);
        using var log = new Carrom.Tests.Preferences.LogCapture();
        Search();

        var drawn = log.Lines.Where(entry => entry.Line.Contains("POS SET")).ToList();
        Assert.Single(drawn);
        // Four probes, eight spots each and 180 aims a spot give 5760 misses, so no probe was cut
        // short.
        Assert.Equal(4 * 8 * 180, Bots.nonCoinList.Count);
        Assert.All(Bots.taskList, Assert.True);
    }

    [Fact]
    public void Without_a_flag_for_every_probe_no_search_starts()
    {
        OpenFree();
        // Three flags for four probes: the search refuses to start, and Search returns at once
        // because no probe is targeting.
        Bots.taskList = new bool[3];
        Search();

        Assert.Empty(Bots.nonCoinList);
        Assert.All(Bots.botSystemsList, bot => Assert.False(bot.isTargeting));
    }

    [Fact]
    public void A_finished_probe_parks_beside_the_seat_facing_the_far_side()
    {
        OpenFree();
        Search();

        var spawn = Current.spawnInner.transform.position;
        foreach (var bot in Bots.botSystemsList)
        {
            var probe = bot.guideFromLocal.transform;
            Assert.Equal(spawn.X, probe.position.X, 3);
            Assert.Equal(spawn.Z, probe.position.Z, 3);
            // The absolute value accepts a half turn reported as either 180 or -180.
            Assert.Equal(180f, MathF.Abs(probe.eulerAngles.Y), 2);
        }
    }

    [Fact]
    public void A_probe_standing_on_a_puck_tests_no_aim_there()
    {
        OpenFree((Ball_Color.BLACK, new Vector3(-Half, 0f, -BoardGeometry.BaselineDistance)));
        UseProbes(1);
        Steps(0.54f, 180f);
        Search();
        host.Frames(3);

        Assert.True(Bots.taskList[0]);
        Assert.DoesNotContain(Bots.nonCoinList, shot => shot.position.X < -Half + 0.5f);
        // The first spot is blocked and the third, 1.08 along, must be tested; the second, at
        // 0.54, is left unchecked.
        Assert.Contains(Bots.nonCoinList, shot => MathF.Abs(shot.position.X - (-Half + 1.08f)) < 1e-3f);
    }

    [Fact]
    public void A_search_longer_than_a_frame_s_share_pauses_each_frame_and_still_tests_every_aim()
    {
        OpenFree();
        Steps(0.1f, 1f);
        var spawn = Current.spawnInner.transform.position;
        Bots.SetPosition_Axis(new Vector3(spawn.X, Bots.transform.position.Y, spawn.Z));

        // This call already spends the first share of casts, which is why the loop checks the
        // total before it runs a frame.
        Bots.SetttingAims(false);
        var frames = 0;
        var castsBefore = 0;
        while (Bots.botSystemsList.Any(bot => bot.isTargeting))
        {
            // The probes' counters are running totals, so the difference from the previous pass is
            // what one frame spent; the lower bound of 1 catches a search that stalls.
            var casts = Bots.botSystemsList.Sum(bot => bot.casts);
            // A pose is not cut short, so a frame may run over its share by the last pose's casts.
            Assert.InRange(casts - castsBefore, 1, BotManager.CastsPerFrame + 4);
            castsBefore = casts;
            host.Frame();
            frames++;
        }

        // A share of 2.16 holds 21 whole steps of 0.1, so 22 spots with the starting one; the
        // 0.001 keeps a quotient just under a whole number from losing a spot.
        var spotsPerProbe = (int)(2f * Half / 4 / 0.1f + 1e-3f) + 1;
        Assert.Equal(4 * spotsPerProbe * 360, Bots.nonCoinList.Count);
        // At 360 aims a spot that is 31680 poses. The upper bound allows one cast for each, and
        // the lower one proves that the search really paused.
        Assert.InRange(frames, 2, 1 + 4 * spotsPerProbe * 360 / BotManager.CastsPerFrame);
        Assert.All(Bots.taskList, Assert.True);
    }

    [Fact]
    public void Aims_at_pucks_the_bot_may_not_target_cost_no_frame()
    {
        OpenFree(Enumerable.Range(0, 9).Select(i => (Ball_Color.BLACK, new Vector3(-4f + i, 0f, 0f))).ToArray());
        foreach (var puck in Handler.coinPatternManager.coins) puck.isBotValid = false;
        var spawn = Current.spawnInner.transform.position;
        Bots.SetPosition_Axis(new Vector3(spawn.X, Bots.transform.position.Y, spawn.Z));

        Bots.SetttingAims(false);

        // No frame has been run since the call, so the whole sweep must have ended inside it.
        Assert.All(Bots.taskList, Assert.True);
        Assert.Empty(Bots.nonPocketList);
        // Aims that pass the row of pucks still reach a cushion and are filed as misses.
        Assert.NotEmpty(Bots.nonCoinList);
    }
}
