namespace kolra;

/// <summary>A layer's contents of one chest.</summary>
public class ChestLayer : Cloneable
{
    public int chestId;
    public RewardDetail content = new(ProgressDetail.kRewardName);
}
