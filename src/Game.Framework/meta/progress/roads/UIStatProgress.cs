using System.Globalization;
using Engine.UI;
using kolra.data;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.ui;
using kolra.ui.helpers;
using kolra.ui.meta.arena;
using kolra.ui.meta.badges;
using kolra.userdata;

namespace kolra.meta.progress.roads;

/// <summary>
/// The node of one step of a stat progress road: its name, the value that reaches it, its unlock contents and its
/// free and premium reward nodes, each locked until the step is passed (the premium one also until premium is
/// bought), then claimable while its lane lists the step and claimed otherwise. A claim refreshes the node.
/// </summary>
public class UIStatProgress : RecyclingCell
{
    public TextLabel? nameText;
    public TextLabel? requireValueText;
    public UIUnlockContents? unlockContents;
    public UIProgressReward? reward;
    public UIProgressReward? premiumReward;
    public UiTweenAnimation[] showAnimations = [];

    protected StatProgressGroup? group;

    public ProgressDetail? Detail { get; private set; }

    public RectTransform Rect => RectTransform;

    public int RequireValue => Detail?.requireValue ?? 0;

    public void SetData(StatProgressGroup progressGroup, ProgressDetail progressDetail)
    {
        group = progressGroup;
        Detail = progressDetail;
        UpdateUI();
    }

    public virtual void UpdateUI()
    {
        if (group?.Detail is not { } road || Detail is not { } step)
        {
            return;
        }
        var value = UserData.Stat(road.bufferedStatId == -1 ? road.statId : road.bufferedStatId).AsInt;
        var passed = value >= (road.type == ProgressType.Active ? step.requireValue : step.statValue);
        UpdateUIUncheck(group.premiumUnlocked, passed);
    }

    public virtual void SetUnlockContents(List<UnlockContentDetail> unlockContentDetails) => unlockContents?.SetContents(unlockContentDetails);

    public virtual void PlayShowAnimation() => BattlePassLevelView.Play(showAnimations);

    public void DoClaimReward() => Claim(false);

    public void DoClaimPremiumReward() => Claim(true);

    protected override void Awake()
    {
        if (reward is not null)
        {
            reward.onClaimClicked = DoClaimReward;
        }
        if (premiumReward is not null)
        {
            premiumReward.onClaimClicked = DoClaimPremiumReward;
        }
    }

    private void UpdateUIUncheck(bool paid, bool passed)
    {
        var step = Detail!;
        LabelTerms.SetTermOrText(nameText, step.displayName ?? string.Empty);
        if (requireValueText is not null)
        {
            requireValueText.text = step.requireValue.ToString(CultureInfo.InvariantCulture);
        }
        SetUnlockContents(step.UnlockContents?.OfType<UnlockContentDetail>().ToList() ?? []);
        ShowLane(reward, step.reward, false, passed, passed);
        ShowLane(premiumReward, step.premiumReward, true, passed && paid, passed);
    }

    /// <summary>A lane's node: unlocked as given; claimable or claimed once the step is passed, by the lane's list.</summary>
    private void ShowLane(UIProgressReward? node, RewardDetail detail, bool premium, bool unlocked, bool passed)
    {
        if (node is null)
        {
            return;
        }
        var canClaim = group!.CanClaimReward(Detail!, premium);
        node.SetReward(detail);
        node.Unlocked = unlocked;
        node.CanClaim = passed && canClaim;
        node.Claimed = passed && !canClaim;
    }

    private void Claim(bool premium)
    {
        if (group is null || Detail is null)
        {
            return;
        }
        UserProgress.Ins.ClaimReward(group.id, Detail, premium);
        UpdateUI();
    }
}
