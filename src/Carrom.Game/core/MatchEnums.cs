/*
 * Names the choices, seats, colours and outcomes that the match code passes around. TurnRules
 * branches on game type, mode and puck colour and answers with a reason and a status, while
 * StrikerSpin turns the spin side into a push.
 */
namespace Carrom.Game.Core;

// The words of a match. Rules compare against these by name; values never reach a file or a peer.

public enum GAME_TYPE { CHALLENGE = 0, LOCAL = 1, CPU = 2, ONLINE = 3 }

public enum CARROM_MODE { BLACKWHITE = 0, FREESTYLE = 1 }

public enum CARROM_TYPE { DISCPOOL = 0, CLASSIC = 1 }

public enum PLAYERS_PLAYING { FOUR_PLAYER = 0, TWO_PLAYER = 1 }

/// <summary>
/// PlayerInfo uses a member's name as the seat's default pName, so renaming one changes that text.
/// </summary>
public enum PLAYER_INDEX { NONE = 0, PLAYER_1 = 1, PLAYER_2 = 2, PLAYER_3 = 3, PLAYER_4 = 4 }

// The third place keeps its historical spelling.
public enum PLAYER_POSITION { NONE = 0, FIRST = 1, SECOND = 2, THRID = 3, FOURTH = 4 }

/// <summary>
/// The rules single out three colours: RED is the queen, and BLACK and YELLOW are the two sides,
/// YELLOW being tallied as White in BoardCount. Another colour adds only to the total and scores 0.
/// </summary>
public enum Ball_Color
{
    HITTER = 0, BLACK = 1, BLUE = 2, GREEN = 3, MAROON = 4, ORANGE = 5, PURPLE = 6, RED = 7, YELLOW = 8,
    SOLID_BLUE = 9, SOLID_GREEN = 10, SOLID_MAROON = 11, SOLID_ORANGE = 12, SOLID_PURPLE = 13,
    SOLID_RED = 14, SOLID_YELLOW = 15,
}

/// <summary>
/// The numbers matter here: TurnRules.Points casts them to points, so one credited puck of each
/// gives 10 + 20 + 50 = 80.
/// </summary>
public enum Ball_Score { BLACK = 10, YELLOW = 20, RED = 50 }

public enum GO_REASON { NONE = 0, Disconnection = 1, PlayerLeft = 2, NoHeartsLeft = 3, NoLivesLeft = 4, GameComplete = 5 }

/// <summary>
/// TurnRules.GameOver gives WON or LOST for a challenge only; a finished multi-seat match has NONE
/// and is read from its ranking.
/// </summary>
public enum GO_STATUS { NONE = 0, DRAW = 1, WON = 2, LOST = 3, INVALID = 4, REMATCH = 5 }

public enum HEART_LOST_REASON { None = 0, TimeUp = 1, Foul = 2, StrikerPocket = 3 }

public enum CHEER_TYPE { FOUL = 0, HAPPY_WORD = 1, COMBO = 2, AMAZING = 3 }

public enum TOAST_TYPE
{
    AWESOME = 0, FOUL = 1, COMBO = 2, TURN_CHANGE = 3, EXTRA_TURN = 4, QUEEN_POTTED = 5, QUEEN_COVERED = 6,
    COVER_MISSED = 7, GAME_WON = 8, GAME_LOST = 9, STRIKER_POTTED = 10,
}

public enum VISUAL_TYPE { NONE = 0, BASE = 1, BOUNDARY = 2, POCKET = 3 }

public enum BALL_SPIN_LOOKAT { NONE = 0, FWD = 1, BWD = 2, LFT = 3, RGT = 4 }

public enum CONNECTION_STATE { DISCONNECTED = 0, CONNECTED = 1, CONNECTING = 2, UNKNOWN = 3 }

public enum LEVEL_TYPE { NORMAL = 0, HARD = 1, PRO = 2, MASTER = 3, INSANE = 4, FREEPLAY = 5, CLASSIC = 6, DISCPOOL = 7 }

public enum CHAT_TYPE { WELCOME = 0, LATE = 1, RESPONSE = 2, JUSTSEND = 3 }
