using kolra.iap;
using kolra.meta.progress;
using kolra.meta.quests;
using kolra.remotedata;
using kolra.shop;
using kolra.ui.tutorial;
using kolra.userdata;
using kolra.userdata.currencies;
using kolra.userdata.items;

namespace kolra.boot;

/// <summary>
/// The boot step that connects the player's data to the cloud document store: it makes the store the factory of the
/// main remote record, gives each remotable player-data object its remote updater, and after 0.2 s of real time
/// opens the player's main document (creating it from the local data when it is new). With device-only player data
/// it completes at once.
/// </summary>
public sealed class SyncRemoteData : BootStep
{
    /// <summary>The collection of the players' main documents.</summary>
    public const string kCollectionKey = "users";

    public const float kSyncDelaySeconds = 0.2f;

    private const string kDisplayName = "Sync remote data";

    public override void OnStep()
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            Complete();
            return;
        }
        RemoteDataManager.SetFactory<FirestoreUserData>(new Firestore());
        UserCurrency.Ins.CreateRemoteUpdater();
        UserData.Ins.CreateRemoteUpdater();
        UserProgress.Ins.CreateRemoteUpdater();
        UserInventory.Ins.CreateRemoteUpdater();
        UserQuest.Ins.CreateRemoteUpdater();
        UserArena.Ins.CreateRemoteUpdater();
        UserOnlineReward.Ins.CreateRemoteUpdater();
        UserStore.Ins.CreateRemoteUpdater();
        UserShop.Ins.CreateRemoteUpdater();
        UserTutorial.Ins.CreateRemoteUpdater();
        StartDelayedCall(kSyncDelaySeconds, () => RunAsync(Sync), realTime: true);
    }

    public override string ToString() => kDisplayName;

    private async Task Sync()
    {
        await RemoteDataManager.GetOrCreate<FirestoreUserData>(kCollectionKey, UserData.UserId);
        Complete();
    }
}
