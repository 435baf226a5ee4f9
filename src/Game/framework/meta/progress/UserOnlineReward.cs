using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>
/// The player's daily online-time ladder: one reward drawn per step of the asset at each new day, the online seconds
/// counted since the last claim (running time is added when a view asks, at a claim and at a pause), and the flag
/// that today's first ready step has not been taken through an online-reward button yet. Each claim counts the next
/// step's minutes from zero again. The ladder is kept on the device only.
/// </summary>
public sealed class UserOnlineReward : BaseUserData
{
    /// <summary>The id of the timer of the next daily refresh.</summary>
    public const int kOnlineRewardTime = 99999999;

    public bool firstTimeReceive = true;
    public float onlineDuration;
    public SynchronizableTime refreshTime = new(kOnlineRewardTime);
    public Dictionary<int, OnlineReward> onlineRewards = new();

    [JsonIgnore]
    private readonly List<OnlineReward> _rewards = new();

    /// <summary>The moment from which running time is not yet in <see cref="onlineDuration"/>.</summary>
    [JsonIgnore]
    private DateTimeOffset _onlineTime = Time.UtcNow;

    public static UserOnlineReward Ins => LocalData.Require<UserOnlineReward>();

    /// <summary>Raised on each claim, before the reward is granted.</summary>
    public event Action<OnlineReward> onRewardClaimed = static _ => { };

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

    public override void OnLoad()
    {
        _onlineTime = Time.UtcNow;
        foreach (var reward in onlineRewards.Values)
        {
            reward.Reward = OnlineRewardAsset.Ins?.FindReward(reward.id, reward.rewardId);
        }
    }

    public override void OnPause()
    {
        AddRunningTime();
        _onlineTime = Time.UtcNow;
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
    /// Claims the current step once its seconds are reached: the count starts from zero, the step is marked claimed,
    /// observers are told without scope, <see cref="onRewardClaimed"/> is raised and the reward is granted once.
    /// </summary>
    public void ClaimReward()
    {
        UpdateOnlineDuration();
        if (CurrentReward is not { } current || onlineDuration < current.Seconds)
        {
            return;
        }
        onlineDuration = 0;
        current.claimed = true;
        DirtyAndNotify();
        onRewardClaimed(current);
        if (current.Reward is { } reward)
        {
            RewardConsumer.ConsumeReward(reward, 1);
        }
    }

    /// <summary>The login step of a day already begun; the refresh time is read when a new day begins.</summary>
    public void UpdateLogin()
    {
    }

    /// <summary>The first login of a day: once the refresh time has come, the ladder is drawn anew and the refresh moves to the next midnight.</summary>
    public async Task UpdateNewDayLogin()
    {
        if (await refreshTime.GetTime(UserData.UserId) > Time.UtcNow)
        {
            return;
        }
        UpdateNewDay();
        await refreshTime.UpdateTimeByDay(UserData.UserId, 1);
        DirtyAndNotify();
    }

    /// <summary>Draws one candidate of every step, uniformly, and starts the day with no online time and the first-time flag set.</summary>
    public void UpdateNewDay()
    {
        _onlineTime = Time.UtcNow;
        onlineDuration = 0;
        firstTimeReceive = true;
        _rewards.Clear();
        onlineRewards.Clear();
        foreach (var step in OnlineRewardAsset.Ins?.onlineRewards ?? [])
        {
            if (step.rewards.Count > 0)
            {
                onlineRewards[step.id] = new OnlineReward(step, step.rewards[GameRandom.Range(0, step.rewards.Count)]);
            }
        }
    }

    private void AddRunningTime() => onlineDuration += (float)(Time.UtcNow - _onlineTime).TotalSeconds;
}
