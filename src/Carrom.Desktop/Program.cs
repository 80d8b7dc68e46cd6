using Carrom.Desktop.Hosting;
using Carrom.Game.App;
using Carrom.Platform.Content;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try { options = LaunchOptions.Parse(args); }
        catch (UsageException e)
        {
            if (e.Problem is null) { Console.WriteLine(LaunchOptions.Usage); return 0; }
            Console.Error.WriteLine($"carrom: {e.Problem}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine($"carrom {Device.appVersion}");
            return 0;
        }
        if (options.Icon is not null) return DesktopHost.SaveIcon(options.Icon);

        try
        {
            if (!options.Headless) return GameWindow.Run(options);
            using var saves = GameBoot.Start(options);
            new HeadlessHost(rethrow: false).Frames(3);
            Console.WriteLine(GameBoot.Summary());
            return 0;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"carrom: {e.Message}");
            return 1;
        }
    }
}
