using Carrom.Game.Ads;
using Carrom.Game.App;
using Carrom.Game.Levels;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.App;

/// <summary>The shell with the ladder's managers and the level map, ready to open home; the match scene is a stand-in.</summary>
public abstract class HomeTest : ShellTest
{
    protected readonly DOManager levels;
    protected readonly LevelManager map;

    protected HomeTest()
    {
        SceneManager.Register(Info.scene_game, () => { });
        levels = new SceneObject("DOManager").AddComponent<DOManager>();
        new SceneObject("PopupManager").AddComponent<PopupManager>();
        new SceneObject("AdsController").AddComponent<AdsController>();
        map = LevelMapBuilder.Build();
    }

    protected static CtrHome Home => CtrHome.Instance!;
}
