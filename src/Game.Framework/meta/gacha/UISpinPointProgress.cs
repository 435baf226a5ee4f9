using System.Numerics;
using Engine;
using Engine.UI;
using kolra.meta.quests;
using kolra.meta.rewards;
using kolra.ui.lists;
using kolra.ui.widgets;

namespace kolra.meta.gacha;

/// <summary>
/// The spin's point bar: filled from 0 to the largest point reward threshold, with a mark for each point reward at
/// its threshold's share of the bar's width; a claimable mark grants its reward once when clicked.
/// </summary>
public class UISpinPointProgress : Component
{
    public UIProgressBar? progressor;
    public RectTransform? rewardContainer;
    public UIListContainer<PointReward, UISpinPointReward> listContainer = new();

    public Spin? Spin { get; set; }

    public int MaxRequired { get; set; }

    public void SetSpin(Spin spin)
    {
        if (spin.Detail is not { pointRewards.Count: > 0 } detail)
        {
            return;
        }
        Spin = spin;
        MaxRequired = detail.pointRewards.MaxBy(reward => reward.point)!.point;
        listContainer.SetList(rewardContainer?.Transform, detail.pointRewards, mark => mark.onClaimed = OnRewardClicked);
        if (rewardContainer is null)
        {
            return;
        }
        var area = rewardContainer.rect;
        foreach (var mark in listContainer.UIList)
        {
            if (mark.Reward is { } reward && mark.SceneObject.ActiveSelf)
            {
                mark.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(area.X + reward.point / (float)MaxRequired * area.Width, 0);
            }
        }
    }

    public void SetValue(int point)
    {
        progressor?.SetPercent(MaxRequired > 0 ? point / (float)MaxRequired : 0);
        foreach (var mark in listContainer.UIList)
        {
            if (mark.Reward is { } reward && Spin is not null)
            {
                mark.Unlocked = point >= reward.point;
                mark.CanClaim = Spin.CanClaim(reward.point);
            }
        }
    }

    public virtual void OnRewardClicked(UISpinPointReward mark)
    {
        if (Spin is not null && mark.Reward is { } reward && Spin.CanClaim(reward.point))
        {
            DoClaimReward(mark, 1);
        }
    }

    public void DoClaimReward(UISpinPointReward mark, int multiply)
    {
        RewardConsumer.ConsumeReward(mark.Reward!.reward, multiply);
        Spin!.DoClaim(mark.Reward.point);
        mark.CanClaim = false;
    }
}
