using System.Diagnostics;
using Engine;
using Engine.RaylibHost;

namespace Desktop;

/// <summary>
/// Screenshots the showcases of a shots file (--shots) one after another in one program: each plays in a new window
/// host, so a world of its own (scenes, game state, preferences), with in-process local services of its own and its
/// own data folder inside the player's, and its last frame is written after its frame count. Every showcase that
/// failed, or whose screenshot was not written, is named at the end.
/// </summary>
internal static class ShowcaseBatch
{
    /// <summary>0 when every showcase passed and wrote its screenshot, 1 when one did not, 2 for a bad shots file.</summary>
    public static int Run(DesktopOptions options)
    {
        var shots = ShowcaseShotList.Read(options.ShotsFile!, out var error);
        if (shots is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        var dataRoot = Preferences.PlayerDataFolder(options.Player);
        var failures = new List<string>();
        foreach (var shot in shots)
        {
            var started = Stopwatch.GetTimestamp();
            var failure = Take(shot, Path.Combine(dataRoot, shot.DataFolderName));
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            var described = $"{shot.Showcase} ({shot.Frames} frames, {shot.ScreenshotPath})";
            if (failure is null)
            {
                Log.Info($"Shot {described} taken in {seconds:0.0} s.");
                continue;
            }
            Log.Error($"Shot {described} failed after {seconds:0.0} s: {failure}");
            failures.Add($"{described}: {failure}");
        }
        if (failures.Count == 0)
        {
            Log.Info($"All {shots.Count} showcase shots taken.");
            return 0;
        }
        Console.Error.WriteLine($"{failures.Count} of {shots.Count} showcase shots failed:");
        foreach (var failure in failures)
        {
            Console.Error.WriteLine("  " + failure);
        }
        return 1;
    }

    /// <summary>Plays one showcase for its frames and writes its screenshot; the failure, or null when it passed.</summary>
    private static string? Take(ShowcaseShot shot, string dataFolder)
    {
        try
        {
            using var folderLock = DataFolderLock.TryTake(dataFolder);
            if (folderLock is null)
            {
                return $"another program is using the data folder {dataFolder}";
            }
            using var host = new WindowHost(new WindowSettings(), dataFolder);
            using var services = LocalEnvironment.Connect(dataFolder);
            Engine.Platform.UrlOpener.Handler = SystemBrowser.Open;
            Engine.Platform.Clipboard.Device = new WindowClipboard();
            var driver = ShowcaseLaunch.Open(host.World, shot.Showcase, host);
            host.Run(shot.Frames);
            host.World.Quit();
            return host.SaveScreenshot(shot.ScreenshotPath) ? driver.Failure?.Message : "the screenshot could not be written";
        }
        catch (Exception failure)
        {
            return failure.ToString();
        }
    }
}
