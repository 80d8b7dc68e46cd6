/*
 * Checks how people are gathered into matches and which rooms they can choose: the seat queue,
 * invite codes, and the room catalog built from configuration or from the game's content. The
 * queue takes the current moment as an argument, so the tests pass offsets from one fixed start
 * time and never wait on a real clock. Each test builds its own queue or catalog, so the tests
 * share no changing state and can run in any order.
 */
using Carrom.Platform.Content;
using Carrom.Server.Rooms;
using Microsoft.Extensions.Configuration;

namespace Carrom.Server.Tests.Rooms;

public sealed class RoomTests
{
    static readonly DateTimeOffset T0 = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    static Contender Person(string id) => new(id, id, 0, null);

    [Fact]
    public void A_full_queue_starts_at_once_and_the_next_one_waits_afresh()
    {
        var queue = new SeatQueue(2, TimeSpan.FromSeconds(10));
        queue.Join(Person("a"), T0);
        // One of two seats is taken and five of the ten seconds are gone, so neither a full queue
        // nor the timeout gives a match yet.
        Assert.Null(queue.TakeMatch(T0.AddSeconds(5)));
        queue.Join(Person("b"), T0.AddSeconds(5));
        Assert.Equal(["a", "b"], queue.TakeMatch(T0.AddSeconds(5))!.Select(c => c.AccountId));
        Assert.Empty(queue.Waiting);
        // Taking the match also drops the deadline, so the next person to join gets a full wait
        // and not the rest of this one.
        Assert.Null(queue.BotsAt);
    }

    [Fact]
    public void Bots_are_due_a_queue_timeout_after_the_first_person_came()
    {
        var queue = new SeatQueue(4, TimeSpan.FromSeconds(15));
        queue.Join(Person("a"), T0);
        queue.Join(Person("b"), T0.AddSeconds(10));
        // The deadline is T0+15, set by the first join, so ten seconds later five are left. The
        // second join does not push it back.
        Assert.Equal(5, queue.SecondsToBots(T0.AddSeconds(10)), 3);
        Assert.Null(queue.TakeMatch(T0.AddSeconds(14.9)));
        // At the deadline the queue hands out just the people who came, so two of the four seats
        // are left for bots.
        Assert.Equal(["a", "b"], queue.TakeMatch(T0.AddSeconds(15))!.Select(c => c.AccountId));
    }

    [Fact]
    public void Joining_twice_keeps_the_place_and_leaving_empties_the_wait()
    {
        var queue = new SeatQueue(4, TimeSpan.FromSeconds(15));
        queue.Join(Person("a"), T0);
        queue.Join(Person("b"), T0);
        queue.Join(Person("a"), T0.AddSeconds(3));
        Assert.Equal(["a", "b"], queue.Waiting.Select(c => c.AccountId));
        // The repeated join at T0+3 neither moves "a" behind "b" nor shifts the deadline to T0+18.
        Assert.Equal(T0.AddSeconds(15), queue.BotsAt);
        Assert.True(queue.Leave("a"));
        Assert.False(queue.Leave("a"));
        queue.Leave("b");
        Assert.Null(queue.BotsAt);
        // An empty queue gives no match, however much time has passed.
        Assert.Null(queue.TakeMatch(T0.AddHours(1)));
    }

    [Fact]
    public void A_private_room_never_calls_bots()
    {
        var queue = new SeatQueue(2, botsAfter: null);
        queue.Join(Person("a"), T0);
        Assert.Null(queue.TakeMatch(T0.AddDays(1)));
        // With no timeout there is no moment to count down to, and -1 says so.
        Assert.Equal(-1, queue.SecondsToBots(T0));
        queue.Join(Person("b"), T0.AddDays(1));
        Assert.NotNull(queue.TakeMatch(T0.AddDays(1)));
    }

    [Fact]
    public void Invite_codes_are_short_unambiguous_and_read_in_any_case()
    {
        var codes = Enumerable.Range(0, 200).Select(_ => InviteCodes.New()).ToList();
        Assert.All(codes, code => Assert.Equal(code, InviteCodes.Normalise(code)));
        Assert.All(codes, code => Assert.Equal(InviteCodes.Length, code.Length));
        // At least 191 of the 200 codes must differ, which leaves room for a few chance repeats.
        Assert.True(codes.Distinct().Count() > 190);
        Assert.DoesNotContain(codes.SelectMany(c => c), "0O1IL".Contains);
    }

    /// <summary>
    /// Spaces around the code are trimmed and letters become capitals. O and 1 are refused as
    /// characters that codes leave out, five and seven characters as the wrong length, and a hyphen
    /// is not skipped over.
    /// </summary>
    [Theory]
    [InlineData(" abc234 ", "ABC234")]
    [InlineData("XyZ789", "XYZ789")]
    [InlineData("ABC23O", null)]
    [InlineData("ABC231", null)]
    [InlineData("ABC23", null)]
    [InlineData("ABC2345", null)]
    [InlineData("ABC-23", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void An_invite_code_as_typed(string? typed, string? code) => Assert.Equal(code, InviteCodes.Normalise(typed));

    [Fact]
    public void Without_configuration_the_server_offers_the_games_rooms_with_two_and_four_seats()
    {
        var rooms = RoomCatalog.FromGame(new ContentLoader());
        Assert.Equal(12, rooms.All.Count);
        var village = rooms.Find(1)!;
        Assert.Equal((2, 100L, 180L), (village.Seats, village.Fee, village.Prize));
        Assert.Equal((4, 100L, 180L), (rooms.Find(1 + RoomCatalog.FourSeatIdOffset)!.Seats, rooms.Find(101)!.Fee, rooms.Find(101)!.Prize));
    }

    [Fact]
    public void Rooms_configured_replace_the_games_own()
    {
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["Rooms:0:Id"] = "7", ["Rooms:0:Name"] = "Back Room", ["Rooms:0:Seats"] = "4", ["Rooms:0:Fee"] = "50", ["Rooms:0:Prize"] = "150",
        }).Build();
        var rooms = RoomCatalog.From(configuration, new ContentLoader());
        // One configured room makes up the whole list and is not added to the game's twelve, which
        // come back when the configuration names none.
        Assert.Equal([new RoomConfig(7, "Back Room", 4, 50, 150)], rooms.All);
        Assert.Equal(12, RoomCatalog.From(new ConfigurationBuilder().Build(), new ContentLoader()).All.Count);
    }

    /// <summary>
    /// Each row spoils one value of a good room: three seats, a negative fee, a negative prize. The
    /// catalog's constructor throws, so such a room never gets as far as being offered.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 180)]
    [InlineData(2, -1, 180)]
    [InlineData(2, 100, -5)]
    public void A_room_configured_wrongly_fails_the_start(int seats, long fee, long prize) =>
        Assert.Throws<InvalidOperationException>(() => new RoomCatalog([new RoomConfig(1, "Hall", seats, fee, prize)]));
}
