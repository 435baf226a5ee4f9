using Engine;
using Engine.RaylibHost;
using game.boot;
using kolra.data.json;
using kolra.userdata;

namespace Desktop;

/// <summary>
/// The desktop program: opens the game window on the boot scene, which leads to the main scene, or a showcase of the
/// scene browser (--scene), or a scripted guest journey (--journey), or runs the same frames without a window
/// (--headless); --profile picks the environment
/// profile. The window program holds its data folder (the user's, or the one of its --player) while it runs, so a
/// second program on that folder stops at once and changes nothing. Exit codes: 0 done, 1 a showcase, the journey or
/// the screenshot failed or the local services could not start, 2 a bad command line, 3 the data folder is in use.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        BootScene.Register();
        if (options.Scene == DesktopOptions.ListScenes)
        {
            foreach (var name in ShowcaseLaunch.Names)
            {
                Console.WriteLine(name);
            }
            return 0;
        }
        if (options.Scene == DesktopOptions.CatalogueScenes)
        {
            Console.Write(ShowcaseLaunch.CataloguePage());
            return 0;
        }
        if (options.ShotsFile is not null)
        {
            return ShowcaseBatch.Run(options);
        }
        if (options.JourneyFolder is not null)
        {
            return JourneyRun.Run(options.JourneyFolder);
        }
        if (options.Scene is not null && !ShowcaseLaunch.Contains(options.Scene))
        {
            Console.Error.WriteLine($"There is no showcase named \"{options.Scene}\"; --scene list prints their names.");
            return 2;
        }
        int? profileId = null;
        if (options.Profile is not null && (profileId = ProfileChoice.Find(options.Profile)) is null)
        {
            Console.Error.WriteLine($"There is no profile named \"{options.Profile}\".");
            return 2;
        }
        return options.Headless ? RunHeadless(options, profileId) : RunWindow(options, profileId);
    }

    private static int RunHeadless(DesktopOptions options, int? profileId)
    {
        using var host = new HeadlessHost();
        using var services = LocalEnvironment.Connect(null);
        var failed = Open(host.World, null, options, profileId);
        host.Step(options.Frames!.Value);
        host.World.Quit();
        return failed() ? 1 : 0;
    }

    private static int RunWindow(DesktopOptions options, int? profileId)
    {
        // The boot's first reads of data assets and player data find their contracts made meanwhile.
        _ = DataFormsWarmUp.Start(typeof(BaseUserData).Assembly, typeof(BootScene).Assembly);
        var dataFolder = Preferences.PlayerDataFolder(options.Player);
        using var folderLock = DataFolderLock.TryTake(dataFolder);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Another Hero Defence program is using the data folder {dataFolder}. To run one more "
                + $"on this machine, give each its own player with {DesktopOptions.PlayerOption} NAME "
                + $"(e.g. {DesktopOptions.PlayerOption} b): its data then stays in a folder of its own beside the default one.");
            return 3;
        }
        using var host = new WindowHost(new WindowSettings(), dataFolder);
        using var signals = new QuitSignals(host.RequestClose);
        // The game's boot runs its first frames while the services start; a showcase finds them running.
        var servicesFailed = false;
        using var services = options.Scene is null
            ? LocalEnvironment.Start(dataFolder, () =>
            {
                servicesFailed = true;
                host.RequestClose();
            })
            : LocalEnvironment.Connect(dataFolder);
        Engine.Platform.UrlOpener.Handler = SystemBrowser.Open;
        Engine.Platform.Clipboard.Device = new WindowClipboard();
        var failed = Open(host.World, host, options, profileId);
        host.Run(options.Frames);
        host.World.Quit();
        var screenshotWritten = options.ScreenshotPath is null || host.SaveScreenshot(options.ScreenshotPath);
        var showcasePassed = options.Frames is null || !failed();
        return screenshotWritten && showcasePassed && !servicesFailed ? 0 : 1;
    }

    /// <summary>Loads the boot scene or the chosen showcase; the function returned tells whether the showcase has failed.</summary>
    private static Func<bool> Open(World world, WindowHost? window, DesktopOptions options, int? profileId)
    {
        if (profileId is { } id)
        {
            ProfileChoice.Select(id);
        }
        if (options.Scene is null)
        {
            world.LoadScene(BootScene.Name);
            return static () => false;
        }
        return ShowcaseLaunch.OpenWatched(world, options.Scene, window);
    }
}
