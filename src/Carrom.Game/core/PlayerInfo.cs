/*
 * Keeps a seat's identity and match counters in one mutable record whose seat index is fixed at
 * construction. The full reset restores the default identity and then runs the match reset, which
 * can also be called alone to start another match with the same player.
 */
using Carrom.Platform.Rendering;

namespace Carrom.Game.Core;

/// <summary>One seat's record for a match.</summary>
public sealed class PlayerInfo
{
    public readonly PLAYER_INDEX pIndex;
    public GO_STATUS status;
    public string pName = "";
    public Sprite? pSprite;
    public int pUserLevel;
    public int pScore, pFoul, pStrikerPots, pCoverMisses;
    public int pCombos;
    public int pReviveCounter;
    public bool pAllCombo, pAllLifes;
    public int challengeIndex;
    public int starsEarned;
    public int crownEarned;
    public int shotsTaken;
    public int potsTaken;
    public PLAYER_POSITION pPosition;

    public PlayerInfo(PLAYER_INDEX playerIndex)
    {
        pIndex = playerIndex;
        // Needs pIndex already set, because the reset builds the name from it.
        resetGameInfo();
    }

    public void resetGameInfo()
    {
        // The enum member's own text, so PLAYER_2 gives "PLAYER_2" until a real name is assigned.
        pName = pIndex.ToString();
        pSprite = null;
        pUserLevel = 0;
        ResetMatchRecord();
    }

    /// <summary>Clears what one match counts (shots, pots, combos, streaks, outcome) and keeps who sits here.</summary>
    public void ResetMatchRecord()
    {
        status = GO_STATUS.NONE;
        pScore = pFoul = pStrikerPots = pCoverMisses = pCombos = pReviveCounter = 0;
        crownEarned = shotsTaken = potsTaken = challengeIndex = starsEarned = 0;
        pPosition = PLAYER_POSITION.NONE;
        // Both flags start true, as in a new SeatTally, where a miss or a potted striker turns
        // them false.
        pAllCombo = true;
        pAllLifes = true;
    }
}
