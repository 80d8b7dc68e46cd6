/*
 * Decides whether an AudioBar reads and stores the effects or the music volume.
 */
namespace Carrom.Game.App.Audio;

public enum SliderType { Effect = 0, Music = 1 }
