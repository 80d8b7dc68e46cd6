/*
 * Selects the stored flag a Switch flips; NONE flips nothing and reads as on.
 */
namespace Carrom.Game.App.Audio;

public enum SWITCH_TYPE { NONE = 0, HAPTIC = 1, SFX = 2, BGM = 3, ANALYTICS = 4 }
