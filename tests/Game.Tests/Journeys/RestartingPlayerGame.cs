using Engine.Platform;
using Engine.Tests.UI;
using game.lobby.view;
using Game.Tests.Boot;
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
    private readonly DataFolderRuns<FrameWallClock> _runs = new(new FrameWallClock(DataFolderRuns.kStart));
    private ScreenInput? _screen;

    public FrameWallClock Clock => _runs.Clock;

    public ScreenInput Screen => _screen ?? throw new InvalidOperationException("The game is not running.");

    public LocalServicesHost Services => _runs.Services;

    /// <summary>Starts the program on the folders and boots it to the sign-in panel or, with a kept sign-in, on.</summary>
    public void Start() => _runs.Start(PlayerGame.kProfile, (host, services) =>
    {
        Clock.Follow(host.World.Clock);
        RoomService.Settings = new RoomServiceSettings("127.0.0.1", services.Rooms.Port);
        _screen = new ScreenInput(new UiDriver(host));
    });

    /// <summary>Waits for the lobby the boot reaches on its own (a kept sign-in) and closes the popups that greet the player.</summary>
    public void WaitForLobby()
    {
        Screen.WaitUntil(() => LobbyView.Ins is { View.IsVisible: true }, BootRun.kBootFrames, "lobby");
        Screen.CloseGreetings();
    }

    /// <summary>Ends the program as its window's close button does: the world quits, then the services stop; the clock stands still.</summary>
    public void Quit()
    {
        _runs.Quit();
        Clock.Stop();
        _screen = null;
    }

    public void Dispose() => _runs.Dispose();
}
