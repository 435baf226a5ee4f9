using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.playerdata;
using game_service;
using kolra;
using kolra.meta.quests;
using kolra.ui.meta.quests;
using kolra.util;

namespace game.liveops.rewards.daily;

/// <summary>
/// A row of the daily gift list: the quest row with the day it asks for. While its gift can be claimed it answers the
/// daily-gift claim key of the game broker, so another view can claim it. With the player's data on the backend a
/// claim goes to the backend behind the loading popup, and only a claim the backend took claims the quest (paying
/// nothing on the device) and puts the reward the backend answered in the pending rewards; on the device alone the
/// quest store claims and pays it. A taken claim marks today's login reward received and tells the calendar, as a
/// day slot does; a refused or failed one is logged and changes nothing.
/// </summary>
public sealed class UIDailyGift : UIQuest
{
    /// <summary>Notified to claim the gift that is ready.</summary>
    public const string kClaimKey = "daily-gift/claim";

    public const string kDayPrefix = "Day ";
    public const string kClaimFailed = "The daily gift claim failed: ";

    public TextLabel? titleParam;

    private Action<GameManager>? _claimByKey;

    /// <summary>The last backend claim started, or none.</summary>
    public Task? Claiming { get; private set; }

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
        if (claimButton is not null && Claiming is { IsCompleted: false })
        {
            claimButton.interactable = false;
        }
        if (quest.CanClaim && !quest.claimed)
        {
            GameBroker.UnsubscribeAction(kClaimKey, _claimByKey ??= _ => DoClaim());
            GameBroker.SubscribeAction(kClaimKey, _claimByKey, callNow: false);
        }
    }

    /// <summary>Claims a gift that can be claimed and is not, on the backend when the player's data is there; a claim under way is not repeated.</summary>
    public override void DoClaim()
    {
        if (Quest is not { CanClaim: true, claimed: false } quest || Claiming is { IsCompleted: false })
        {
            return;
        }
        if (GlobalConfig.StoreRemoteData)
        {
            Claiming = ClaimOnBackend(quest);
            return;
        }
        base.DoClaim();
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

    private async Task ClaimOnBackend(Quest quest)
    {
        SetClaimable(false);
        LoadingBuyPopup.Show();
        try
        {
            var answer = await GameService.ClaimDailyGift(quest.Detail!.serverId);
            if (answer.code != ResponseCode.SUCCESS)
            {
                Log.Warning(kClaimFailed + answer.code);
                return;
            }
            onQuestClaimed?.Invoke(this);
            UserQuest.DoClaim(quest, 0);
            foreach (var reward in answer.reward ?? [])
            {
                GameGlobals.GrantReward((ItemType)reward.itemId, reward.data);
            }
            Taken();
        }
        catch (Exception failure)
        {
            Log.Error(kClaimFailed + failure.Message);
        }
        finally
        {
            LoadingBuyPopup.HideInstance();
            if (this.IsAlive())
            {
                SetClaimable(quest is { CanClaim: true, claimed: false });
            }
        }
    }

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

    private void SetClaimable(bool claimable)
    {
        if (claimButton.IsAlive())
        {
            claimButton!.interactable = claimable;
        }
    }
}
