using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Online;

/// <summary>
/// Escape, the device back key, steps back out of the online screens one at a time: the first screen to
/// take a press has it, so the screen it reopens does not close on the same press.
/// </summary>
public static class BackKey
{
    static int takenFrame = -1;

    static BackKey() => Engine.ResetsWithProcess(() => takenFrame = -1);

    public static bool Pressed()
    {
        if (takenFrame == Time.frameCount || !PlatformInput.GetKeyDown(Key.Escape)) return false;
        takenFrame = Time.frameCount;
        return true;
    }
}
