namespace Carrom.Desktop.Hosting;

/// <summary>How the window is opened; the command line fills these in.</summary>
public sealed record DesktopOptions
{
    public string title { get; init; } = "Carrom";

    /// <summary>Window size in pixels (--size WxH); null opens where the window was last closed, or sized to the monitor.</summary>
    public (int width, int height)? size { get; init; }

    /// <summary>Open where the window was last closed and keep its place on closing.</summary>
    public bool rememberPlacement { get; init; }

    /// <summary>Open the window unseen, for drawing that only goes to a file.</summary>
    public bool hidden { get; init; }

    /// <summary>Start borderless full screen (--fullscreen).</summary>
    public bool fullscreen { get; init; }

    /// <summary>Save the back buffer here as a PNG after <see cref="screenshotFrames"/> frames, then exit (--screenshot PATH).</summary>
    public string? screenshotPath { get; init; }

    /// <summary>Frames drawn before the screenshot (--frames N).</summary>
    public int screenshotFrames { get; init; } = 3;
}
