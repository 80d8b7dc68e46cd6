using Carrom.Game.Board;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>Every scene the game can load, by the names the app settings give them.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(SandboxScene.Name, SandboxScene.Build);
    }
}
