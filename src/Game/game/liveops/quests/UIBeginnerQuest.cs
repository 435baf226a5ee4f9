using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using game.lobby.popups;
using game.social.profile;
using game_service;
using kolra;
using kolra.meta.quests;
using kolra.ui.meta.quests;
using kolra.userdata;

namespace game.liveops.quests;

/// <summary>
/// The lobby's beginner-quest panel: the current step of its group (the first quest held there not yet claimed), its
/// description and the step counter ("(step/total)"). A claim slides the panel out, claims and slides it back. With the
/// player's data stored remotely the step is claimed on the backend first: only a success grants the backend's step
/// rewards, claims the quest locally (without its own reward, which the backend paid) and moves on to the next step,
/// then shows the reward popup; a refusal or failure slides the panel back unchanged. Without remote data the quest is
/// claimed locally with its own reward. The claim that leaves the group without a step to do queues the novice-completed
/// popup (behind the reward popup). While a claim runs the claim button is off and further clicks do nothing.
/// </summary>
public sealed class UIBeginnerQuest : UIQuest
{
    public LocalizedText? questParams;
    public RectTransform? rect;
    public float timeAnim = 0.3f;
    public Ease ease = Ease.OutQuad;
    public float xShow;
    public float xHide;
    public TextLabel? questProgressText;

    /// <summary>The number of quests the quest asset holds for the group, worked out at each <see cref="UpdateUI"/>.</summary>
    public int questCount;

    /// <summary>The group whose current step the panel shows.</summary>
    public QuestGroupId questGroupId = new(BeginnerQuestNames.kGroupId);

    private bool _claiming;

    /// <summary>The claim that began once the panel was out, or none.</summary>
    public Task? Claiming { get; private set; }

    public override void UpdateUI()
    {
        if (Quest?.Detail is { } detail)
        {
            if (questParams is not null)
            {
                QuestTextParameters.Apply(questParams, detail);
            }
            questCount = QuestAsset.Ins?.FindByGroup(QuestGroup?.Detail?.id ?? detail.groupId).Count ?? 0;
            SetProgressText(detail.serverId, questCount);
        }
        base.UpdateUI();
        if (_claiming && claimButton is not null)
        {
            claimButton.interactable = false;
        }
    }

    /// <summary>Slides the panel out and claims once it is out; nothing while a claim runs or for a quest not ready.</summary>
    public override void DoClaim()
    {
        if (_claiming || Quest is not { CanClaim: true, claimed: false })
        {
            return;
        }
        _claiming = true;
        UpdateUI();
        Slide(xHide, () => Claiming = OnHideFinished());
    }

    public void SetProgressText(int step, int total)
    {
        if (questProgressText is not null)
        {
            questProgressText.text = BeginnerQuestNames.kStepOpening + step.ToString(CultureInfo.InvariantCulture)
                + BeginnerQuestNames.kStepSeparator + total.ToString(CultureInfo.InvariantCulture) + BeginnerQuestNames.kStepClosing;
        }
    }

    /// <summary>Claims the shown step (on the backend first with remote data), shows the step now current and slides back.</summary>
    public async Task OnHideFinished()
    {
        try
        {
            if (!GlobalConfig.StoreRemoteData)
            {
                base.DoClaim();
                ShowCurrentStep();
                ShowCompletedWhenDone();
            }
            else if (Quest is { } quest && await SetupReward())
            {
                onQuestClaimed?.Invoke(this);
                UserQuest.DoClaim(quest, 0);
                ShowCurrentStep();
                LoadingBuyPopup.HideInstance();
                UIRewardQueuePopup.Show();
                ShowCompletedWhenDone();
            }
        }
        finally
        {
            _claiming = false;
            if (this.IsAlive())
            {
                UpdateUI();
                Slide(xShow, null);
            }
        }
    }

    /// <summary>
    /// Claims the shown step on the backend; on a success sends the analytics event and grants, in order, the rewards of
    /// every listed step reward whose code is the step's server id. False, with the loading popup hidden again, when
    /// the backend did not take the claim.
    /// </summary>
    public async Task<bool> SetupReward()
    {
        if (Quest?.Detail is not { } detail)
        {
            return false;
        }
        LoadingBuyPopup.Show();
        var rewardId = detail.serverId;
        var answer = await GameService.ClaimQuestRookie(rewardId);
        if (answer is not { code: ResponseCode.SUCCESS })
        {
            LoadingBuyPopup.HideInstance();
            return false;
        }
        LevelRewardTracking.SendLevelReward(rewardId);
        foreach (var entry in GameService.BeginnerRewardDatas ?? [])
        {
            if (int.TryParse(entry.code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) && code == rewardId)
            {
                foreach (var reward in entry.reward)
                {
                    GameGlobals.GrantReward((ItemType)reward.itemId, reward.data);
                }
            }
        }
        return true;
    }

    protected override void OnEnable()
    {
        ShowCurrentStep();
        base.OnEnable();
    }

    /// <summary>Shows the group's first held quest not yet claimed; keeps the quest shown when there is none.</summary>
    private void ShowCurrentStep()
    {
        if (LocalData.Get<UserQuest>()?.FindByGroup(questGroupId).Find(static quest => !quest.claimed) is { } step && step != Quest)
        {
            SetData(step);
        }
    }

    /// <summary>Queues the novice-completed popup once the group holds no step left to claim.</summary>
    private void ShowCompletedWhenDone()
    {
        if (LocalData.Get<UserQuest>()?.FindByGroup(questGroupId).Exists(static quest => !quest.claimed) == false)
        {
            NoviceCompletedPopup.Show();
        }
    }

    private void Slide(float x, Action? then)
    {
        if (rect is null)
        {
            then?.Invoke();
            return;
        }
        var to = new Vector2(x, rect.anchoredPosition.Y);
        rect.TweenAnchoredPosition(to, timeAnim).SetEase(ease).SetTarget(rect).OnComplete(then);
    }
}
