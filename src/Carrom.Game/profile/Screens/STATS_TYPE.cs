namespace Carrom.Game.Profile.Screens;

/// <summary>Which statistics a <see cref="ListPage"/> lists.</summary>
public enum STATS_TYPE { USER = 0, COMMON = 1, LEVELS = 2, ONLINE = 3, LOCAL = 4 }
