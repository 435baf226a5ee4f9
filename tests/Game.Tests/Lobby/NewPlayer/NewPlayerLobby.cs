using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;
using game.boot;
using game.lobby.popups;
using game.lobby.scenes;
using game.lobby.view;
using Game.Tests.Boot;
using Game.Tests.Journeys;
using Game.Tests.Services;
using kolra.ui.popups;
using Showcases.Shops;

namespace Game.Tests.Lobby.NewPlayer;

/// <summary>
/// A new player's game in the default profile: the local services on loopback, the boot scene in the <c>Local</c>
/// profile on a fresh data folder with the room service's address, the guest button pressed and the main scene's
/// lobby shown; input through the pointer and the keys. The services and the game's wall clock read a frame clock from
/// a fixed morning, so no midnight of the machine's passes while a test runs.
/// </summary>
internal sealed class NewPlayerLobby : IDisposable
{
    public const string kProfile = "Local";

    /// <summary>The frames a screen gets to answer a press (with the services' answers on loopback).</summary>
    public const int kAnswerFrames = 900;

    public NewPlayerLobby()
    {
        var clock = new FrameWallClock(DataFolderRuns.kStart);
        Backend = new LocalBackend(clock: clock);
        clock.Follow(Backend.Host.World.Clock);
        Ui = new UiDriver(Backend.Host);
        RoomService.Settings = new RoomServiceSettings("127.0.0.1", Backend.Services.Rooms.Port);
        BootRun.Boot(Backend, kProfile);
        Host.StepUntil(BootRun.SignInShown, BootRun.kBootFrames, "the sign-in panel");
        PlayAsGuest();
        Host.StepUntil(() => LobbyView.Ins is { View.IsVisible: true } && World.FindFirst<AccountPopup>() is null, BootRun.kBootFrames, "the lobby");
        DismissPopups();
    }

    public LocalBackend Backend { get; }

    public UiDriver Ui { get; }

    public HeadlessHost Host => Backend.Host;

    public LobbyView Lobby => LobbyView.Ins!;

    /// <summary>Presses the sign-in panel's guest button, skips the tutorial match and names the guest in the lobby.</summary>
    public void PlayAsGuest()
    {
        new ScreenInput(Ui).PlayAsNewGuest();
        Assert.Equal(MainScene.Name, Host.World.ActiveScene.Name);
    }

    /// <summary>Closes the popups that greet the player (the first medal, the daily login) as they come, each after its show.</summary>
    public void DismissPopups()
    {
        for (var shown = 0; shown < 10; shown++)
        {
            Ui.Seconds(2);
            if (World.FindAll<BasePopup>().FirstOrDefault(static popup => popup.Popup.IsVisible) is not { } popup)
            {
                return;
            }
            popup.Hide();
        }
        Assert.Fail("The lobby keeps showing popups.");
    }

    /// <summary>Has the local services send the player a gift mail and claims it; the balances are then the backend's.</summary>
    public void Gift(params (int ItemId, int Value)[] gifts) => Host.Wait(() => ShowcaseGiftMail.SendAndClaim("Gift", "A gift for the test.", gifts));

    /// <summary>Taps the tab bar's label of the page and waits out the slide.</summary>
    public void TapTab(string tabName)
    {
        Ui.Click(UiDriver.CenterOf(Lobby.pages.TabItem(tabName)!));
        Ui.Seconds(1);
    }

    /// <summary>Taps the centre of the element.</summary>
    public void Tap(Component element) => Ui.Click(UiDriver.CenterOf(element));

    /// <summary>Swipes sideways by <paramref name="dx"/> from the pages' centre line at <paramref name="height"/> of their height (from the top) and waits out the slide.</summary>
    public void Swipe(float dx, float height = 0.5f)
    {
        var pages = Lobby.pages.GetComponent<RectTransform>()!.ScreenRect;
        var from = new Vector2(pages.Center.X, pages.Y + pages.Height * height);
        Ui.Drag(from, from + new Vector2(dx, 0), 10);
        Ui.Seconds(1);
    }

    public void Dispose()
    {
        Localization.Reset();
        Ui.Frames(30);
        Backend.Dispose();
    }
}
