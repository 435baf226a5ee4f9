using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;

using Game.Tests.Boot;
using Game.Tests.Services;

namespace Game.Tests.Journeys;

/// <summary>
/// The real game from its boot scene in the default profile on a fresh data folder, the local services in-process on
/// loopback, played only through <see cref="Screen"/>'s input.
/// </summary>
internal sealed class PlayerGame : IDisposable
{
    /// <summary>
    /// The game on a frame clock from <see cref="DataFolderRuns.kStart"/> on, so no day turns while a journey runs,
    /// whatever the machine's clock says.
    /// </summary>
    public PlayerGame() : this(new FrameWallClock(DataFolderRuns.kStart))
    {
    }

    /// <summary>
    /// The game whose services and wall clock both read <paramref name="clock"/>; a <see cref="FrameWallClock"/> runs
    /// with the game's frames once the boot has started.
    /// </summary>
    public PlayerGame(TimeProvider clock)
    {
        Backend = new LocalBackend(clock: clock);
        Screen = new ScreenInput(new UiDriver(Backend.Host));
        RoomService.Settings = new RoomServiceSettings("127.0.0.1", Backend.Services.Rooms.Port);
        BootRun.Boot(Backend, kProfile);
        (clock as FrameWallClock)?.Follow(Backend.Host.World.Clock);
    }

    /// <summary>The profile a player gets who starts the game without options.</summary>
    public const string kProfile = "Local";

    public LocalBackend Backend { get; }

    public ScreenInput Screen { get; }

    /// <summary>
    /// Waits for the sign-in panel, presses "Play as guest", skips the tutorial match and names the new guest (see
    /// <see cref="ScreenInput.PlayAsNewGuest"/>), and closes the popups that greet a new player in the lobby.
    /// </summary>
    public void PlayAsGuest()
    {
        Screen.PlayAsNewGuest();
        Screen.CloseGreetings();
    }

    public void Dispose()
    {
        Localization.Reset();
        Screen.Ui.Frames(30);
        Backend.Dispose();
    }
}
