/*
 * Tells AudioManager which track to start or stop; the music Switch passes BgMusic.
 */
namespace Carrom.Game.App.Audio;

public enum BGM_KEY { MatchingOpponent = 0, BgMusic = 1 }
