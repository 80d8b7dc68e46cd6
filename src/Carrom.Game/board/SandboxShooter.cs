using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Input;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Board;

/// <summary>
/// The sandbox's own controls: press on the striker, pull back like a slingshot and let go; the pull's
/// length is the power. R racks the board again, T racks it on the next table.
/// </summary>
public sealed class SandboxShooter : Behaviour
{
    /// <summary>A press this close to the striker's centre grabs it.</summary>
    const float GrabReach = 1.2f;

    public PlayerController seat = null!;
    public ThemeManager theme = null!;

    bool pulling;
    float pull;

    protected override void Update()
    {
        if (PlatformInput.GetKeyDown(Key.R)) SceneManager.LoadScene(SandboxScene.Name);
        if (PlatformInput.GetKeyDown(Key.T))
        {
            // A new table has its own pegs, so the board is racked afresh on it.
            SandboxScene.ChooseNextTable(theme);
            SceneManager.LoadScene(SandboxScene.Name);
        }
        if (Camera.main is not { } camera) return;
        var pointer = camera.LastView.ScreenToWorld(PlatformInput.pointerPosition);
        if (PlatformInput.pointerPressed) Grab(pointer);
        if (!pulling) return;
        if (PlatformInput.pointerHeld) Pull(pointer);
        if (PlatformInput.pointerReleased) Release();
    }

    void Grab(Vector3 pointer)
    {
        var striker = seat.strikerController;
        if (!striker.isStrikerRested || Flat(striker.visualObject.transform.position - pointer).Length() > GrabReach) return;
        striker.OnClickDown();
        if (!striker.isMouseDown) return;
        pulling = true;
        pull = 0;
        seat.dandiBoss.SetActive(true);
    }

    void Pull(Vector3 pointer)
    {
        var striker = seat.strikerController;
        var back = Flat(striker.visualObject.transform.position - pointer);
        var length = back.Length();
        if (length < 0.05f) return;
        var yaw = MathF.Atan2(back.X, back.Z) * 180f / MathF.PI;
        striker.visualObject.transform.eulerAngles = new Vector3(0, yaw, 0);
        pull = MathF.Min(length, ShotPull.Max);
        striker.SetThrust(pull);
    }

    void Release()
    {
        pulling = false;
        var striker = seat.strikerController;
        if (pull > ShotPull.Min)
        {
            striker.OnClickUp();
            return;
        }
        striker.OnClickInvalid();
        seat.dandiBoss.SetActive(false);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
