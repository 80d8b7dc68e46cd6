/*
 * Proves that one call to Engine.Reset returns static state to its starting values, both in the
 * platform layer and in the game's own globals. The single test dirties each piece of state,
 * resets, and reads it all back. The constructor and Dispose reset as well, so the test starts
 * from a known state and leaves none of its changes to later tests.
 */
using System.Numerics;
using Carrom.Game.Input;
using Carrom.Platform.Input;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Tests.Scenes;

/// <summary>The engine's one reset leaves nothing of the last process behind, in the engine or above it.</summary>
public sealed class ProcessResetTests : IDisposable
{
    public ProcessResetTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    [Fact]
    public void One_reset_clears_input_pointer_screen_physics_aim_and_the_match_settings()
    {
        PlatformInput.PressPointer(new Vector2(5, 5));
        PlatformInput.PressKey(Key.Escape);
        WorldPointer.pick = _ => null;
        Screen.SetSize(640, 480);
        new SceneObject("disc").AddComponent<SphereCollider>().radius = 1f;
        Global_Aim.ballIndex1 = 3;
        Global_Game.spinActive = true;
        LocalStorage.getInstance().game_Type = GAME_TYPE.ONLINE;

        Engine.Reset();

        Assert.False(PlatformInput.pointerHeld || PlatformInput.GetKey(Key.Escape));
        Assert.Null(WorldPointer.pick);
        Assert.Equal((Canvas.ReferenceWidth, Canvas.ReferenceHeight), (Screen.width, Screen.height));
        // The disc's collider sat at the origin, well inside this sphere of radius 5, so a count
        // of 0 means the physics world dropped it.
        Assert.Equal(0, Carrom.Platform.Physics.Physics.OverlapSphere(Vector3.Zero, 5f, new Collider[4], Carrom.Platform.Physics.Physics.AllLayers));
        Assert.Equal(-1, Global_Aim.ballIndex1);
        Assert.False(Global_Game.spinActive);
        Assert.Equal(GAME_TYPE.CHALLENGE, LocalStorage.getInstance().game_Type);
    }
}
