/*
 * Parses the command line, then takes the first path that applies: version, icon, headless run or
 * game window. Each path's exit code returns through Launch to Main, which runs it all inside
 * LaunchGuard. A UsageException from parsing, or later from the starting game, ends here as a
 * message and an exit code.
 */
using Carrom.Desktop.Hosting;
using Carrom.Game.App;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Desktop;

public static class Program
{
    const int UsageError = 2;

    public static int Main(string[] args) => LaunchGuard.Run(() => Launch(args), Console.Error);

    static int Launch(string[] args)
    {
        LaunchOptions options;
        try { options = LaunchOptions.Parse(args); }
        catch (UsageException e)
        {
            // Without a problem the usage text is itself the answer, so it goes to standard output
            // with code 0.
            if (e.Problem is null) { Console.WriteLine(LaunchOptions.Usage); return 0; }
            Console.Error.WriteLine($"carrom: {e.Problem}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return UsageError;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine($"carrom {Device.appVersion}");
            return 0;
        }
        if (options.Icon is not null) return DesktopHost.SaveIcon(options.Icon);

        try
        {
            return options.Headless ? RunHeadless(options) : GameWindow.Run(options);
        }
        // Flags that only the loaded game can judge (a scene, a level): the same refusal with or without a window.
        catch (UsageException e)
        {
            Console.Error.WriteLine($"carrom: {e.Problem}");
            return UsageError;
        }
    }

    static int RunHeadless(LaunchOptions options)
    {
        // Stays open through the frames and the summary, and is disposed on return.
        using var saves = GameBoot.Start(options);
        GameBoot.FirstScene(options);
        new HeadlessHost(rethrow: false).Frames(3);
        Console.WriteLine(GameBoot.Summary());
        return 0;
    }
}
