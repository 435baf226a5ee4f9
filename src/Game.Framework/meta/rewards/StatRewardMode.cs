namespace kolra.meta.rewards;

/// <summary>How a stat reward changes its stat.</summary>
public enum StatRewardMode
{
    /// <summary>The stat is set to the value.</summary>
    Override = 0,

    /// <summary>The value is added to the stat.</summary>
    Addition = 1,
}
