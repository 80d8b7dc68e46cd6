using Carrom.Game.Match;
using Carrom.Protocol;

namespace Carrom.Game.Online.Net;

/// <summary>Another player's phrase or emoji, relayed by the server by its number, in a bubble on their card.</summary>
public static class MatchChat
{
    public static void Show(ChatRelayed line, ViewerSeats seats)
    {
        // The person's own line showed on their card as they sent it.
        if (line.Seat == seats.YourSeat || seats.Local(line.Seat) is var local && local == PLAYER_INDEX.NONE) return;
        var card = PlayerManager.Instance?.playersList[(int)local - 1].infoCard;
        var phrases = ChatController.listChats;
        var emoji = ChatController.Instance?.smileyList ?? [];
        if (line.EmojiId is int e && e >= 0 && e < emoji.Length) card?.ShowEmoji(emoji[e]);
        if (line.PhraseId is int p && p >= 0 && p < phrases.Length) card?.ShowTextMsg(phrases[p]);
    }
}
