namespace Carrom.Game.Ads;

/// <summary>The points of play where an interstitial may be offered.</summary>
public enum AD_AT { None = 0, Launch = 1, GameStart = 2, GameMiddle = 3, GameEnd = 4, LevelScreen = 5, ExitScreen = 6 }
