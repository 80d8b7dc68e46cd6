namespace Carrom.Game.Match;

/// <summary>What a won challenge level is worth: stars by the share of lives kept, a crown for potting on every shot.</summary>
public static class ChallengeStars
{
    /// <summary>Integer halves and quarters of the level's lives, so a three-life level never gives fewer than two stars.</summary>
    public static int Stars(int lives, int livesLeft)
    {
        if (livesLeft > lives / 2) return Global_Game.Level_Star3;
        if (livesLeft >= lives / 4) return Global_Game.Level_Star2;
        return livesLeft >= 1 ? Global_Game.Level_Star1 : 0;
    }

    public static int Crown(PlayerInfo player) => player.pAllCombo ? Global_Game.Level_Crown : 0;
}
