using kolra.ui.meta.rewards;

namespace kolra.meta.progress.roads;

/// <summary>The reward node of one lane, free or premium, of a stat progress step.</summary>
public sealed class UIProgressReward : UIBaseRewardNode;
