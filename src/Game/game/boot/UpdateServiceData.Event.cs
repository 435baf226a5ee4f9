using Backend.Contract;
using game.liveops.events.quests;
using game_service;
using kolra.remotedata;

namespace game.boot;

public sealed partial class UpdateServiceData
{
    /// <summary>The collection of the players' event quest documents.</summary>
    public const string kEventQuestCollectionKey = "event_quests";

    /// <summary>
    /// Reads the event schedule; while an event runs, reads the event's data together and then opens the player's
    /// event quest document. A failed read or no running event ends it there.
    /// </summary>
    public static async Task GetEventOnlineData()
    {
        var schedule = await GameService.GetEventOnlineTime();
        if (schedule.code != ResponseCode.SUCCESS || schedule.dataEvent is not { activeEvent: true })
        {
            return;
        }
        await Task.WhenAll(
            GameService.GetListShopEvent(),
            GameService.GetWorldBoss(true),
            GameService.LuckSpinConfig(),
            GameService.GetEventLeaderboardRewards(),
            GameService.GetEventQuestReward(),
            GameService.GetTokenInventory(),
            GameService.GetTokenEventInGame(),
            GameService.GetListEventQuest(),
            GameService.GetEventHeroQuest());
        RemoteDataManager.SetFactory<RemoteEventHeroQuest>(new Firestore());
        UserEventQuest.Ins.CreateRemoteUpdater();
        await RemoteDataManager.GetOrCreate<RemoteEventHeroQuest>(kEventQuestCollectionKey, global::kolra.userdata.UserData.UserId);
    }
}
