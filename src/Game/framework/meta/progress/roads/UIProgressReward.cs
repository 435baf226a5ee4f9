namespace kolra;

/// <summary>The reward node of one lane, free or premium, of a stat progress step.</summary>
public sealed class UIProgressReward : UIBaseRewardNode;
