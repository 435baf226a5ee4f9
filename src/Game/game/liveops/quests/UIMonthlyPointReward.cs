using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using game.lobby.popups;
using game_service;
using kolra.meta.quests;

namespace game.liveops.quests;

/// <summary>
/// One milestone box on a period's bar: its threshold, a claimed mark, and a glow while it can be claimed. A click on a
/// reached, unclaimed box claims it on the backend; any other box shows its rewards in the tooltip. Only a claim the
/// backend took grants the rewards, then the period is read again and the bar and badges are told.
/// </summary>
public sealed class UIMonthlyPointReward : Component
{
    public TextLabel? pointText;
    public SceneObject? claimedNode;
    public SceneObject? boxReward;
    public Button? boxRewardButton;
    public SceneObject? canClaimBox;

    /// <summary>The milestone shown.</summary>
    public MonthlyReward? reward;

    /// <summary>The period of the milestone, a <see cref="QuestType"/> number.</summary>
    public int index;

    private Action? _onClick;

    /// <summary>The last claim started, or none.</summary>
    public Task? Claiming { get; private set; }

    public void SetData(MonthlyReward milestone, int point, int period)
    {
        index = period;
        reward = milestone;
        if (pointText is not null)
        {
            pointText.text = milestone.code;
        }
        var claimable = PeriodicQuestCalls.CanClaim(milestone, point);
        claimedNode?.SetActive(milestone.isClaim);
        canClaimBox?.SetActive(claimable);
        if (boxRewardButton is null)
        {
            return;
        }
        if (_onClick is not null)
        {
            boxRewardButton.Clicked -= _onClick;
        }
        _onClick = claimable ? () => Claiming = DoClaim() : ShowRewardTooltip;
        boxRewardButton.Clicked += _onClick;
    }

    public void ShowRewardTooltip()
    {
        if (reward is not null)
        {
            PointRewardTooltip.Show(Transform, reward.reward);
        }
    }

    /// <summary>Claims the milestone; a refusal or a failure grants nothing and leaves the box usable.</summary>
    public async Task DoClaim()
    {
        if (reward is not { } milestone)
        {
            return;
        }
        var period = (QuestType)index;
        SetInteractable(false);
        LoadingBuyPopup.Show();
        var answer = await PeriodicQuestCalls.ClaimMilestone(period, PeriodicQuestCalls.Threshold(milestone));
        if (answer is not { code: ResponseCode.SUCCESS })
        {
            SetInteractable(true);
            LoadingBuyPopup.HideInstance();
            return;
        }
        foreach (var gift in milestone.reward)
        {
            GameGlobals.GrantReward((ItemType)gift.itemId, gift.data);
        }
        LoadingBuyPopup.HideInstance();
        UIRewardPopup.Show();
        await PeriodicQuestCalls.Refetch(period);
        UserQuest.Ins.Notify(PeriodicQuestNames.kPeriodicQuestScope);
        UserQuest.Ins.Notify(QuestScopes.kQuestBadge);
        SetInteractable(true);
        LoadingBuyPopup.HideInstance();
    }

    private void SetInteractable(bool interactable)
    {
        if (boxRewardButton.IsAlive())
        {
            boxRewardButton!.interactable = interactable;
        }
    }
}
