/*
 * Starts the game as a child process, has it write a PNG, and judges the result by exit code,
 * size, alpha and colour variety. Both tests first ask HasDisplay whether a window can open. Files
 * go into a temporary folder that belongs to the test instance and is deleted with it.
 */
using Carrom.Tests.Support;

namespace Carrom.Tests.Window;

/// <summary>
/// Runs the real desktop program in a window and checks the frames it saves. Without a display the test
/// has nothing to draw on and passes quietly, unless CARROM_REQUIRE_WINDOW=1 says a display must be there.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the two scenes do not share a folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("carrom-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("Title")]
    [InlineData("Home")]
    public void The_scene_renders_a_real_picture_and_the_program_exits_cleanly(string scene)
    {
        if (!HasDisplay())
        {
            // Fails when a display was demanded; otherwise the return below lets the test pass
            // without having run.
            Assert.False(Environment.GetEnvironmentVariable("CARROM_REQUIRE_WINDOW") == "1",
                "CARROM_REQUIRE_WINDOW=1 but no DISPLAY is set: the window test cannot run");
            return;
        }
        var screenshot = Path.Combine(folder, scene.ToLowerInvariant() + ".png");
        var (exitCode, stdout, stderr) = ChildProcess.Run(ChildProcess.GameAssembly(), "--data-dir", folder, "--scene", scene, "--screenshot", screenshot, "--frames", "20", "--size", "540x960");

        // Checked before the picture is read, so a crash shows the game's own output and not a
        // missing file.
        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{stdout}{stderr}");
        var picture = Png.Read(screenshot);
        Assert.Equal((540, 960), (picture.width, picture.height));
        // A blank frame has the right size too, so the variance and the colour count have to show
        // that something was drawn.
        Assert.True(picture.BrightnessVariance() > 200, $"the {scene} frame is nearly flat (variance {picture.BrightnessVariance():0})");
        Assert.True(picture.DistinctColours() > 200, $"the {scene} frame has only {picture.DistinctColours()} colours");
    }

    [Fact]
    public void The_icon_is_the_whole_logo_on_a_clear_ground()
    {
        if (!HasDisplay()) return;
        var icon = Path.Combine(folder, "icon.png");
        var (exitCode, stdout, stderr) = ChildProcess.Run(ChildProcess.GameAssembly(), "--icon", icon);

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{stdout}{stderr}");
        var picture = Png.Read(icon);
        Assert.Equal((256, 256), (picture.width, picture.height));
        int Alpha(int x, int y) => picture.pixels[(y * picture.width + x) * 4 + 3];
        // All four corners must be fully transparent, which a filled background would break.
        Assert.All(new[] { (0, 0), (255, 0), (0, 255), (255, 255) }, corner => Assert.Equal(0, Alpha(corner.Item1, corner.Item2)));
        // Counts only alpha 255. Of 65536 pixels more than 21845 must be solid, so an icon with
        // outlines alone fails.
        var opaque = Enumerable.Range(0, picture.width * picture.height).Count(i => picture.pixels[i * 4 + 3] == 255);
        Assert.True(opaque > picture.width * picture.height / 3, $"only {opaque} pixels of the icon are solid: its fills are missing");
        Assert.True(picture.DistinctColours() > 200, $"the icon has only {picture.DistinctColours()} colours");
    }

    /// <summary>
    /// Only Linux is asked for an X11 or Wayland variable; other systems are taken to have a
    /// display.
    /// </summary>
    static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
