using System.Numerics;
using Engine;
using Engine.UI;
using kolra.meta.quests;
using kolra.ui.lists;
using kolra.ui.widgets;

namespace kolra.meta.gacha;

/// <summary>
/// The spin's point bar: filled from 0 to the largest point reward threshold, with a mark for each point reward at
/// its threshold's share of the bar's width. A claimable mark, clicked, is claimed through <see cref="claimer"/>, which
/// grants the reward; the spin records the threshold as claimed only when the claim is taken, and without a claimer
/// nothing is claimed.
/// </summary>
public class UISpinPointProgress : Component
{
    public UIProgressBar? progressor;
    public RectTransform? rewardContainer;
    public UIListContainer<PointReward, UISpinPointReward> listContainer = new();
    public ISpinPointClaimer? claimer;

    /// <summary>The last claim asked for, until its answer has come.</summary>
    public Task Claiming { get; protected set; } = Task.CompletedTask;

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
        if (Claiming.IsCompleted && mark.unlocked && claimer is not null && Spin?.Detail is { } wheel && mark.Reward is { } reward && Spin.CanClaim(reward.point))
        {
            Claiming = Claim(claimer, Spin, wheel, mark, reward);
        }
    }

    private static async Task Claim(ISpinPointClaimer claimer, Spin spin, SpinDetail wheel, UISpinPointReward mark, PointReward reward)
    {
        mark.CanClaim = false;
        if (await claimer.Claim(wheel, reward))
        {
            spin.DoClaim(reward.point);
        }
        else
        {
            mark.CanClaim = true;
        }
    }
}
