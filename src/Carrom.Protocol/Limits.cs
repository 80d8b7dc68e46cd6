namespace Carrom.Protocol;

/// <summary>The numbers both ends agree on.</summary>
public static class Limits
{
    /// <summary>The largest message a server takes from a client, in bytes.</summary>
    public const int MaxMessageBytes = 4096;
    /// <summary>A striker spot lies on the seat's baseline, at most this far from its middle.</summary>
    public const float BaselineHalfLength = 4.32f;
    /// <summary>A pull is over this (a pull of exactly 1 is no shot) ...</summary>
    public const float MinPullExclusive = 1f;
    /// <summary>... and at most this.</summary>
    public const float MaxPull = 5f;
    /// <summary>One chat line or emoji per this many seconds per connection.</summary>
    public const double ChatIntervalSeconds = 2;
    /// <summary>A dropped player keeps the seat this long; after it a bot plays it and the player forfeits.</summary>
    public const double ReconnectWindowSeconds = 60;
    /// <summary>How long a quick-match queue waits for people before bots fill the empty seats.</summary>
    public const double TwoSeatQueueSeconds = 10, FourSeatQueueSeconds = 15;
    /// <summary>The fixed chat phrases and emoji a client may send, by their index.</summary>
    public const int PhraseCount = 26, EmojiCount = 14;
    /// <summary>The hub's path on the server.</summary>
    public const string HubPath = "/play";
    /// <summary>The guest sign-in endpoint: a secret in, a short-lived session token out.</summary>
    public const string SignInPath = "/guest";
}
