using Engine;
using Engine.RaylibHost;
using game.boot;
using Journeys;

namespace Desktop;

/// <summary>
/// Plays the new guest's journey (--journey) in the window from the boot scene in the default profile, with
/// in-process local services, on a fresh data folder that is dropped afterwards, so every run meets a new player; the
/// journey's screenshots go to the folder given.
/// </summary>
internal static class JourneyRun
{
    /// <summary>0 when every step came about and wrote its screenshot, 1 naming the step that did not.</summary>
    public static int Run(string shotsFolder)
    {
        var dataFolder = Directory.CreateTempSubdirectory("herodefence-journey-").FullName;
        try
        {
            using var host = new WindowHost(new WindowSettings(), dataFolder);
            using var services = LocalEnvironment.Connect(dataFolder);
            Engine.Platform.UrlOpener.Handler = SystemBrowser.Open;
            Engine.Platform.Clipboard.Device = new WindowClipboard();
            host.World.LoadScene(BootScene.Name);
            var player = new WindowPlayer(host, shotsFolder);
            try
            {
                GuestLobbyJourney.Play(player);
            }
            catch (JourneyFailedException failure)
            {
                Log.Error(failure.Message);
                return 1;
            }
            finally
            {
                host.World.Quit();
            }
            Log.Info($"Journey done: {player.Shots.Count} screenshots in {Path.GetFullPath(shotsFolder)}.");
            return 0;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
