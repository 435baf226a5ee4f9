using Backend.Contract;
using Engine.UI;
using game.lobby;
using game.lobby.view;
using game_service;
using kolra;
using kolra.boot;

namespace game.liveops.mail_news;

/// <summary>
/// The boot step of the news and broadcasts, with remote player data only: reads the news and arms the news trigger
/// when there is at least one, refreshes the broadcast ticker at the first lobby show, and starts watching the cloud
/// realtime database's broadcast notice, whose every change reads the broadcasts again.
/// </summary>
public sealed class UpdateServerNews : BootStep
{
    private const string kDisplayName = "Update server news";

    public override void OnStep() => RunAsync(Run);

    public override string ToString() => kDisplayName;

    private async Task Run()
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            Complete();
            return;
        }
        var news = await GameService.GetNewsLinkData();
        if (news.code == ResponseCode.SUCCESS && news.data?.docs is { Count: > 0 })
        {
            PendingTriggers.Add(TriggerHandler.kShowNews);
        }
        ListenForFirstLobbyShow();
        BroadcastMessageStore.Listen();
        Complete();
    }

    /// <summary>Refreshes the broadcasts once, at the next show of the lobby.</summary>
    private static void ListenForFirstLobbyShow()
    {
        var bus = UiSystem.Require().Bus;
        void OnLobbyShown()
        {
            bus.Unlisten(LobbyNames.kShowEvent, OnLobbyShown);
            BroadcastMessageStore.Refresh();
        }
        bus.Listen(LobbyNames.kShowEvent, OnLobbyShown);
    }
}
