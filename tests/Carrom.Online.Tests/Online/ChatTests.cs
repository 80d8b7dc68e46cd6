/*
 * Sends chat through the live hub and checks exactly what the second player receives. Every test
 * seats two players at a table of its own with automatic shooting off, sends as one of them and
 * compares the other's Chat collection with the full list of lines expected. A refused line gives
 * the receiver nothing to wait for, so two of the tests follow up with SendMarker, whose known
 * emoji line shows that what went before it has been dealt with. RawHub connections, opened with a
 * player's own token, carry payloads the typed link could not send.
 */
using System.Text.Json;
using Carrom.Online.Tests.Support;
using Carrom.Protocol;
using Carrom.Server.Hosting;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Carrom.Online.Tests.Online;

/// <summary>Chat between two seated players: fixed phrases and emoji by id only, one line per two seconds.</summary>
[Collection(SharedServerCollection.Name)]
public sealed class ChatTests(SharedServer shared)
{
    ServerHost Server => shared.Host;

    [Fact]
    public async Task A_flood_of_chat_is_throttled_to_one_line_per_interval()
    {
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.TwoSeatRoom, 2, autoShoot: false, seed: 110);
        var (sender, receiver) = (table.Players[0], table.Players[1]);
        var matchId = table.Start.MatchId;
        var first = DateTime.UtcNow;

        // The calls are awaited one after another, so phrase 0 is sent first and takes the
        // interval's one line. Phrases 1 to 9 must be dropped without an error, as an exception
        // from a call would fail the test here.
        for (var phrase = 0; phrase < 10; phrase++) await sender.Link.Hub.Chat(new ChatSend(matchId, phrase, null));
        await Eventually.True(() => !receiver.Chat.IsEmpty, TimeSpan.FromSeconds(5), "the first line arriving");
        // The wait is counted from before the first send, not from the arrival. With a two-second
        // interval it ends 1.5 seconds after that moment, which gives any extra line time to show
        // up while the throttle still holds.
        await Task.Delay(first.AddSeconds(Limits.ChatIntervalSeconds * 0.75) - DateTime.UtcNow);
        Assert.Equal([0], receiver.Chat.Select(c => c.PhraseId));

        // Once the interval has passed, the next line goes through.
        await Task.Delay(first.AddSeconds(Limits.ChatIntervalSeconds + 0.1) - DateTime.UtcNow);
        // An emoji this time, so that a phrase from the flood, held back and released late, could
        // not pass for this line.
        await sender.Link.Hub.Chat(new ChatSend(matchId, null, 5));
        await Eventually.True(() => receiver.Chat.Count == 2, TimeSpan.FromSeconds(5), "the next line arriving");
        Assert.Equal(new ChatRelayed(matchId, sender.Seat, null, 5), receiver.Chat.Last());
    }

    /// <summary>
    /// Valid ids run from 0 to the count less one, so the rows sit on both sides of each bound.
    /// Exactly one of the two ids must be given: none at all and both at once are refused as well.
    /// </summary>
    [Theory]
    [InlineData(0, null, true)]
    [InlineData(Limits.PhraseCount - 1, null, true)]
    [InlineData(null, 0, true)]
    [InlineData(null, Limits.EmojiCount - 1, true)]
    [InlineData(Limits.PhraseCount, null, false)]
    [InlineData(-1, null, false)]
    [InlineData(null, Limits.EmojiCount, false)]
    [InlineData(null, -1, false)]
    [InlineData(null, null, false)]
    [InlineData(3, 3, false)]
    public async Task Only_a_phrase_or_an_emoji_id_in_range_is_relayed(int? phrase, int? emoji, bool relayed)
    {
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.TwoSeatRoom, 2, autoShoot: false, seed: 120);
        var (sender, receiver) = (table.Players[0], table.Players[1]);
        var matchId = table.Start.MatchId;

        await sender.Link.Hub.Chat(new ChatSend(matchId, phrase, emoji));
        await SendMarker(sender.Link.Session!.Token, matchId);

        // The receiver's whole list, in order. Phrase 0 gives that line and then the marker;
        // phrase -1 gives the marker alone, so a line relayed by mistake shows up as an extra
        // entry.
        var expected = (relayed ? [new ChatRelayed(matchId, sender.Seat, phrase, emoji)] : Array.Empty<ChatRelayed>()).Append(Marker(matchId, sender.Seat));
        await Eventually.True(() => receiver.Chat.Contains(Marker(matchId, sender.Seat)), TimeSpan.FromSeconds(5), "the marker arriving");
        Assert.Equal(expected, receiver.Chat);
    }

    [Fact]
    public async Task Free_text_never_reaches_the_other_player()
    {
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.TwoSeatRoom, 2, autoShoot: false, seed: 130);
        var (sender, receiver) = (table.Players[0], table.Players[1]);
        var matchId = table.Start.MatchId;
        // A second connection for the receiver that reads each line as plain JSON. The typed
        // client would lose any property that ChatRelayed does not have, and with it the evidence
        // of leaked text.
        await using var listener = await RawHub.OpenAsync(Server.Url, receiver.Link.Session!.Token);
        var heard = new List<JsonElement>();
        listener.On<JsonElement>(nameof(IGameClient.ChatRelayed), line => { lock (heard) heard.Add(line); });

        await using (var raw = await RawHub.OpenAsync(Server.Url, sender.Link.Session!.Token))
            await raw.InvokeAsync(nameof(IGameHub.Chat), new { MatchId = matchId, PhraseId = 3, Text = "visit my shop", Message = "free coins" });
        // Words where the id should be a number cannot be bound to the hub method's argument, so
        // the call itself fails and nothing is relayed.
        await using (var raw = await RawHub.OpenAsync(Server.Url, sender.Link.Session!.Token))
            await Assert.ThrowsAsync<HubException>(() => raw.InvokeAsync(nameof(IGameHub.Chat), new { MatchId = matchId, PhraseId = "visit my shop" }));
        await SendMarker(sender.Link.Session!.Token, matchId);

        await Eventually.True(() => receiver.Chat.Contains(Marker(matchId, sender.Seat)), TimeSpan.FromSeconds(5), "the marker arriving");
        // The listener is a separate connection and may lag behind the receiver's link. Without
        // this wait the check of property names could run over an empty list and pass.
        await Eventually.True(() => { lock (heard) return heard.Count == 2; }, TimeSpan.FromSeconds(5), "the listener hearing both lines");
        Assert.Equal([new ChatRelayed(matchId, sender.Seat, 3, null), Marker(matchId, sender.Seat)], receiver.Chat);
        lock (heard)
            Assert.All(heard, line => Assert.Equal(["matchId", "seat", "phraseId", "emojiId"], line.EnumerateObject().Select(p => p.Name)));
    }

    /// <summary>
    /// Must stay equal to what SendMarker sends, no phrase and emoji 1, because the tests look for
    /// it by value.
    /// </summary>
    static ChatRelayed Marker(string matchId, int seat) => new(matchId, seat, null, 1);

    // Each connection has its own chat allowance, so the marker goes on a connection of its own, right after.
    async Task SendMarker(string token, string matchId)
    {
        await using var raw = await RawHub.OpenAsync(Server.Url, token);
        await raw.InvokeAsync(nameof(IGameHub.Chat), new ChatSend(matchId, null, 1));
    }
}
