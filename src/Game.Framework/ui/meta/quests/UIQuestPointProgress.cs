using Engine;
using Engine.UI;
using kolra.meta.quests;
using kolra.meta.rewards;
using kolra.ui.lists;

namespace kolra.ui.meta.quests;

/// <summary>
/// A quest group's point bar with its threshold rewards: the points out of the highest threshold, each reward locked
/// until the points reach it and claimable until the group has claimed it. A group without point rewards leaves the
/// bar as it was.
/// </summary>
public class UIQuestPointProgress : Component
{
    public const string kSeparator = "/";
    public const float kBarSeconds = 0.3f;

    public TextLabel? progressText;
    public Slider? progressor;
    public SceneObject? rewardContainer;
    public UIListContainer<PointReward, UIQuestPointReward> listContainer = new();

    public QuestGroup? QuestGroup { get; private set; }

    /// <summary>The highest threshold of the group's rewards.</summary>
    public int MaxRequired { get; private set; }

    public void SetQuestGroup(QuestGroup group)
    {
        if (group.Detail is not { pointRewards: { Count: > 0 } rewards })
        {
            return;
        }
        QuestGroup = group;
        MaxRequired = rewards.Max(static reward => reward.point);
        if (progressor is not null)
        {
            progressor.minValue = 0;
            progressor.maxValue = MaxRequired;
        }
        if (rewardContainer is not null)
        {
            listContainer.SetList(rewardContainer.Transform, rewards, view => view.onClaimed = OnRewardClicked);
        }
    }

    /// <summary>Shows the points and moves the bar to them (at once while it is hidden), then redraws every reward.</summary>
    public void SetValue(int point)
    {
        if (progressText is not null)
        {
            progressText.text = FormattableString.Invariant($"{point}{kSeparator}{MaxRequired}");
        }
        MoveBar(point);
        if (QuestGroup is not { } group || listContainer.List is not { } rewards)
        {
            return;
        }
        for (var i = 0; i < rewards.Count && i < listContainer.UIList.Count; i++)
        {
            var view = listContainer.UIList[i];
            view.Unlocked = point >= rewards[i].point;
            view.CanClaim = group.CanClaim(rewards[i].point);
        }
    }

    /// <summary>Claims the widget's threshold while the group can still claim it.</summary>
    public virtual void OnRewardClicked(UIQuestPointReward widget)
    {
        if (QuestGroup is { } group && widget.Reward is { } reward && group.CanClaim(reward.point))
        {
            DoClaimReward(widget, 1);
        }
    }

    /// <summary>Grants the reward <paramref name="multiply"/> times, records the threshold as claimed and marks the widget claimed.</summary>
    public void DoClaimReward(UIQuestPointReward widget, int multiply)
    {
        if (widget.Reward is not { } reward)
        {
            return;
        }
        RewardConsumer.ConsumeReward(reward.reward, multiply);
        QuestGroup?.DoClaim(reward.point);
        widget.CanClaim = false;
    }

    private void MoveBar(int point)
    {
        if (progressor is null)
        {
            return;
        }
        Tweens.Kill(progressor);
        if (!progressor.SceneObject.ActiveInHierarchy)
        {
            progressor.value = point;
            return;
        }
        Tweens.Float(() => progressor.value, value => progressor.value = value, point, kBarSeconds).SetIgnoreTimeScale().SetTarget(progressor);
    }
}
