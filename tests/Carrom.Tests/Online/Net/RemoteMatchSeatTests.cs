/*
 * Follows what the server says about other seats onto their info cards, and the person's chat back
 * to the server. Messages name seats by the server's numbers, so each test finds the card through
 * the local place: for a viewer in seat 0, seat 2 is PLAYER_3. Chat travels as a phrase or emoji
 * number, never as text.
 */
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Online.Net;
using Carrom.Protocol;

namespace Carrom.Tests.Online.Net;

/// <summary>The seat cards in a match the server keeps: who is reconnecting or a bot, and the chat between real players.</summary>
public sealed class RemoteMatchSeatTests : RemoteMatchTest
{
    /// <summary>
    /// Inactive children are searched too, because a hidden badge is an inactive object and would
    /// otherwise not be found.
    /// </summary>
    SeatBadge BadgeOf(PLAYER_INDEX local) => Seat(local).infoCard!.GetComponentInChildren<SeatBadge>(includeInactive: true)!;

    [Fact]
    public void A_dropped_players_card_counts_down_their_window_then_shows_them_back_or_a_bot()
    {
        OpenReal(StartOf(FirstSnapshot(), yourSeat: 0));
        var badge = BadgeOf(PLAYER_INDEX.PLAYER_3);

        remote.Receive(new SeatStatus(MatchId, 2, SeatConnection.Reconnecting, 60));
        host.Seconds(15.2f);
        Assert.True(badge.gameObject.activeSelf);
        // Of the 60 seconds, 44.8 are left after 15.2, which the badge shows as 45.
        Assert.Equal("reconnecting 45s", badge.text.text);

        remote.Receive(new SeatStatus(MatchId, 2, SeatConnection.Connected, 0));
        // No frame is run after the message, so the badge has to change within Receive itself.
        Assert.False(badge.gameObject.activeSelf);

        remote.Receive(new SeatStatus(MatchId, 2, SeatConnection.Bot, 0));
        Assert.True(badge.gameObject.activeSelf);
        Assert.Equal(SeatBadge.Bot, badge.text.text);
        // Another match's news is not this one's.
        remote.Receive(new SeatStatus("other", 2, SeatConnection.Connected, 0));
        Assert.True(badge.gameObject.activeSelf);
    }

    [Fact]
    public void The_persons_chat_goes_to_the_server_by_number_and_no_made_up_reply_comes()
    {
        OpenReal(StartOf(FirstSnapshot(), yourSeat: 0));
        var chat = ChatController.Instance!;
        var opponent = Seat(PLAYER_INDEX.PLAYER_3).infoCard!;

        chat.sendChatButtonAction(4);
        chat.createChatView();
        // The phrase labels are looked up only after createChatView has run; "Good Game" is
        // expected to go out as phrase 2.
        var phrase = chat.chatItemHolder.Children.Select(c => c.gameObject.GetComponentInChildren<Carrom.Platform.UI.Label>(includeInactive: true)!)
            .First(label => label.text == "Good Game");
        chat.chatTextButtonAction(phrase);
        for (var k = 0; k < 40; k++)
        {
            host.Seconds(0.1f);
            // Looked at every 0.1 second over four seconds, since a reply that showed briefly and
            // vanished would escape a single check at the end.
            Assert.False(opponent.emojiBg!.activeSelf || opponent.msgTextBg!.activeSelf, "an opponent answered by itself");
        }

        Assert.Equal([new ChatSend(MatchId, null, 4), new ChatSend(MatchId, 2, null)], hub.Chats);
    }

    [Theory]
    [InlineData(null, 5, true, false)]
    [InlineData(17, null, false, true)]
    [InlineData(null, 99, false, false)]
    [InlineData(-1, null, false, false)]
    public void Another_players_line_shows_on_their_card_and_a_number_out_of_range_shows_nothing(int? phrase, int? emoji, bool emojiShown, bool phraseShown)
    {
        OpenReal(StartOf(FirstSnapshot(), yourSeat: 2));
        var sender = Seat(remote.Seats.Local(0)).infoCard!;

        remote.Receive(new ChatRelayed(MatchId, 0, phrase, emoji));
        host.Seconds(0.1f);

        Assert.Equal(emojiShown, sender.emojiBg!.activeSelf);
        Assert.Equal(phraseShown, sender.msgTextBg!.activeSelf);
        // Only the number 17 came in the message; the words are looked up in this board's own
        // list.
        if (phraseShown) Assert.Equal(ChatController.listChats[phrase!.Value], sender.msgText!.text);
    }
}
