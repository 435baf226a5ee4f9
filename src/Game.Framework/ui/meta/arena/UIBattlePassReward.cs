using kolra.ui.meta.rewards;

namespace kolra.ui.meta.arena;

/// <summary>The reward node of one lane, free or premium, of a battle pass level.</summary>
public sealed class UIBattlePassReward : UIBaseRewardNode;
