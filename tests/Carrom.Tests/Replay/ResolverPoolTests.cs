/*
 * Compares ResolverPool with ShotResolver called directly. The expected answers are worked out
 * first, one after another, and the same requests are then started on the pool without awaiting
 * each in turn, so they overlap. The second test checks that a failing request leaves its
 * neighbour unharmed.
 */
using Carrom.Game.Replay;

namespace Carrom.Tests.Replay;

public sealed class ResolverPoolTests : ReplayTest
{
    [Fact]
    public async Task A_pool_of_two_lanes_gives_for_every_kind_of_turn_asked_at_once_what_the_resolver_gives_alone()
    {
        var opening = ShotResolver.FirstTurn(CARROM_MODE.BLACKWHITE, PLAYERS_PLAYING.FOUR_PLAYER, seed: 4);
        ShotCommand[] shots = [Break, Straight(-2f, 12f, 4f), Straight(3f, -25f, 3.5f)];
        var alone = shots.Select(shot => ShotResolver.Resolve(opening, shot).ToJson()).ToArray();
        var passed = ShotResolver.PassTurn(opening).ToJson();
        var bot = ReplayJson.Write(ShotResolver.ResolveBot(opening, roomFee: 5000));

        using var pool = new ResolverPool(lanes: 2);
        await pool.Ready;
        // Three shots, a passed turn, a bot turn and a first turn make six requests for two lanes,
        // so lanes have to be reused.
        var resolving = shots.Select(shot => pool.ResolveAsync(opening, shot)).ToArray();
        var passing = pool.PassTurnAsync(opening);
        var botting = pool.ResolveBotAsync(opening, roomFee: 5000);
        var first = pool.FirstTurnAsync(CARROM_MODE.BLACKWHITE, PLAYERS_PLAYING.FOUR_PLAYER, seed: 4);

        Assert.Equal(alone, (await Task.WhenAll(resolving)).Select(outcome => outcome.ToJson()));
        Assert.Equal(passed, (await passing).ToJson());
        Assert.Equal(bot, ReplayJson.Write(await botting));
        Assert.Equal(opening, await first);
    }

    [Fact]
    public async Task A_turn_that_cannot_be_played_fails_alone_and_the_pool_goes_on()
    {
        var opening = ShotResolver.FirstTurn(CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, seed: 2);
        using var pool = new ResolverPool(lanes: 1);

        // A turn whose previous seat is NONE cannot be resolved. With a single lane, the good
        // request has to be served by the pool that just met the failure.
        var broken = pool.ResolveAsync(opening with { Previous = PLAYER_INDEX.NONE }, Break);
        var next = pool.ResolveAsync(opening, Break);

        await Assert.ThrowsAnyAsync<Exception>(() => broken);
        Assert.Equal(ShotResolver.Resolve(opening, Break), await next);
    }
}
