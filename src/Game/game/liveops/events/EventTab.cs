using Engine;
using game.battle.broker;
using game.lobby.view;
using game_service;
using kolra.ui.tabs;
using kolra.ui.widgets;

namespace game.liveops.events;

/// <summary>
/// The event page of the lobby: while the event runs it counts down to its end, and at the end fetches the event's
/// time again and returns to the lobby's home tab; while none runs (or none was read) it shows the event information
/// and returns to the home tab once that closes.
/// </summary>
public sealed class EventTab : Component
{
    public UIPages? pages;
    public SceneObject? BotGray;
    public UICountDownTime? countDownTime;

    private bool _subscribed;

    /// <summary>The last refetch at the countdown's end, or none.</summary>
    public Task? Ending { get; private set; }

    protected override void OnEnable()
    {
        var data = GameService.EventOnlineData;
        var active = data is { activeEvent: true };
        if (!active && EventOnlineInfoPopup.Show(data) is { } popup)
        {
            popup.onHide = FocusLobbyTab;
        }
        countDownTime?.SceneObject.SetActive(active);
        if (active && countDownTime is not null)
        {
            if (!_subscribed)
            {
                countDownTime.OnEndCountdown += OnCountdownEnded;
                _subscribed = true;
            }
            countDownTime.StartWithDuration((float)(data!.localEndTime - Time.LocalNow.DateTime).TotalSeconds);
        }
    }

    /// <summary>Turns the pages to the lobby's home tab.</summary>
    public void FocusLobbyTab()
    {
        if (pages?.TabItem(LobbyNames.kLobbyTab) is { } home)
        {
            pages.FocusTab(home);
        }
    }

    public async Task OnEndCountdown()
    {
        await GameService.GetEventOnlineTime();
        GameBroker.Notify(EventMessages.EventTimeRefreshed);
        FocusLobbyTab();
    }

    private void OnCountdownEnded() => Ending = OnEndCountdown();
}
