/*
 * Checks that ShotResolver depends on nothing but the snapshot and the command it is given. Each
 * test opens a live match through the base class, takes a snapshot or a recorded shot from it, and
 * compares that with resolved results, mostly as JSON text or with the clocks removed. Earlier
 * matches, frame times and other lanes running in parallel are varied around the same input. One
 * test looks at the live scene instead, where potted pucks must finish their glide.
 */
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Game.Replay;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Replay;

public sealed class ResolverTests : ReplayTest
{
    [Fact]
    public void The_same_snapshot_and_shot_resolve_to_the_same_outcome_whatever_ran_before()
    {
        OpenMatch();
        var opening = Recorder.lastShot?.Before ?? SnapshotExtractor.Extract();
        // Kept as text before other matches run, so nothing they do can alter the expected value.
        var first = ShotResolver.Resolve(opening, Break).ToJson();

        // Another match, another shot and a half-played one in between.
        OpenMatch(GAME_TYPE.CPU, CARROM_MODE.BLACKWHITE, seed: 11);
        var other = Play(Straight(1.5f, -20f, 3f)).Outcome.After;
        ShotResolver.Resolve(other, Straight(-2f, 10f, 4f));
        OpenMatch(seed: 12);
        RemoteSeatDriver.Play(Straight(2f, 30f, 5f));
        host.Seconds(1.5f);

        Assert.Equal(first, ShotResolver.Resolve(opening, Break).ToJson());
    }

    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 60)]
    [InlineData(1f / 75)]
    [InlineData(0.02f)]
    [InlineData(0.0201f)]
    [InlineData(1f / 120)]
    [InlineData(1f / 144)]
    [InlineData(1f / 240)]
    [InlineData(0f)]
    public void A_break_played_at_any_frame_time_ends_as_the_resolver_ends_it(float frameTime)
    {
        // The fixed seed gives the same run of jittered frame times on every test run.
        var jitter = new Random(5);
        host.FrameTime = frameTime > 0 ? frameTime : 0.01f;
        // Zero stands for jittered frames of 5 to 25 ms.
        if (frameTime == 0) Engine.BeforeFrame += () => host.FrameTime = 0.005f + (float)jitter.NextDouble() * 0.02f;
        OpenMatch();

        var played = Play(Break);
        host.Seconds(3f);

        Assert.Equal(Outcomes.WithoutClocks(ShotResolver.Resolve(played.Before, played.Command)), Outcomes.WithoutClocks(played.Outcome));
        // Without a potted puck the comparison above would say little about pockets, so the break
        // must pot at least one.
        Assert.NotEmpty(played.Outcome.Shot.Potted);
    }

    [Theory]
    [InlineData(1f / 30)]
    [InlineData(0.02f)]
    [InlineData(1f / 60)]
    public void Potted_pucks_glide_all_the_way_to_the_tray_and_leave_the_board_whatever_the_frame_time(float frameTime)
    {
        host.FrameTime = frameTime;
        OpenMatch();
        var played = Play(Break);
        host.Seconds(2f);

        var coins = GameHandler.Instance!.coinPatternManager.coins;
        foreach (var puck in played.Outcome.Shot.Potted)
        {
            // A puck's Id is its index in the live coins array, which is how the recorded outcome
            // is matched to scene objects.
            var coin = coins[puck.Id];
            Assert.False(coin.gameObject.activeSelf, $"puck {puck.Id} is still shown at {coin.transform.position}");
            Assert.Equal(coin.pocketGotoB, coin.transform.position);
        }
    }

    [Fact]
    public async Task Matches_resolved_at_once_in_lanes_of_their_own_give_what_each_gives_alone()
    {
        OpenMatch();
        var opening = Recorder.Opening!;
        ShotCommand[] shots = [Break, Straight(-2f, 12f, 4f), Straight(3f, -25f, 3.5f), Straight(1f, 5f, 2f, powerAim: true)];
        var alone = shots.Select(shot => ShotResolver.Resolve(opening, shot).ToJson()).ToArray();

        // One lane per shot gives four lanes. Lane k begins at shot k and wraps round, so lane 1
        // resolves 1, 2, 3, 0. Each result carries its shot index, because its place in the lane's
        // list no longer tells which expected text it belongs to.
        var lanes = shots.Select(_ => new ResolverLane()).ToArray();
        try
        {
            // Each lane resolves every shot, starting from a different one, all lanes at once.
            var results = lanes.Select((lane, k) => Task.Run(() =>
                Enumerable.Range(0, shots.Length).Select(i => (shot: (i + k) % shots.Length, outcome: lane.Resolve(opening, shots[(i + k) % shots.Length]).ToJson())).ToArray()))
                .ToArray();
            foreach (var (shot, outcome) in (await Task.WhenAll(results)).SelectMany(r => r)) Assert.Equal(alone[shot], outcome);
        }
        finally
        {
            // Runs even when a comparison fails, so the lanes are released either way.
            foreach (var lane in lanes) lane.Dispose();
        }
    }
}
