namespace kolra;

/// <summary>A layer's reward of one quest.</summary>
public class QuestLayer : Cloneable
{
    public string name = BaseData.kDefaultText;
    public int questId;
    public RewardDetail reward = new(ProgressDetail.kRewardName);
}
