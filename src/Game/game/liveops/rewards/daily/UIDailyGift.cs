using System.Globalization;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.liveops.quests;
using game.playerdata;
using game_service;
using kolra.meta.quests;

namespace game.liveops.rewards.daily;

/// <summary>
/// A row of the daily gift list: the quest row with the day it asks for. While its gift can be claimed it answers the
/// daily-gift claim key of the game broker, so another view can claim it. With the player's data on the backend a
/// claim goes to the backend behind the loading popup, and only a claim the backend took claims the quest (paying
/// nothing on the device) and puts the reward the backend answered in the pending rewards; on the device alone the
/// quest store claims and pays it. A taken claim marks today's login reward received and tells the calendar, as a
/// day slot does; a refused or failed one is logged and changes nothing.
/// </summary>
public sealed class UIDailyGift : UIBackendPaidQuest
{
    /// <summary>Notified to claim the gift that is ready.</summary>
    public const string kClaimKey = "daily-gift/claim";

    public const string kDayPrefix = "Day ";
    public const string kClaimFailed = "The daily gift claim failed: ";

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

    /// <summary>The quest store claims and pays the gift, and a taken claim puts its reward in the pending rewards.</summary>
    protected override void ClaimOnDevice(Quest quest)
    {
        base.ClaimOnDevice(quest);
        if (quest.claimed && quest.Reward is { } reward)
        {
            GameGlobals.PendingRewards.AddRange(reward.Entries);
            Taken();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAnsweringKey();
    }

    protected override Task ClaimOnBackend(Quest quest) =>
        ClaimOnBackend(quest, () => GameService.ClaimDailyGift(quest.Detail!.serverId), static answer => answer.reward, kClaimFailed, () =>
        {
            Taken();
            return Task.CompletedTask;
        });

    /// <summary>A taken claim: today's login reward is received and the calendar shows the pending rewards.</summary>
    private void Taken()
    {
        GameGlobals.RewardClaimPending = true;
        UserSaveData.Ins.ReceiveDailyLoginReward = true;
        GameBroker.Notify(DailyLoginRewardPopup.kClaimScope);
        StopAnsweringKey();
    }

    private void StopAnsweringKey()
    {
        if (_claimByKey is not null)
        {
            GameBroker.UnsubscribeAction(kClaimKey, _claimByKey);
        }
    }
}
