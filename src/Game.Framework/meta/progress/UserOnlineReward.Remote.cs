using System.Globalization;
using kolra.remotedata;

namespace kolra.meta.progress;

/// <summary>
/// The ladder's mirror in the player's cloud document (its <see cref="FirestoreUserData.OnlineReward"/>): a daily
/// refresh writes the whole new record, a claim marks its entry and zeroes the time, quit and logout send the online
/// seconds at once, a new document takes the ladder as it stands (claimed steps stay claimed), and a stored record
/// gives the refresh time (with device time only), the layer, the seconds and the steps back.
/// </summary>
public sealed partial class UserOnlineReward
{
    private const string kOnlineRewardField = nameof(FirestoreUserData.OnlineReward);

    /// <summary>A new document takes the ladder with its local claimed flags, the whole seconds counted and today's midnight as the refresh.</summary>
    public override void OnRemoteDataCreated(FirestoreUserData remoteData)
    {
        remoteData.OnlineReward = new RemoteOnlineReward
        {
            LayerId = layerId,
            NextRefreshTime = LocalCalendar.Today.UtcDateTime,
            Datas = Records(static reward => reward.claimed),
            DurationTime = (int)onlineDuration,
        };
        remoteData.AddRequest(kOnlineRewardField, remoteData.OnlineReward);
    }

    /// <summary>
    /// Takes a stored record: the refresh time (kept only without server time), the layer, the seconds, and each
    /// entry's claimed flag; an entry not in today's ladder is added from its step and candidate, and one whose step
    /// or candidate the asset lacks is skipped.
    /// </summary>
    public override void OnRemoteDataSync(FirestoreUserData remoteData)
    {
        if (remoteData.OnlineReward is not { } record)
        {
            OnRemoteDataCreated(remoteData);
            return;
        }
        refreshTime.SetLocalTime(new DateTimeOffset(DateTime.SpecifyKind(record.NextRefreshTime, DateTimeKind.Utc)));
        layerId = record.LayerId;
        onlineDuration = record.DurationTime;
        var asset = Asset;
        var layer = asset?.GetLayerById(layerId);
        foreach (var data in record.Datas?.Values ?? Enumerable.Empty<RewardOnlineRewardData>())
        {
            if (!onlineRewards.TryGetValue(data.Id, out var entry))
            {
                if (asset?.Find(data.Id) is not { } step)
                {
                    continue;
                }
                var candidate = layer is null ? asset.FindReward(data.Id, data.RewardId) : asset.FindReward(layer, data.Id, data.RewardId);
                if (candidate is null)
                {
                    continue;
                }
                entry = new OnlineReward(step, candidate.id) { Reward = candidate };
                onlineRewards[data.Id] = entry;
            }
            entry.claimed = data.Claimed;
        }
        DirtyAndNotify();
    }

    /// <summary>The day's new record: its layer, the next refresh, every step unclaimed and no seconds.</summary>
    private void OnRefreshed()
    {
        if (OpenDocument() is not { } document)
        {
            return;
        }
        document.OnlineReward = new RemoteOnlineReward
        {
            LayerId = layerId,
            NextRefreshTime = refreshTime.localTime.UtcDateTime,
            Datas = Records(static _ => false),
            DurationTime = 0,
        };
        document.AddRequest(kOnlineRewardField, document.OnlineReward);
    }

    private void OnRewardClaimed(OnlineReward reward)
    {
        if (OpenDocument() is not { OnlineReward: { } record } document
            || record.Datas?.GetValueOrDefault(reward.id.ToString(CultureInfo.InvariantCulture)) is not { } data)
        {
            return;
        }
        data.Claimed = true;
        record.DurationTime = 0;
        document.AddRequest(kOnlineRewardField, record);
    }

    /// <summary>Sends the whole seconds counted at once, with the other queued updates.</summary>
    private void SyncOnlineDuration()
    {
        if (!GlobalConfig.StoreRemoteData || OpenDocument() is not { OnlineReward: { } record } document)
        {
            return;
        }
        record.DurationTime = (int)onlineDuration;
        document.AddRequest(kOnlineRewardField, record);
        document.UploadData();
    }

    private Dictionary<string, RewardOnlineRewardData> Records(Func<OnlineReward, bool> claimed) =>
        onlineRewards.ToDictionary(
            static pair => pair.Key.ToString(CultureInfo.InvariantCulture),
            pair => new RewardOnlineRewardData { Id = pair.Value.id, RewardId = pair.Value.rewardId, Claimed = claimed(pair.Value) });

    /// <summary>The player's document once this store has its updater and the document is open.</summary>
    private FirestoreUserData? OpenDocument() => handler is not null && RemoteDataManager.IsOpen<FirestoreUserData>() ? RemoteData : null;
}
