namespace Carrom.Game.Match;

/// <summary>Experience points of a match's events: one table for challenges, one for online matches.</summary>
public static class XP_CONSTS
{
    public static class CHALLENGE
    {
        public const int won = 20, lost = -5, left = -2, allCombo = 20, reviveWon = -8, noFoul = 4;
        public const int strikerPotted = -4, directShot = 3, skillShot = 5;
    }

    public static class NORMAL
    {
        public const int won = 30, lost = -15, left = -10, noFoul = 12, foul = -2;
        public const int strikerPotted = -4, directShot = 3, skillShot = 5;
    }
}
