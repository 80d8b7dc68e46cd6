/*
 * Gives two background music choices the fixed values 0 and 1.
 */
namespace Carrom.Game.Sound;

public enum BGM_KEY { MatchingOpponent = 0, BgMusic = 1 }
