namespace kolra;

/// <summary>Grants rewards to the player and tells listeners what was granted.</summary>
public static partial class RewardConsumer
{
    /// <summary>Raised after a reward was granted, with the entries granted.</summary>
    public static event Action<List<RewardEntry>> onRewardConsumed
    {
        add => State.onRewardConsumed += value;
        remove => State.onRewardConsumed = (State.onRewardConsumed - value)!;
    }

    /// <summary>
    /// Grants the reward <paramref name="multiply"/> times (nothing below 1): each stat reward adds its drawn amount
    /// to the player's stat. Returns the entries granted; currency and item rewards are not granted here.
    /// </summary>
    public static List<RewardEntry> ConsumeReward(RewardDetail reward, int multiply)
    {
        if (multiply < 1)
        {
            return [];
        }
        var consumed = new List<RewardEntry>();
        foreach (var stat in reward.stats)
        {
            if (UserData.SetStat(stat.id, UserData.Stat(stat.id).AsInt + stat.amount.RandomInt() * multiply))
            {
                consumed.Add(new RewardEntry(stat));
            }
        }
        State.onRewardConsumed(consumed);
        return consumed;
    }
}
