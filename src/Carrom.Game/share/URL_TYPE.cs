namespace Carrom.Game.Share;

/// <summary>Which of the game's fixed links a link button opens.</summary>
public enum URL_TYPE
{
    NONE = 0,
    RATE_US = 1,
    WEB_SITE = 2,
    PLAY_STORE = 3,
    INSTAGRAM = 4,
    FACEBOOK = 5,
    YOUTUBE = 6,
}
