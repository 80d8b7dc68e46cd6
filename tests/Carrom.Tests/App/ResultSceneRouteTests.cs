/*
 * Expects ShowGameOver, called from an empty stub board scene, to have made the result scene
 * active three frames later.
 */
using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.App;

public sealed class ResultSceneRouteTests : ShellTest
{
    [Fact]
    public void A_won_level_goes_to_the_result_scene()
    {
        SceneManager.Register("Board", () => { });
        Open("Board");
        new SceneObject("GameHandler").AddComponent<GameHandler>().ShowGameOver();
        host.Frames(3);
        Assert.Equal(Info.scene_gameover, SceneManager.activeSceneName);
    }
}
