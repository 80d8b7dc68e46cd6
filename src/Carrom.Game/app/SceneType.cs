/*
 * Numbers the app's scenes explicitly, with zero meaning none.
 */
namespace Carrom.Game.App;

public enum SceneType { None = 0, Splash = 1, Title = 2, Tutorial = 3, Home = 4, Play = 5, Result = 6 }
