using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.Board;

/// <summary>The sandbox scene, freshly loaded: a racked table, one seat, and the match seams it talks to.</summary>
public abstract class SandboxTest : EngineTest
{
    protected readonly CoinPatternManager coins;
    protected readonly GameHandler gameHandler;
    protected readonly PlayerController seat;
    protected readonly StrikerController striker;
    protected readonly ThemeManager theme;

    protected SandboxTest() : base(frameTime: 0.02f)
    {
        Prefs.Use(new MemoryPreferenceStore());
        SceneManager.Register(SandboxScene.Name, SandboxScene.Build);
        SceneManager.LoadSceneNow(SandboxScene.Name);
        coins = Engine.FindObjectOfType<CoinPatternManager>()!;
        gameHandler = GameHandler.Instance!;
        seat = PlayerManager.Instance!.currentPlayer;
        striker = seat.strikerController;
        theme = ThemeManager.Instance!;
        // Let the table wire its pockets to the collection point.
        host.Seconds(0.6f);
    }

    protected PocketController Pocket(int index) => theme.activeTablePool!.pocketManager.pockets[index];

    protected Vector3 StrikerPosition => striker.visualObject.transform.position;

    /// <summary>Takes every puck off the board, for shots on an empty table.</summary>
    protected void ClearBoard()
    {
        foreach (var coin in coins.coins)
        {
            coin.isCoinActive = false;
            coin.gameObject.SetActive(false);
        }
    }

    /// <summary>Charges, pulls and releases as the power control would; the striker is fired 0.2 s later.</summary>
    protected void Shoot(float pull, float yawDegrees = 0f)
    {
        striker.visualObject.transform.eulerAngles = new Vector3(0, yawDegrees, 0);
        striker.OnClickDown();
        striker.SetThrust(pull);
        striker.OnClickUp();
    }

    /// <summary>Puts a puck, still, at a point on the board.</summary>
    protected static void Place(CoinController coin, Vector3 at)
    {
        coin.transform.position = new Vector3(at.X, Global_Game.constant_puck_y, at.Z);
        coin.rb.velocity = Vector3.Zero;
    }

    protected bool EverythingRests() =>
        StrikerController.IsAtRest(striker.rb_visual.velocity.LengthSquared()) && striker.isRested();
}
