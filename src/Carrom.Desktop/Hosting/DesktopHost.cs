using System.Diagnostics;
using Carrom.Desktop.Input;
using Carrom.Desktop.Rendering;
using Carrom.Game.App;
using Carrom.Platform.Input;
using Carrom.Platform.Rendering;
using Raylib_cs;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Desktop.Hosting;

/// <summary>
/// The desktop window and its frame loop: each frame runs the frame callback (the engine tick), then the
/// draw callback with the painter in window pixels. Closing the window, <see cref="Quit"/> or a finished
/// screenshot end the loop, and the closing callback runs before the window goes away.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>Share of the monitor the default window takes: the monitor's own shape, a little smaller.</summary>
    const float MonitorShare = 0.85f;

    const int TargetFps = 60;

    /// <summary>Milliseconds between polls of the window while a frame waits: a cheap wait that still splits most taps.</summary>
    const int PollMilliseconds = 3;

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
            RememberPlacement();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The painter's test card in a window of its own.</summary>
    public static int RunTestCard(DesktopOptions options) =>
        new DesktopHost(options).Run(_ => { }, TestCard.Paint, () => { });

    int Loop(Action<float> frame, Action<IPainter, Rect> draw, RaylibPainter painter)
    {
        int drawn = 0;
        var pace = Stopwatch.StartNew();
        while (!_quitRequested && !Raylib.WindowShouldClose())
        {
            RaylibInput.Sample();
            if (PlatformInput.GetKeyDown(Key.F11)) Raylib.ToggleBorderlessWindowed();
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
            WaitForNextFrame(pace);
        }
        return 0;
    }

    /// <summary>
    /// Waits out the rest of the frame while polling the window every few milliseconds, so a tap shorter than
    /// a frame is still caught between its press and its release (one shorter still, between two polls, is
    /// read from the window's gesture tracker by <see cref="RaylibInput"/>).
    /// </summary>
    static void WaitForNextFrame(Stopwatch pace)
    {
        RaylibInput.Capture();
        var frameTicks = Stopwatch.Frequency / TargetFps;
        var due = pace.ElapsedTicks + frameTicks - pace.ElapsedTicks % frameTicks;
        while (pace.ElapsedTicks < due)
        {
            Thread.Sleep(PollMilliseconds);
            Raylib.PollInputEvents();
            RaylibInput.Capture();
        }
    }

    bool OpenWindow()
    {
        if (!HasDisplay()) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No vertical sync: the loop paces itself so that it can poll the input while it waits. No multisampled
        // buffer: the painter feathers its own edges, and one would cost memory the size of the window four times over.
        var flags = ConfigFlags.ResizableWindow;
        Raylib.SetConfigFlags(_options.hidden ? flags | ConfigFlags.HiddenWindow : flags);
        var (width, height) = _options.size ?? (540, 960);
        Raylib.InitWindow(width, height, _options.title);
        if (!Raylib.IsWindowReady()) return false;
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(270, 480);
        if (_options.size is null) PlaceAsLastTime();
        if (_options.fullscreen) Raylib.ToggleBorderlessWindowed();
        return true;
    }

    /// <summary>Raylib crashes inside InitWindow when a Linux session has no display, so look first.</summary>
    static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// The monitor is only known once a window exists, so the first window is then moved where it was last
    /// closed, or, the first time (or when that spot is off every monitor), sized to the monitor's shape.
    /// </summary>
    void PlaceAsLastTime()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        var origin = Raylib.GetMonitorPosition(monitor);
        if (_options.rememberPlacement && WindowPlacement.Load() is { } last && last.IsOn((int)origin.X, (int)origin.Y, monitorWidth, monitorHeight))
        {
            Raylib.SetWindowSize(Math.Min(last.width, monitorWidth), Math.Min(last.height, monitorHeight));
            Raylib.SetWindowPosition(last.x, last.y);
            return;
        }
        int width = (int)(monitorWidth * MonitorShare), height = (int)(monitorHeight * MonitorShare);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
    }

    /// <summary>Keeps the window's place for next time; full screen is left to F11 and not kept.</summary>
    void RememberPlacement()
    {
        if (!_options.rememberPlacement || !Raylib.IsWindowReady() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        var at = Raylib.GetWindowPosition();
        new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Save();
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
