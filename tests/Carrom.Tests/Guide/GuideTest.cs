using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Physics;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.Guide;

/// <summary>
/// The bare field (cushions and pockets), the aim guide with its pieces, and an aim object of the striker's
/// size; pucks are placed by each case. The guide runs with an item in use, so its pieces show.
/// </summary>
public abstract class GuideTest : EngineTest
{
    protected readonly GuideSystem guide;
    protected readonly SceneObject aim;
    int pucksMade;

    protected GuideTest()
    {
        Prefs.Use(new MemoryPreferenceStore());
        BoardBuilder.Build();
        guide = GuideBuilder.Build(new SceneObject("Match").transform, []);
        aim = new SceneObject("gotiBoss");
        var size = aim.AddComponent<SphereCollider>();
        size.radius = BoardGeometry.StrikerRadius;
        size.enabled = false;
        StatsData.PowerAimActive = true;
    }

    /// <summary>Points the aim from a spot on the board toward another and lets the guide follow it for a frame.</summary>
    protected void AimFrom(Vector3 from, Vector3 toward)
    {
        aim.transform.position = new Vector3(from.X, Global_Game.constant_striker_y, from.Z);
        aim.transform.eulerAngles = new Vector3(0f, Yaw(toward - from), 0f);
        if (!guide.isGuideAuto) guide.showGuideLines(aim);
        host.Frame();
    }

    protected CoinController PuckAt(float x, float z)
    {
        var puck = new SceneObject("Puck", active: false) { tag = Global_Game.CoinTrigger };
        puck.transform.position = new Vector3(x, Global_Game.constant_puck_y, z);
        DiscBody.Add(puck, BoardGeometry.PuckRadius, BoardGeometry.PuckMass, Ball_Color.BLACK, BoardLayers.Bodies);
        var coin = puck.AddComponent<CoinController>();
        coin.coinIndex = pucksMade++;
        puck.SetActive(true);
        return coin;
    }

    protected static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    protected static void AssertSameDirection(Vector3 expected, Vector3 actual, float degrees = 0.5f)
    {
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(Flat(expected)), Vector2.Normalize(Flat(actual))), -1f, 1f));
        Assert.True(angle * 180f / MathF.PI < degrees, $"directions differ by {angle * 180f / MathF.PI:0.00}°");
    }
}
