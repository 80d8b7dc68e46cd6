using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.App.Building;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using Carrom.Tests.Match;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Tests.ShotInput;

/// <summary>
/// The real play scene with a puck well away from the near baseline, a toast to read and the pointer
/// delivered by an event system, so the controls are pressed as a person would press them.
/// </summary>
public abstract class ShotInputTest : MatchSceneTest
{
    protected LoadingManager loading = null!;

    protected ShotInputTest()
    {
    }

    protected void OpenMatch(GAME_TYPE type = GAME_TYPE.LOCAL, PLAYERS_PLAYING seats = PLAYERS_PLAYING.TWO_PLAYER,
        params (Ball_Color colour, Vector3 at)[] morePucks)
    {
        loading = LoadingBuilder.Build();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Open(type, CARROM_MODE.FREESTYLE, seats, 3, [Spare(Ball_Color.BLACK), .. morePucks]);
    }

    protected static PowerCircle Circle => Current.powerCircle;
    protected static HitterMover Mover => Current.hitterMover;
    protected static Transform StrikerBody => Current.strikerController.visualObject.transform;

    protected static Vector2 OnScreen(Vector3 world) => ShotCamera.WorldToScreen(world);

    /// <summary>
    /// A window point whose board point lies <paramref name="pull"/> from the board point under
    /// <paramref name="from"/>, straight down the screen: the pixel is nudged toward the distance read back, so
    /// a pull on the threshold itself is exact.
    /// </summary>
    protected static Vector2 PulledBy(Vector2 from, float pull)
    {
        var origin = ShotCamera.ScreenToWorld(from);
        var y = from.Y + pull * (OnScreen(origin + new Vector3(0, 0, -1)).Y - from.Y);
        var best = y;
        for (var i = 0; i < 256; i++)
        {
            var d = Vector3.Distance(ShotCamera.ScreenToWorld(new Vector2(from.X, y)), origin);
            if (MathF.Abs(d - pull) < MathF.Abs(Vector3.Distance(ShotCamera.ScreenToWorld(new Vector2(from.X, best)), origin) - pull)) best = y;
            if (d == pull) break;
            y = d < pull ? MathF.BitIncrement(y) : MathF.BitDecrement(y);
        }
        return new Vector2(from.X, best);
    }

    /// <summary>Plays one pointer step and runs one frame.</summary>
    protected void Step(Action pointer)
    {
        PlatformInput.BeginFrame();
        pointer();
        host.Frame();
    }

    protected void Press(Vector2 at) => Step(() => PlatformInput.PressPointer(at));
    protected void MoveTo(Vector2 at) => Step(() => PlatformInput.MovePointer(at));
    protected void Release(Vector2 at) => Step(() => PlatformInput.ReleasePointer(at));

    /// <summary>Holds the pointer still for a while, so chasing controls catch up.</summary>
    protected void Hold(float seconds)
    {
        for (var t = 0f; t < seconds; t += host.FrameTime) Step(static () => { });
    }
}
