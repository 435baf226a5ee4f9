/*
 * Opens the lobby with no event loaded, focuses the event tab and checks that the information
 * popup appears and that closing it leads back to the home tab.
 */
using Engine;
using Engine.UI;
using game.liveops.events;
using game.lobby.scenes;
using game.lobby.view;
using kolra;

namespace Game.Tests.Events;

/// <summary>The lobby's event page while no event has been read.</summary>
public sealed class EventTabTests : IDisposable
{
    /// <summary>
    /// Frame limit for each wait, after which the wait fails under the name given to it.
    /// </summary>
    private const int kFrames = 600;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Without_an_event_the_page_shows_the_information_whose_closing_returns_to_the_home_tab()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig();
        Localization.SetLanguage(Localization.DefaultLanguage);
        MainScene.Build(World.Require().ActiveScene);
        _host.RunUntil(() => LobbyView.Ins is { } view && view.View.IsVisible, kFrames, "the lobby");

        LobbyView.Ins!.Focus(LobbyNames.kEventTab);
        _host.RunUntil(() => World.FindFirst<EventOnlineInfoPopup>() is { IsActiveAndEnabled: true }, kFrames, "the event information");
        var tab = World.FindFirst<EventTab>()!;
        // Without an event there is no end to count down to, so the timer must be hidden.
        Assert.False(tab.countDownTime!.SceneObject.ActiveSelf);
        World.FindFirst<EventOnlineInfoPopup>()!.Hide();

        // Waits for the page movement to end as well, so the return is complete and not just
        // begun.
        _host.RunUntil(() => LobbyView.Ins.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab && !LobbyView.Ins.pages.smoothMoving, kFrames, "the home tab");
    }
}
