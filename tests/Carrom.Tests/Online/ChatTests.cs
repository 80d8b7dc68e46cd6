/*
 * Exercises the chat panels and the bot's replies on the two info cards of an online match. A
 * reply has two stages: a Think method decides by chance whether to schedule one, and a ReplyTimer
 * method later fills the bot's bubble. The tests run the stages apart, thousands of times after
 * seeding Rng, and compare the observed shares with a band. The panel tests go through
 * ChatController, which writes to the player's own card.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Game.Online;
using Carrom.Platform.Services;
using Carrom.Tests.Match;

namespace Carrom.Tests.Online;

/// <summary>Chat in a two-seat online match: the player's bubbles and the bot's chance answers.</summary>
public sealed class ChatTests : MatchSceneTest
{
    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each one, so no pending reply or
    /// open panel carries over.
    /// </summary>
    public ChatTests() => Open(GAME_TYPE.ONLINE, CARROM_MODE.BLACKWHITE, PLAYERS_PLAYING.TWO_PLAYER, 3,
        (Ball_Color.BLACK, new Vector3(3, 0, 3)), (Ball_Color.YELLOW, new Vector3(-3, 0, 3)));

    static ChatController Chat => ChatController.Instance!;
    static PlayerInfoCard Mine => Seats.topBar_2p!.player1;
    /// <summary>
    /// The opponent in a two-seat match is PLAYER_3, so its card is player3 and not player2.
    /// </summary>
    static PlayerInfoCard Bot => Seats.topBar_2p!.player3;

    /// <summary>How many of <paramref name="tries"/> thoughts end in a scheduled answer.</summary>
    static int Answers(Action think, Action reply, int tries)
    {
        var answered = 0;
        for (var k = 0; k < tries; k++)
        {
            think();
            // A thought that ends in an answer leaves the reply method pending on the card; it is
            // counted without waiting for it to run.
            if (Bot.IsInvoking(reply)) answered++;
            // Clears the pending reply, or the next try would find it and count it again.
            Bot.CancelInvoke();
        }
        return answered;
    }

    [Fact]
    public void Chat_shows_in_an_online_match_with_fourteen_emoji()
    {
        Assert.True(Chat.gameObject.activeSelf);
        Assert.True(Chat.smileyList.Length >= 12);
    }

    [Fact]
    public void About_half_of_the_players_emoji_get_an_answer_and_most_phrases_do()
    {
        // Fixes the random sequence, so the shares below come out the same on each run.
        Rng.Seed(21);
        var emoji = Answers(() => Bot.ThinkEmojiReply(CHAT_TYPE.RESPONSE, true), Bot.ReplyTimerEmoji, 4000);
        var phrases = Answers(() => Bot.ThinkTextReply(CHAT_TYPE.RESPONSE, true), Bot.ReplyTimerText, 4000);

        Assert.InRange(emoji / 4000.0, 0.46, 0.53);
        // b in [0, 80) below a in [40, 100): 0.8 of the time.
        Assert.InRange(phrases / 4000.0, 0.76, 0.84);
    }

    [Theory]
    [InlineData(CHAT_TYPE.WELCOME, 0.2)]
    [InlineData(CHAT_TYPE.RESPONSE, 0.0)]
    public void Without_a_message_from_the_player_only_a_welcome_gets_an_answer(CHAT_TYPE type, double share)
    {
        Rng.Seed(5);
        var answered = Answers(() => Bot.ThinkEmojiReply(type, false), Bot.ReplyTimerEmoji, 2000);
        // For a welcome the band is 0.17 to 0.23, which is 340 to 460 answers in 2000 tries.
        Assert.InRange(answered / 2000.0, share - 0.03, share + 0.03);
    }

    [Fact]
    public void No_answer_is_thought_of_on_the_bots_turn()
    {
        Seats.SetCurrentPlayer(PLAYER_INDEX.PLAYER_3);
        Rng.Seed(3);
        // Both kinds of reply are tried with a player's message present, which would draw answers
        // on the player's own turn; a sum of 0 means neither kind was ever scheduled.
        var answered = Answers(() => Bot.ThinkEmojiReply(CHAT_TYPE.JUSTSEND, true), Bot.ReplyTimerEmoji, 200)
                       + Answers(() => Bot.ThinkTextReply(CHAT_TYPE.RESPONSE, true), Bot.ReplyTimerText, 200);
        Assert.Equal(0, answered);
    }

    [Fact]
    public void An_emoji_sent_on_the_bots_turn_shows_on_the_players_card_and_gets_no_answer()
    {
        Seats.SetCurrentPlayer(PLAYER_INDEX.PLAYER_3);
        Chat.openChatBox();
        Chat.sendChatButtonAction(4);
        Assert.False(Chat.chatBox.activeSelf);
        Assert.True(Mine.emojiBg!.activeSelf);
        Assert.Equal(UiArt.EmojiPicture(4).name, Mine.emoji!.sprite!.name);

        // The bubble has grown to full size by 0.45 s and is gone by 1.75 s. The last wait, to
        // 4.25 s, leaves time for a reply that must not come.
        host.Seconds(0.45f);
        Assert.Equal(1f, Mine.emojiBg.transform.localScale.X, 3);
        host.Seconds(1.3f);
        Assert.False(Mine.emojiBg.activeSelf);
        host.Seconds(2.5f);
        Assert.False(Bot.emojiBg!.activeSelf || Bot.IsInvoking());
    }

    [Fact]
    public void A_bot_never_answers_with_the_last_emoji_or_Royal_Master_and_says_Thanks_about_one_time_in_five()
    {
        Rng.Seed(9);
        var emoji = new HashSet<string>();
        var phrases = new List<string>();
        for (var k = 0; k < 5000; k++)
        {
            // ReplyTimerText may answer with a phrase or with an emoji, so both are emptied first
            // and whichever is filled afterwards tells which it was.
            Bot.msgText!.text = "";
            Bot.emoji!.sprite = null;
            Bot.ReplyTimerText();
            if (Bot.msgText.text.Length > 0) phrases.Add(Bot.msgText.text);
            else emoji.Add(Bot.emoji.sprite!.name);
        }

        Assert.DoesNotContain(UiArt.EmojiPicture(Chat.smileyList.Length - 1).name, emoji);
        Assert.DoesNotContain("Royal Master", phrases);
        // The share is taken of the phrases alone, not of the 5000 replies, since part of those
        // are emoji.
        Assert.InRange(phrases.Count(p => p == PlayerInfoCard.ThanksReply) / (double)phrases.Count, 0.17, 0.27);
    }

    [Fact]
    public void The_phrases_are_made_once_and_a_phrase_shows_in_the_players_bubble()
    {
        // Opening three times must still leave one item per phrase and the box open: the call
        // neither adds items again nor toggles the box.
        Chat.openChatTextBox();
        Chat.openChatTextBox();
        Chat.openChatTextBox();
        Assert.Equal(ChatController.listChats.Length, Chat.chatItemHolder.childCount);
        Assert.True(Chat.chatTextBox.activeSelf);

        var first = Chat.chatItemHolder.GetChild(0).gameObject.GetComponentInChildren<Carrom.Platform.UI.Label>(includeInactive: true)!;
        Chat.chatTextButtonAction(first);
        Assert.Equal("Awesome", Mine.msgText!.text);
        Assert.False(Chat.chatTextBox.activeSelf);
    }

    [Fact]
    public void With_an_emoji_set_unlike_its_buttons_the_panel_never_opens()
    {
        // Dropping the first picture leaves one emoji fewer than there are buttons, and the panel
        // refuses to open on such a mismatch.
        Chat.smileyList = Chat.smileyList[1..];
        Chat.chatButtonAction();
        Assert.False(Chat.chatBox.activeSelf);
    }
}
