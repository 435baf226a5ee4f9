using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;
using game.lobby.endgame;
using game.lobby.popups;
using game.lobby.view;
using kolra.userdata.stats;
using kolra.boot.accounts;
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

    /// <summary>The name a journey's new guest gives in the name prompt after the tutorial match.</summary>
    public const string kGuestName = "Rowan";

    /// <summary>
    /// Waits for the sign-in panel, presses "Play as guest", skips the tutorial match a new guest meets first by its
    /// skip button, names the guest in the prompt the lobby then shows, and closes the popups that greet a new player.
    /// </summary>
    public void PlayAsGuest()
    {
        Screen.TapText("Play as guest", BootRun.kBootFrames);
        SkipTutorialAndName(kGuestName);
        Screen.CloseGreetings();
    }

    /// <summary>
    /// Presses the tutorial match's "Skip", the won end view's continue buttons until the lobby shows, and types
    /// <paramref name="name"/> into the name prompt there and confirms it, waiting until the backend has taken it.
    /// </summary>
    public void SkipTutorialAndName(string name)
    {
        Screen.TapText("Skip", BootRun.kBootFrames);
        LeaveTutorialEndView();
        Screen.WaitFor("Choose your name", BootRun.kBootFrames);
        Screen.TypeInto("Name", name);
        Screen.TapNamed("Confirm");
        Screen.WaitUntil(() => UserStatIds.UserName == name && Screen.TopPopup()?.GetComponent<AskNamePopup>() is null, BootRun.kBootFrames, "the name taken");
    }

    /// <summary>Presses the tutorial's won end view's continue button and waits for the lobby of the signed-in guest.</summary>
    public void LeaveTutorialEndView()
    {
        Screen.TapText("Continue", BootRun.kBootFrames);
        Screen.WaitUntil(() => Authenticate.CurrentUser is not null && LobbyView.Ins is { View.IsVisible: true } && EndGameView.Ins is null,
            BootRun.kBootFrames, "the lobby after the tutorial");
    }

    public void Dispose()
    {
        Localization.Reset();
        Screen.Ui.Frames(30);
        Backend.Dispose();
    }
}
