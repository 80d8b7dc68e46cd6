using Carrom.Desktop.Audio;
using Carrom.Desktop.Hosting;
using Carrom.Desktop.Input;
using Carrom.Desktop.Rendering;
using Carrom.Game.App;
using Carrom.Game.Sound;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Benchmarks.Measuring;

/// <summary>
/// The game in a real window, as a player starts it, with a script that runs before each frame and a meter
/// around each frame's engine tick and paint (the script's own work is left out of the figures).
/// Settings and progress go to a scratch folder that is removed afterwards.
/// </summary>
public sealed class WindowGame
{
    public const int Width = 540, Height = 960;

    const int FirstSecond = 60;

    /// <summary>Every frame's figures, from the first second on.</summary>
    public readonly FrameMeter allFrames = new();

    /// <summary>The frames of scenes that have been up for a second: a scene's first frames paint its pictures.</summary>
    public readonly FrameMeter settledFrames = new();

    /// <summary>The figures of the frames the script is measuring now.</summary>
    public readonly FrameMeter stage = new();

    /// <summary>The same frames' paint alone, without the engine tick.</summary>
    public readonly FrameMeter stagePaint = new();

    DesktopHost _host = null!;
    int _sceneLoadedAt;
    bool _settled;

    public RaylibPainter? painter { get; private set; }

    /// <summary>Frames drawn so far.</summary>
    public int frame { get; private set; }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string MatchScene(GAME_TYPE type, PLAYERS_PLAYING seats) =>
        MatchLaunch.Apply(new LaunchOptions { Match = type, Seats = seats });

    public void Quit() => _host.Quit();

    /// <summary>Opens the window on <paramref name="firstScene"/> (null: the title) and calls the script before every frame until it quits.</summary>
    public int Run(Func<string>? firstScene, Action<WindowGame> script)
    {
        var data = Directory.CreateTempSubdirectory("carrom-bench-");
        try
        {
            using var saves = GameBoot.Start(new LaunchOptions { DataDir = data.FullName, Seed = 7 });
            GameScenes.RegisterAll();
            SceneManager.sceneLoaded += _ => _sceneLoadedAt = frame;
            _host = new DesktopHost(new DesktopOptions { size = (Width, Height) });
            DesktopAudioOutput? sound = null;
            return _host.Run(
                frame: seconds =>
                {
                    if (sound is null)
                    {
                        sound = DesktopAudioOutput.Start(SoundSystem.Mixer);
                        SceneManager.LoadSceneNow(firstScene?.Invoke() ?? InfoMaster.Instance!.scene_title);
                    }
                    else script(this);
                    Begin();
                    RaylibInput.Sample();
                    Engine.Tick(seconds);
                },
                draw: (p, window) =>
                {
                    painter = (RaylibPainter)p;
                    Screen.SetSize(window.width, window.height);
                    stagePaint.Begin();
                    FramePainter.Paint(p, window);
                    stagePaint.End();
                    End();
                },
                closing: () => sound?.Dispose());
        }
        finally
        {
            Engine.Reset();
            data.Delete(recursive: true);
        }
    }

    void Begin()
    {
        allFrames.Begin();
        _settled = frame - _sceneLoadedAt > FirstSecond;
        if (_settled) settledFrames.Begin();
        stage.Begin();
    }

    void End()
    {
        stage.End();
        if (_settled) settledFrames.End();
        allFrames.End();
        // The first second builds what the first screen needs; from then on every frame counts.
        if (++frame <= FirstSecond) allFrames.Clear();
    }
}
