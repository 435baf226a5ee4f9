using Engine;
using Engine.UI;
using kolra.ui.meta.rewards;

namespace game.liveops.rewards;

/// <summary>While enabled, a press of <see cref="rewardButton"/> shows the reward tooltip of <see cref="reward"/> beside this object.</summary>
public sealed class ShowRewardTooltip : Component
{
    public Button? rewardButton;
    public UIReward? reward;

    public void OnRewardClick()
    {
        if (reward is not null)
        {
            RewardTooltip.Show(Transform, reward);
        }
    }

    protected override void OnEnable()
    {
        if (rewardButton is not null)
        {
            rewardButton.Clicked += OnRewardClick;
        }
    }

    protected override void OnDisable()
    {
        if (rewardButton is not null)
        {
            rewardButton.Clicked -= OnRewardClick;
        }
    }
}
