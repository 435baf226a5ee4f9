using kolra.data.definitions;

namespace kolra.meta.rewards;

/// <summary>
/// A change of one player stat: <see cref="value"/> per unit of the grant's multiplier, set or added by the mode. The
/// amount only feeds the amount text and the drawn amount; entries that only show an icon, a name and an amount use
/// this kind too.
/// </summary>
public class StatReward : BaseReward
{
    /// <summary>The name shown for the entry.</summary>
    public string displayName = BaseData.kDefaultText;
    public int value;
    public StatRewardMode mode = StatRewardMode.Override;
}
