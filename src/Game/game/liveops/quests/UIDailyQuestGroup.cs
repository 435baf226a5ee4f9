using System.Globalization;
using Backend.Contract;
using Engine;
using game.battle.broker;
using game.core;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.meta.quests;
using kolra.ui.meta.quests;
using kolra.userdata;

namespace game.liveops.quests;

/// <summary>
/// One earn quest group with its box. Each refresh of the group's list claims every completed quest that is not
/// claimed, its reward consumed. A press on the box claims it: with the player's data kept on the device at once
/// (the stored amounts of the last result are zeroed first, since nothing was paid by the backend); otherwise on the
/// backend as box <see cref="questID"/>, whose success adds the CGC and gold it granted, keeps them and their bonuses
/// for the result and claims the box; any other answer leaves the box claimable. The box is not clickable while its
/// claim runs, and a press on a box that is not claimable sends nothing. A claimed box leaves its result waiting and tells the earn-quest scope.
/// </summary>
public sealed class UIDailyQuestGroup : UIQuestGroup
{
    /// <summary>The number of the group's box on the backend, 1, 2 or 3; it also picks the points the result shows.</summary>
    public int questID;
    public UIQuestPointReward? uiQuestPointReward;

    /// <summary>The box claim under way, or the last one.</summary>
    public Task? Claiming { get; private set; }

    public override void OnGroupRefeshed(BaseUserData data)
    {
        base.OnGroupRefeshed(data);
        foreach (var quest in UserQuest.Ins.FindByGroup(groupId).ToList())
        {
            if (quest.CanClaim && !quest.claimed)
            {
                UserQuest.DoClaim(quest, 1);
            }
        }
    }

    /// <summary>
    /// Starts the box's claim, unless one is under way or the box is not claimable now (locked, or claimed by the claim
    /// that just ended): a second press never sends a second claim.
    /// </summary>
    public void CheckClaimReward()
    {
        if (Claiming is { IsCompleted: false } || uiQuestPointReward is not { unlocked: true, canClaimed: true })
        {
            return;
        }
        Claiming = ClaimBox();
    }

    /// <summary>The box was claimed: its result waits with the points of this box, and the earn-quest scope is told.</summary>
    public void OnRewardClaimed()
    {
        GameGlobals.RewardResultPending = true;
        var point = questID switch
        {
            1 => RemoteConfig.GetInt(EarnQuestNames.kFirstPointKey, EarnQuestNames.kFirstPointDefault),
            2 => RemoteConfig.GetInt(EarnQuestNames.kSecondPointKey, EarnQuestNames.kSecondPointDefault),
            3 => RemoteConfig.GetInt(EarnQuestNames.kThirdPointKey, EarnQuestNames.kThirdPointDefault),
            _ => (int?)null,
        };
        if (point is { } shown)
        {
            GameGlobals.DailyQuestPoint = shown;
        }
        GameBroker.Notify(EarnQuestNames.kEarnQuestScope);
    }

    protected override void Awake()
    {
        base.Awake();
        if (uiQuestPointReward is { } box)
        {
            box.OnCheckClaimRewardHandle += CheckClaimReward;
            box.OnClaimRewardHandle += OnRewardClaimed;
        }
    }

    private async Task ClaimBox()
    {
        if (uiQuestPointReward is not { } box)
        {
            return;
        }
        if (!GlobalConfig.StoreRemoteData)
        {
            (GameGlobals.DailyQuestCgcPoint, GameGlobals.DailyQuestIgcPoint, GameGlobals.DailyQuestCgc, GameGlobals.DailyQuestIgc) = (0, 0, 0, 0);
            box.ClaimReward();
            return;
        }
        SetClickable(box, false);
        var answer = await GameService.UpdateQuestClaim(questID);
        if (!this.IsAlive())
        {
            return;
        }
        switch (answer.code)
        {
            case ResponseCode.SUCCESS:
                CGC.Add(answer.cgc);
                IGC.Add(answer.igc);
                (GameGlobals.DailyQuestCgcPoint, GameGlobals.DailyQuestIgcPoint) = (answer.cgcPoint, answer.igcPoint);
                (GameGlobals.DailyQuestCgc, GameGlobals.DailyQuestIgc) = (answer.cgc, answer.igc);
                box.ClaimReward();
                return;
            case ResponseCode.QUEST_CLAIMED:
                Log.Error(string.Format(CultureInfo.InvariantCulture, EarnQuestNames.kClaimedBeforeFormat, questID, answer.code));
                break;
            case ResponseCode.UNKNOWN_ERROR:
                Log.Error(string.Format(CultureInfo.InvariantCulture, EarnQuestNames.kUnknownErrorFormat, questID, answer.code));
                break;
        }
        SetClickable(box, true);
    }

    /// <summary>Turns the box's button off, or back to what the box's state allows.</summary>
    private static void SetClickable(UIQuestPointReward box, bool clickable)
    {
        if (box.button is { } button)
        {
            button.interactable = clickable && box.unlocked && box.canClaimed;
        }
    }
}
