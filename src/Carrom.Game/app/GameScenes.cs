using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>Every scene the game can load, by the names the app settings give them.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        var info = InfoMaster.Instance!;
        SceneManager.Register(info.scene_splash, SplashScene.Build);
        SceneManager.Register(info.scene_title, TitleScene.Build);
        SceneManager.Register(info.scene_home, HomeScene.Build);
        SceneManager.Register(info.scene_game, Match.PlayScene.Build);
        SceneManager.Register(info.scene_gameover, Levels.GameOverScene.Build);
        SceneManager.Register(Board.SandboxScene.Name, Board.SandboxScene.Build);
    }
}
