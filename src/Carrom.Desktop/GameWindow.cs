using Carrom.Desktop.Audio;
using Carrom.Desktop.Hosting;
using Carrom.Desktop.Input;
using Carrom.Game.App;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.UI;

namespace Carrom.Desktop;

/// <summary>The game in a window: the engine's frames, the picture, the pointer and keys, the sound.</summary>
public static class GameWindow
{
    public static int Run(LaunchOptions options)
    {
        using var saves = GameBoot.Start(options);
        var firstScene = GameBoot.FirstScene(options);

        var host = new DesktopHost(new DesktopOptions
        {
            size = options.Size,
            rememberPlacement = options.Size is null && options.Screenshot is null,
            fullscreen = options.Fullscreen,
            screenshotPath = options.Screenshot,
            screenshotFrames = options.Frames,
        });
        Device.QuitRequested += host.Quit;
        DesktopAudioOutput? sound = null;
        var started = false;

        return host.Run(
            frame: seconds =>
            {
                if (!started)
                {
                    // The window exists now: the sound device can open and the first scene can build.
                    started = true;
                    sound = DesktopAudioOutput.Start(SoundSystem.Mixer);
                    // Clips are made as they are first played; the rest fill in behind the first frames.
                    _ = SoundSystem.Bank.MakeAllInBackground();
                    SceneManager.LoadSceneNow(firstScene);
                }
                Screen.SetFocused(Raylib_cs.Raylib.IsWindowFocused() && !Raylib_cs.Raylib.IsWindowMinimized());
                Engine.Tick(seconds);
                PointerLook.Show(EventSystem.pointerOverControl);
            },
            draw: (painter, window) =>
            {
                Screen.SetSize(window.width, window.height);
                FramePainter.Paint(painter, window);
            },
            closing: () =>
            {
                sound?.Dispose();
                Device.QuitRequested -= host.Quit;
            });
    }
}
