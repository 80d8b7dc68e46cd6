using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>The sandbox scene's racked table with its one striker, fired the way the power control fires it.</summary>
public sealed class SandboxBoard(HeadlessHost host)
{
    /// <summary>
    /// The shot is over once the launcher has watched the board and stopped: it starts 1.2 s after the
    /// release (the stick's strike and the one-second delay).
    /// </summary>
    const float WatchStarts = 1.25f;

    public StrikerController striker { get; private set; } = null!;
    public CoinPatternManager coins { get; private set; } = null!;

    public static void Register() => SceneManager.Register(SandboxScene.Name, SandboxScene.Build);

    /// <summary>A fresh rack.</summary>
    public void Load()
    {
        SceneManager.LoadSceneNow(SandboxScene.Name);
        striker = PlayerManager.Instance!.currentPlayer.strikerController;
        coins = Engine.FindObjectOfType<CoinPatternManager>()!;
        host.Seconds(0.6f);
    }

    /// <summary>A random spot on the near baseline where the striker does not sit on a puck.</summary>
    public void PlaceClear(Random random)
    {
        var seat = PlayerManager.Instance!.currentPlayer;
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var x = (float)(random.NextDouble() * 2 - 1) * BoardGeometry.BaselineHalfLength;
            striker.visualObject.transform.position = new Vector3(x, Global_Game.constant_striker_y, -BoardGeometry.BaselineDistance);
            host.Frame();
            if (!seat.isOverLapping) return;
        }
    }

    public void Fire(float pull, int power, float yaw)
    {
        striker.visualObject.transform.eulerAngles = new Vector3(0, yaw, 0);
        striker.OnClickDown();
        striker.SetThrust(pull);
        striker.thrust += power;
        striker.OnClickUp();
    }

    public bool Rested(int framesSinceRelease) => framesSinceRelease * host.FrameTime > WatchStarts && !striker.strikerThrusted;
}
