using System.Text.Json.Serialization;
using Engine;
using kolra.meta.rewards;
using kolra.remotedata;
using kolra.userdata;

namespace kolra.meta.progress;

/// <summary>
/// The player's daily online-time ladder: one reward drawn per step of the asset at each new day (from the active
/// layer's replacements when the asset enables layers), the online seconds counted since the last claim (running
/// time is added when a view asks, at a claim, at a pause, at quit and at logout), and the flag that today's first
/// ready step has not been taken through an online-reward button yet. Each claim counts the next step's minutes from
/// zero again. A step without candidates, or one the active layer does not replace, is logged and left out.
/// </summary>
public sealed partial class UserOnlineReward : RemotableUserData<FirestoreUserData>
{
    /// <summary>The id of the timer of the next daily refresh.</summary>
    public const int kOnlineRewardTime = 99999999;

    public const string kNoCandidates = "UserOnlineReward: the step has no candidate to draw, left out of the ladder: ";
    public const string kNoReplacement = "UserOnlineReward: the active layer does not replace the step, left out of the ladder: ";

    public bool firstTimeReceive = true;
    public float onlineDuration;
    public int layerId = -1;
    public SynchronizableTime refreshTime = new(kOnlineRewardTime);
    public Dictionary<int, OnlineReward> onlineRewards = new();

    [JsonIgnore]
    private readonly List<OnlineReward> _rewards = new();

    /// <summary>The moment from which running time is not yet in <see cref="onlineDuration"/>.</summary>
    [JsonIgnore]
    private DateTimeOffset _onlineTime = Time.UtcNow;

    public static UserOnlineReward Ins => LocalData.Require<UserOnlineReward>();

    /// <summary>Raised after each daily refresh.</summary>
    public event Action onRefreshed = static () => { };

    /// <summary>Raised on each step taken, before <see cref="ClaimReward"/> grants its reward.</summary>
    public event Action<OnlineReward> onRewardClaimed = static _ => { };

    [JsonIgnore]
    public bool FirstTimeReceive => firstTimeReceive;

    /// <summary>The online seconds as last added up, not brought up to now.</summary>
    [JsonIgnore]
    public float OnlineDuration => onlineDuration;

    /// <summary>Seconds to the next daily refresh; negative once it has come.</summary>
    [JsonIgnore]
    public double LastSeconds => refreshTime.DiffSeconds;

    /// <summary>Today's steps by ascending minutes, sorted once per day.</summary>
    [JsonIgnore]
    public List<OnlineReward> Rewards
    {
        get
        {
            if (_rewards.Count == 0)
            {
                _rewards.AddRange(onlineRewards.Values.OrderBy(static reward => reward.Seconds));
            }
            return _rewards;
        }
    }

    /// <summary>The first step of the day not claimed; none once every step is.</summary>
    [JsonIgnore]
    public OnlineReward? CurrentReward => Rewards.Find(static reward => !reward.claimed);

    private static OnlineRewardAsset? Asset => OnlineRewardAsset.Ins;

    /// <summary>Starts the online time at the load and finds each step's drawn reward again, in today's layer when there is one.</summary>
    public override void OnLoad()
    {
        base.OnLoad();
        _onlineTime = Time.UtcNow;
        var asset = Asset;
        var layer = asset?.GetLayerById(layerId);
        foreach (var reward in onlineRewards.Values)
        {
            reward.Reward = layer is null ? asset?.FindReward(reward.id, reward.rewardId) : asset!.FindReward(layer, reward.id, reward.rewardId);
        }
        if (GlobalConfig.StoreRemoteData)
        {
            onRefreshed += OnRefreshed;
            onRewardClaimed += OnRewardClaimed;
        }
    }

    public override void OnPause()
    {
        base.OnPause();
        AddRunningTime();
        _onlineTime = Time.UtcNow;
    }

    /// <summary>Adds the running time and sends it to the remote mirror at once.</summary>
    public override void OnQuit()
    {
        base.OnQuit();
        AddRunningTime();
        SyncOnlineDuration();
    }

    /// <summary>Adds the running time and sends it to the remote mirror at once, before the account's data leaves the device.</summary>
    public void Logout()
    {
        AddRunningTime();
        SyncOnlineDuration();
    }

    /// <summary>Adds the running time to <see cref="onlineDuration"/> and marks the data dirty; observers are not told.</summary>
    public void UpdateOnlineDuration()
    {
        AddRunningTime();
        _onlineTime = Time.UtcNow;
        dirty = true;
    }

    public void DisableFirstTime()
    {
        firstTimeReceive = false;
        dirty = true;
    }

    /// <summary>
    /// Claims the current step once its seconds are reached (as <see cref="TakeReward"/> does) and grants its drawn
    /// reward once.
    /// </summary>
    public void ClaimReward()
    {
        if (TakeReward() is { Reward: { } reward })
        {
            RewardConsumer.ConsumeReward(reward, 1);
        }
    }

    /// <summary>The current step once its seconds are reached, the running time added first; none otherwise.</summary>
    public OnlineReward? ReadyReward()
    {
        UpdateOnlineDuration();
        return CurrentReward is { } current && onlineDuration >= current.Seconds ? current : null;
    }

    /// <summary>
    /// Takes the current step once its seconds are reached, granting nothing: the count starts from zero, the step is
    /// marked claimed, observers are told without scope and <see cref="onRewardClaimed"/> is raised. Gives the step
    /// taken, or none.
    /// </summary>
    public OnlineReward? TakeReward()
    {
        if (ReadyReward() is not { } current)
        {
            return null;
        }
        _onlineTime = Time.UtcNow;
        onlineDuration = 0;
        current.claimed = true;
        DirtyAndNotify();
        onRewardClaimed(current);
        return current;
    }

    /// <summary>The login of a day already begun: reads the refresh time again, without waiting for it.</summary>
    public void UpdateLogin() => _ = ReadRefreshTime();

    /// <summary>The first login of a day: once the refresh time has come, the ladder is drawn anew and the refresh moves to the next day.</summary>
    public async Task UpdateNewDayLogin()
    {
        if (await refreshTime.GetTime(UserData.UserId) > Time.UtcNow)
        {
            return;
        }
        UpdateNewDay();
        await refreshTime.UpdateTimeByDay(UserData.UserId, 1);
        DirtyAndNotify();
        onRefreshed();
    }

    /// <summary>
    /// Draws one candidate of every step, uniformly from the world's random stream (the active layer's replacements
    /// when the asset enables layers), and starts the day with no online time and the first-time flag set.
    /// </summary>
    public void UpdateNewDay()
    {
        _onlineTime = Time.UtcNow;
        onlineDuration = 0;
        firstTimeReceive = true;
        _rewards.Clear();
        onlineRewards.Clear();
        layerId = -1;
        var asset = Asset;
        if (asset is null)
        {
            return;
        }
        var layer = asset.GetActiveLayer();
        if (layer is not null)
        {
            layerId = layer.id;
        }
        foreach (var step in asset.onlineRewards)
        {
            List<RewardDetail> candidates;
            if (layer is null)
            {
                candidates = step.rewards;
            }
            else if (OnlineRewardAsset.FindReplacement(layer, step.id) is { } replacement)
            {
                candidates = replacement.rewards;
            }
            else
            {
                Log.Error(kNoReplacement + step.name);
                continue;
            }
            if (candidates.Count == 0)
            {
                Log.Error(kNoCandidates + step.name);
                continue;
            }
            var drawn = candidates[GameRandom.Range(0, candidates.Count)];
            onlineRewards[step.id] = new OnlineReward(step, drawn.id) { Reward = drawn };
        }
    }

    private void AddRunningTime() => onlineDuration += (float)(Time.UtcNow - _onlineTime).TotalSeconds;

    private async Task ReadRefreshTime()
    {
        try
        {
            await refreshTime.GetTime(UserData.UserId);
        }
        catch (Exception failure)
        {
            Log.Error("UserOnlineReward: reading the refresh time failed: " + failure.Message);
        }
    }
}
