/*
 * Builds what a match needs in order to end, without playing one: the scenes, the app and ad
 * controllers, the rewards, the in-match UI and four wired seats. A derived test sets the game
 * type and the players' figures, calls Result to record the outcome, and then calls GameOver or a
 * button. The outcome and the settings live in the shared LocalStorage instance, where game and
 * test both reach them.
 */
using Carrom.Game.Ads;
using Carrom.Game.App;
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Match;

/// <summary>
/// A match at its end: the in-match UI on a canvas, a game manager with four seats that take no turns, the
/// reward set of one 30-coin card, and blank result, home and play scenes to leave to.
/// </summary>
public abstract class MatchEndFixture : ProfileTest
{
    /// <summary>
    /// Kept as a constant so that expected balances can be worked out from it.
    /// </summary>
    public const int RewardCoins = 30;

    protected readonly InMatchUi ui;
    protected readonly GameManager game;
    protected readonly GameHandler handler;
    protected readonly PlayerManager seats;
    protected readonly InfoMaster info;

    protected MatchEndFixture()
    {
        // Comes first because the scene names registered next are read from it.
        info = new SceneObject("InfoMaster").AddComponent<InfoMaster>();
        foreach (var scene in new[] { info.scene_gameover, info.scene_home, info.scene_game }) SceneManager.Register(scene, () => { });
        new SceneObject("AppController").AddComponent<AppController>();
        new SceneObject("AdsController").AddComponent<AdsController>();
        new SceneObject("AssetsManager").AddComponent<AssetsManager>().rewardSet_1 =
            [new RewardItem { rewardId = "coins", itemType = ITEM_TYPE.COIN, itemValue = RewardCoins }];

        var canvas = new SceneObject("canvas", transform: new RectTransform()).AddComponent<Canvas>();
        ui = InMatchUiBuilder.Build(canvas.rectTransform);

        // Stays inactive until the handlers, seats and UI are joined up, so nothing on it starts
        // with a reference missing.
        var root = new SceneObject("GameManager", active: false);
        game = root.AddComponent<GameManager>();
        handler = root.AddComponent<GameHandler>();
        seats = root.AddComponent<PlayerManager>();
        game.gameHandler = handler;
        game.playerManager = seats;
        // Seat numbers run from 1 and list positions from 0, so PLAYER_3 is playersList[2]. The
        // seat objects stay inactive, which keeps them from taking turns.
        for (var i = 1; i <= 4; i++)
        {
            var seat = new SceneObject("seat" + i, active: false).AddComponent<PlayerController>();
            seat.playerIndex = (PLAYER_INDEX)i;
            seat.playerInfo = new PlayerInfo(seat.playerIndex);
            seats.playersList.Add(seat);
        }
        seats.currentPlayer = seats.playersList[0];
        ui.WireTo(game, seats);
        root.SetActive(true);
        // The match set-up is not under test here.
        game.CancelInvoke(game.configureGame);
    }

    public override void Dispose()
    {
        base.Dispose();
    }

    /// <summary>
    /// The player on this device sits in the first seat; wins, losses and shots are counted for
    /// this one.
    /// </summary>
    protected PlayerInfo DevicePlayer => seats.playersList[0].playerInfo;

    /// <summary>
    /// Only records the outcome. Nothing is stored or shown until the test calls GameOver, so this
    /// has to come first.
    /// </summary>
    protected void Result(GO_REASON reason, GO_STATUS status)
    {
        var result = LocalStorage.getInstance().gameOverHandler;
        result.isGameOver = true;
        result.gameOverReason = reason;
        result.gameOverStatus = status;
    }
}
