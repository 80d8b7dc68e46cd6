using Carrom.Protocol;

namespace Carrom.Server.Matches;

/// <summary>A chat line is one of the fixed phrases or one of the emoji, by its index; nothing else is relayed.</summary>
public static class ChatLine
{
    public static bool IsValid(ChatSend message) => message switch
    {
        { PhraseId: { } phrase, EmojiId: null } => phrase is >= 0 and < Limits.PhraseCount,
        { PhraseId: null, EmojiId: { } emoji } => emoji is >= 0 and < Limits.EmojiCount,
        _ => false,
    };
}
