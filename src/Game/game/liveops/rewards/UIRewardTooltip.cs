using Engine;
using kolra.ui.meta.rewards;

namespace game.liveops.rewards;

/// <summary>Shows the reward tooltip of a reward cell beside the cell; bound to a button.</summary>
public sealed class UIRewardTooltip : Component
{
    public UIReward? reward;

    /// <summary>The cell described: <see cref="reward"/>, else the one on this object, taken at first use.</summary>
    public UIReward? Reward => reward ??= GetComponent<UIReward>();

    public void ShowRewardTooltipClick()
    {
        if (Reward is { } cell)
        {
            RewardTooltip.Show(cell.Transform, cell);
        }
    }
}
