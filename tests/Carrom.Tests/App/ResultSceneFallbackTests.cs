/*
 * Calls ShowGameOver twice from an empty stub board, with an empty result scene registered in
 * between, and expects home the first time and the result scene the second.
 */
using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.App;

public sealed class ResultSceneFallbackTests : ShellTest
{
    [Fact]
    public void A_won_level_goes_home_while_the_result_scene_does_not_exist_and_to_it_once_it_does()
    {
        SceneManager.Register("Board", () => { });
        Open("Board");
        var handler = new SceneObject("GameHandler").AddComponent<GameHandler>();
        handler.ShowGameOver();
        // The active scene is read three frames after the call, not straight after it.
        host.Frames(3);
        Assert.Equal(Info.scene_home, SceneManager.activeSceneName);

        SceneManager.Register(Info.scene_gameover, () => { });
        handler = new SceneObject("GameHandler").AddComponent<GameHandler>();
        handler.ShowGameOver();
        host.Frames(3);
        Assert.Equal(Info.scene_gameover, SceneManager.activeSceneName);
    }
}
