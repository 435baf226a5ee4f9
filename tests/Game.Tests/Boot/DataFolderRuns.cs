using Engine;
using Engine.UI;
using Game.Tests.Framework;
using Game.Tests.Services;
using LocalServices;

namespace Game.Tests.Boot;

/// <summary>
/// The desktop program started again and again on one data folder, as a player quits and starts it: each run makes
/// a world on the folder, starts the services in-process on the folder's database and loads the boot scene in a
/// profile; its end quits the world and stops the services, as the program's close button does. The world and the
/// services read the runs' wall clock (UTC). Disposing ends a run still going and deletes the folder.
/// </summary>
internal sealed class DataFolderRuns<TClock>(TClock clock) : IDisposable where TClock : TimeProvider
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "herodefence-runs", Guid.NewGuid().ToString("N"));
    private HeadlessHost? _game;
    private LocalServicesHost? _services;

    public TClock Clock { get; } = clock;

    /// <summary>The data folder every run keeps the player's data in.</summary>
    public string DataFolder => Path.Combine(_root, "data");

    /// <summary>The world of the run going on.</summary>
    public HeadlessHost Game => _game ?? throw new InvalidOperationException("No run is going on.");

    /// <summary>The services of the run going on.</summary>
    public LocalServicesHost Services => _services ?? throw new InvalidOperationException("No run is going on.");

    /// <summary>
    /// Starts a run: a world on the data folder, the services on its database, <paramref name="beforeBoot"/> (what a
    /// caller sets up on the new world and services) and the boot scene in the profile.
    /// </summary>
    public HeadlessHost Start(string profile, Action<HeadlessHost, LocalServicesHost>? beforeBoot = null)
    {
        var game = _game = new HeadlessHost(dataFolder: Directory.CreateDirectory(DataFolder).FullName,
            preferencesFolder: Path.Combine(_root, "preferences"));
        game.World.Clock.Wall = Clock;
        var options = TestStorage.Apply(new LocalServicesOptions { DatabasePath = Path.Combine(DataFolder, "services.db"), Clock = Clock });
        _services = game.Wait(LocalServicesHost.StartAsync(options));
        LocalBackend.PointAt(_services, options);
        beforeBoot?.Invoke(game, _services);
        BootRun.Boot(game, _services, profile);
        return game;
    }

    /// <summary>Ends the run: the world quits, then the services stop.</summary>
    public void Quit()
    {
        var game = Game;
        game.Enter();
        game.World.Quit();
        // As the program stops them: the world's main-thread work is not run meanwhile.
        var services = Services;
        Task.Run(() => services.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Localization.Reset();
        game.Dispose();
        (_game, _services) = (null, null);
    }

    public void Dispose()
    {
        if (_game is not null)
        {
            Quit();
        }
        Directory.Delete(_root, recursive: true);
    }
}

/// <summary>Runs on one data folder on a clock the test moves by hand, from a fixed start.</summary>
internal static class DataFolderRuns
{
    /// <summary>The instant the runs' wall clock starts at.</summary>
    public static readonly DateTimeOffset kStart = new(2027, 3, 10, 9, 0, 0, TimeSpan.Zero);

    public static DataFolderRuns<ManualWallClock> OnManualClock() => new(new ManualWallClock(kStart));
}
