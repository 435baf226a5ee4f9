using Engine;
using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Services;
using kolra;
using LocalServices;

namespace Game.Tests.Journeys;

/// <summary>
/// The real game in the default profile on a data folder of its own, played through <see cref="Screen"/>'s input,
/// quit as a player quits (the world quits, then the in-process services stop) and started again in a new host on the
/// same folders and services database. The services and the game read one wall clock, which runs with the frames
/// and stands still while the game is closed.
/// </summary>
internal sealed class RestartingPlayerGame : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "herodefence-journeys", Guid.NewGuid().ToString("N"));
    private HeadlessHost? _host;
    private LocalServicesHost? _services;
    private ScreenInput? _screen;

    public FrameWallClock Clock { get; } = new(new DateTimeOffset(2027, 3, 10, 9, 0, 0, TimeSpan.Zero));

    public ScreenInput Screen => _screen ?? throw new InvalidOperationException("The game is not running.");

    public LocalServicesHost Services => _services ?? throw new InvalidOperationException("The game is not running.");

    /// <summary>Starts the program on the folders and boots it to the sign-in panel or, with a kept sign-in, on.</summary>
    public void Start()
    {
        _host = new HeadlessHost(dataFolder: Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName,
            preferencesFolder: Path.Combine(_folder, "preferences"));
        _host.World.Clock.Wall = Clock;
        Clock.Follow(_host.World.Clock);
        var options = TestStorage.Apply(new LocalServicesOptions { DatabasePath = Path.Combine(_folder, "data", "services.db"), Clock = Clock });
        _services = _host.Wait(LocalServicesHost.StartAsync(options));
        LocalBackend.PointAt(_services, options);
        RoomService.Settings = new RoomServiceSettings("127.0.0.1", _services.Rooms.Port);
        _screen = new ScreenInput(new UiDriver(_host));
        BootRun.Boot(_host, _services, PlayerGame.kProfile);
    }

    /// <summary>Waits for the lobby the boot reaches on its own (a kept sign-in) and closes the popups that greet the player.</summary>
    public void WaitForLobby()
    {
        Screen.WaitUntil(() => LobbyView.Ins is { View.IsVisible: true }, BootRun.kBootFrames, "lobby");
        Screen.CloseGreetings();
    }

    /// <summary>Ends the program as its window's close button does: the world quits, then the services stop.</summary>
    public void Quit()
    {
        var host = _host!;
        host.Enter();
        host.World.Quit();
        // As the program stops them: the world's main-thread work is not run meanwhile.
        var services = _services!;
        Task.Run(() => services.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Clock.Stop();
        Localization.Reset();
        host.Dispose();
        (_host, _services, _screen) = (null, null, null);
    }

    public void Dispose()
    {
        if (_host is not null)
        {
            Quit();
        }
        Directory.Delete(_folder, recursive: true);
    }
}
