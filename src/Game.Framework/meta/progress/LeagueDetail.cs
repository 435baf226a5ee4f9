using kolra.meta.rewards;

namespace kolra.meta.progress;

/// <summary>One arena league: the league stat value that names it and the reward of a season finished in it.</summary>
public class LeagueDetail
{
    public string name = string.Empty;
    public string displayName = string.Empty;

    /// <summary>The league number, stored as the waiting league reward.</summary>
    public int league;

    /// <summary>The league stat value that identifies this league.</summary>
    public int statValue;

    public RewardDetail reward = new(BattlePassLevel.kRewardName);
}
