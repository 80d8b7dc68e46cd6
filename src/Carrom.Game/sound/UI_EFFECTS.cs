/*
 * Identifies sound cues by explicit, contiguous numbers from 0 to 36, so a number stored or cast
 * elsewhere keeps its meaning only while these assignments stay put.
 */
namespace Carrom.Game.Sound;

public enum UI_EFFECTS
{
    /// <summary>
    /// Zero is what an unset field holds, so it stands for no cue.
    /// </summary>
    None = 0, GameStart = 1, ButtonClick = 2, PopupShow = 3, PopupHide = 4, LevelClick = 5, CheerFoul = 6,
    CheerHappyWord = 7, CheerCombo = 8, CheerClaps = 9, GameStar1 = 10, GameStar2 = 11, GameStar3 = 12,
    GOStar1 = 13, GOStar2 = 14, GOStar3 = 15, TurnChange = 16, TutorialTask1 = 17, TutorialTask2 = 18,
    PowerAimEqipped = 19, GameWon = 20, GameLost = 21, ItemEquipped = 22, ItemAcquired = 23, ItemError = 24,
    ProfileSwipe = 25, CoinsEarned = 26, GemsEarned = 27, LuckyCombo = 28, AllClearCombo = 29, DoubleShow = 30,
    BallRacked = 31, Whoosh = 32, MatchingStart = 33, OpponentFound = 34, CoinsCollected = 35,
    SpinTick = 36,
}
