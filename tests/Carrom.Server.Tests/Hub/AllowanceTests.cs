/*
 * Checks the limits on what one connection may send: how often it may chat, how many calls it may
 * make, and what a chat line may hold. Times are passed in as arguments, so seconds go by without
 * waiting.
 */
using Carrom.Protocol;
using Carrom.Server.Hub;
using Carrom.Server.Matches;

namespace Carrom.Server.Tests.Hub;

public sealed class AllowanceTests
{
    static readonly DateTimeOffset T0 = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Chat_passes_once_per_interval()
    {
        var allowance = new ConnectionAllowance(30, 15, TimeSpan.FromSeconds(Limits.ChatIntervalSeconds));
        // The tries run from 0 to 9.9 seconds in steps of 0.1; an interval of two seconds, for
        // example, lets through those at 0, 2, 4, 6 and 8.
        var sent = Enumerable.Range(0, 100).Count(k => allowance.TakeChat(T0.AddSeconds(k * 0.1)));
        Assert.Equal(5, sent);
    }

    [Fact]
    public void A_burst_of_calls_passes_a_flood_does_not_and_the_allowance_comes_back()
    {
        var allowance = new ConnectionAllowance(30, 15, TimeSpan.FromSeconds(2));
        Assert.Equal(30, Enumerable.Range(0, 100).Count(_ => allowance.TakeCall(T0)));
        // The burst of 30 was used up at T0, and one second at 15 per second brings back exactly
        // 15.
        Assert.Equal(15, Enumerable.Range(0, 100).Count(_ => allowance.TakeCall(T0.AddSeconds(1))));
        Assert.True(allowance.TakeCall(T0.AddSeconds(60)));
    }

    /// <summary>
    /// Phrases run from 0 to 25 and emojis from 0 to 13; exactly one of the two must be given.
    /// </summary>
    [Theory]
    [InlineData(0, null, true)]
    [InlineData(25, null, true)]
    [InlineData(26, null, false)]
    [InlineData(-1, null, false)]
    [InlineData(null, 0, true)]
    [InlineData(null, 13, true)]
    [InlineData(null, 14, false)]
    [InlineData(3, 3, false)]
    [InlineData(null, null, false)]
    public void Chat_carries_one_fixed_phrase_or_emoji(int? phrase, int? emoji, bool relayed) =>
        Assert.Equal(relayed, ChatLine.IsValid(new ChatSend("m", phrase, emoji)));
}
