using System.Globalization;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.playerdata;
using kolra.ui.meta.quests;

namespace game.liveops.rewards.daily;

/// <summary>
/// A row of the daily gift list: the quest row with the day it asks for. While its gift can be claimed it answers the
/// daily-gift claim key of the game broker, so another view can claim it. A claim that takes the quest puts its
/// rewards in the pending rewards, marks today's login reward received and tells the calendar, as a day slot does;
/// a claim the quest refuses changes nothing.
/// </summary>
public sealed class UIDailyGift : UIQuest
{
    /// <summary>Notified to claim the gift that is ready.</summary>
    public const string kClaimKey = "daily-gift/claim";

    public const string kDayPrefix = "Day ";

    public TextLabel? titleParam;

    private Action<GameManager>? _claimByKey;

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (Quest is not { } quest)
        {
            return;
        }
        if (titleParam is not null)
        {
            titleParam.text = kDayPrefix + (quest.ActionRequire?.count ?? 0).ToString(CultureInfo.InvariantCulture);
        }
        if (quest.CanClaim && !quest.claimed)
        {
            GameBroker.UnsubscribeAction(kClaimKey, _claimByKey ??= _ => DoClaim());
            GameBroker.SubscribeAction(kClaimKey, _claimByKey, callNow: false);
        }
    }

    public override void DoClaim()
    {
        var quest = Quest;
        var wasClaimed = quest?.claimed ?? true;
        base.DoClaim();
        if (quest is { claimed: true } && !wasClaimed)
        {
            if (quest.Reward is { } reward)
            {
                GameGlobals.PendingRewards.AddRange(reward.Entries);
            }
            GameGlobals.RewardClaimPending = true;
            UserSaveData.Ins.ReceiveDailyLoginReward = true;
            GameBroker.Notify(DailyLoginRewardPopup.kClaimScope);
        }
        if (_claimByKey is not null)
        {
            GameBroker.UnsubscribeAction(kClaimKey, _claimByKey);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_claimByKey is not null)
        {
            GameBroker.UnsubscribeAction(kClaimKey, _claimByKey);
        }
    }
}
