using Carrom.Desktop.Rendering;
using Carrom.Platform.Rendering;
using Raylib_cs;

namespace Carrom.Desktop.Hosting;

/// <summary>
/// The desktop window and its frame loop: each frame runs the frame callback (the engine tick), then the
/// draw callback with the painter in window pixels. Closing the window, <see cref="Quit"/> or a finished
/// screenshot end the loop, and the closing callback runs before the window goes away.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>The UI canvas is portrait 1080 × 1920; the default window has its shape.</summary>
    const float CanvasAspect = 1080f / 1920f;

    /// <summary>Share of the monitor height the default window takes.</summary>
    const float MonitorShare = 0.9f;

    const int TargetFps = 60;

    readonly DesktopOptions _options;
    bool _quitRequested;

    public DesktopHost(DesktopOptions options) => _options = options;

    public static string FontFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    /// <summary>Ends the loop after the current frame, as closing the window would.</summary>
    public void Quit() => _quitRequested = true;

    /// <summary>Opens the window and runs until it closes; returns the process exit code.</summary>
    /// <param name="frame">Called first each frame with the seconds since the last one.</param>
    /// <param name="draw">Paints the frame; the rectangle is the window in pixels.</param>
    /// <param name="closing">Called once before Run returns, also after a failure, while any window still exists.</param>
    public int Run(Action<float> frame, Action<IPainter, Rect> draw, Action closing) =>
        WithPainter(painter =>
        {
            WindowIcon.Apply(painter);
            return Loop(frame, draw, painter);
        }, closing);

    /// <summary>Saves the window icon as a PNG from a hidden window; returns the process exit code.</summary>
    public static int SaveIcon(string path) =>
        new DesktopHost(new DesktopOptions { hidden = true, size = (WindowIcon.Size, WindowIcon.Size) })
            .WithPainter(painter => WindowIcon.Save(painter, path) ? 0 : 1, () => { });

    int WithPainter(Func<RaylibPainter, int> body, Action closing)
    {
        if (!OpenWindow())
        {
            Console.Error.WriteLine("could not open a window (is there a display?)");
            closing();
            return 1;
        }
        RaylibPainter? painter = null;
        try
        {
            painter = new RaylibPainter(FontFolder);
            return body(painter);
        }
        finally
        {
            closing();
            painter?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The painter's test card in a window of its own.</summary>
    public static int RunTestCard(DesktopOptions options) =>
        new DesktopHost(options).Run(_ => { }, TestCard.Paint, () => { });

    int Loop(Action<float> frame, Action<IPainter, Rect> draw, RaylibPainter painter)
    {
        int drawn = 0;
        while (!_quitRequested && !Raylib.WindowShouldClose())
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            frame(Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
            painter.BeginFrame(width, height);
            draw(painter, new Rect(0, 0, width, height));
            painter.EndFrame();
            drawn++;
            bool screenshotDue = _options.screenshotPath is not null && drawn >= Math.Max(1, _options.screenshotFrames);
            bool saved = screenshotDue && SaveScreenshot(_options.screenshotPath!);
            Raylib.EndDrawing();
            if (screenshotDue) return saved ? 0 : 1;
        }
        return 0;
    }

    bool OpenWindow()
    {
        if (!HasDisplay()) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampled buffer: the painter feathers its own edges, and one would cost memory the size of the window four times over.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(_options.hidden ? flags | ConfigFlags.HiddenWindow : flags);
        var (width, height) = _options.size ?? (540, 960);
        Raylib.InitWindow(width, height, _options.title);
        if (!Raylib.IsWindowReady()) return false;
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(TargetFps);
        Raylib.SetWindowMinSize(270, 480);
        if (_options.size is null) FitToMonitor();
        if (_options.fullscreen) Raylib.ToggleBorderlessWindowed();
        return true;
    }

    /// <summary>Raylib crashes inside InitWindow when a Linux session has no display, so look first.</summary>
    static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The monitor is only known once a window exists, so the first window is resized to fit it.</summary>
    static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        int height = (int)(monitorHeight * MonitorShare);
        int width = (int)(height * CanvasAspect);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((monitorWidth - width) / 2, (monitorHeight - height) / 2);
    }

    /// <summary>Reads the finished back buffer before it is swapped away.</summary>
    static bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try { return ImageFile.Save(image, path); }
        finally { Raylib.UnloadImage(image); }
    }
}
