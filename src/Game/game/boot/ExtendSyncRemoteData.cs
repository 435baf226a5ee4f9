using game.playerdata;
using kolra;
using kolra.boot;
using kolra.remotedata;
using kolra.userdata;

namespace game.boot;

/// <summary>
/// The boot step that connects the game's save data to the cloud document store: it makes the store the factory of
/// the save document, gives <see cref="UserSaveData"/> its remote updater and after 0.2 s of real time opens the
/// player's save document (creating it from the local data when it is new). With device-only player data it
/// completes at once.
/// </summary>
public sealed class ExtendSyncRemoteData : BootStep
{
    /// <summary>The collection of the players' save documents.</summary>
    public const string kCollectionKey = "saves";

    private const string kDisplayName = "Extend sync remote data";

    public override void OnStep()
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            Complete();
            return;
        }
        RemoteDataManager.SetFactory<RemoteGameSaveData>(new Firestore());
        UserSaveData.Ins.CreateRemoteUpdater();
        StartDelayedCall(SyncRemoteData.kSyncDelaySeconds, () => RunAsync(DoSyncRemoteData), realTime: true);
    }

    public override string ToString() => kDisplayName;

    private async Task DoSyncRemoteData()
    {
        await RemoteDataManager.GetOrCreate<RemoteGameSaveData>(kCollectionKey, UserData.UserId);
        Complete();
    }
}
