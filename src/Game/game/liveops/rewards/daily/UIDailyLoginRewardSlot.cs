using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.playerdata;
using game.shop.currencies;
using game.shop.daily;
using game_service;
using game_service.records;
using kolra.ads;

namespace game.liveops.rewards.daily;

/// <summary>
/// One day of the daily-login calendar, drawn by the login-day tile it holds, in one of four states: claimed (the
/// check shown, nothing to press), missed (the watch-ad button; the claim area pressable only while a rewarded ad is
/// available, and a press of it claims nothing), future (nothing to press, the tile moved down) or today (the claim
/// decoration and highlight, the claim pressable). Today's day is claimed by its claim button, a missed day by a
/// rewarded ad watched to its end from its ad button (an ad not watched to the end shows a notice and claims
/// nothing). A claim asks the backend for the day behind the loading popup and is not pressable while it runs; a
/// granted gift goes to the pending rewards and the calendar's popup shows it, an owned one pays its gold conversion
/// instead, and either way the calendar is read again for its next showing. A refused or failed claim is logged and
/// leaves the day claimable.
/// </summary>
public class UIDailyLoginRewardSlot : Component
{
    public const string kClaimFailed = "The daily-login claim failed: ";
    public const string kAdFailedTitle = "No reward";
    public const string kAdFailedText = "The advert was not watched to the end, so the day was not claimed.";
    public const float kFutureOffset = -25;

    public LoginDayTile? tile;
    public int dayIndex;
    public Button? claimButton;
    public SceneObject? canClaimButton;
    public SceneObject? AdsBtn;

    /// <summary>The rewarded-ad button under <see cref="AdsBtn"/>, whose outcome comes to <see cref="WatchAdsComplete"/>.</summary>
    public UIRewardAdsButton? adsButton;
    public SceneObject? highlight;
    public SceneObject? availableAds;
    public RectTransform? rewardUI;
    public DailyLoginReward? reward;

    private bool _claiming;

    /// <summary>The day's state as last shown; a day claimed here counts as claimed.</summary>
    public DailyLoginSlotState State { get; private set; }

    /// <summary>Whether a claim of the day is under way.</summary>
    public bool Claiming => _claiming;

    /// <summary>Shows the day as claimed, missed, future or today's.</summary>
    public void SetData(DailyLoginReward reward, bool claimed, int currentDay)
    {
        dayIndex = reward.day;
        this.reward = reward;
        tile?.Show(reward, claimed, !claimed && reward.day == currentDay);
        if (claimed)
        {
            State = DailyLoginSlotState.Claimed;
            highlight?.SetActive(false);
            canClaimButton?.SetActive(false);
            AdsBtn?.SetActive(false);
        }
        else if (reward.day < currentDay)
        {
            State = DailyLoginSlotState.Missed;
            canClaimButton?.SetActive(false);
            AdsBtn?.SetActive(true);
        }
        else if (reward.day > currentDay)
        {
            State = DailyLoginSlotState.Future;
            canClaimButton?.SetActive(false);
            AdsBtn?.SetActive(false);
            if (rewardUI is not null)
            {
                rewardUI.anchoredPosition = new Vector2(rewardUI.anchoredPosition.X, kFutureOffset);
            }
        }
        else
        {
            State = DailyLoginSlotState.Today;
            canClaimButton?.SetActive(true);
            highlight?.SetActive(true);
            AdsBtn?.SetActive(false);
        }
        UpdateButton();
    }

    /// <summary>Claims today's or a missed day on the backend; a second call while one runs, or for a day claimed or to come, does nothing.</summary>
    public async Task DoClaim()
    {
        if (_claiming || State is not (DailyLoginSlotState.Today or DailyLoginSlotState.Missed))
        {
            return;
        }
        _claiming = true;
        UpdateButton();
        try
        {
            LoadingBuyPopup.Show();
            var result = await GameService.ClaimDailyLoginReward(dayIndex);
            if (result is not { code: ResponseCode.SUCCESS })
            {
                Log.Warning(kClaimFailed + (result?.code.ToString() ?? "no answer"));
                return;
            }
            State = DailyLoginSlotState.Claimed;
            highlight?.SetActive(false);
            switch (result.flg)
            {
                case DailyRewardFlag.NOT_OWNED:
                    GrantGift();
                    break;
                case DailyRewardFlag.OWNED:
                    PayConversion();
                    break;
            }
            // Read after the grant marked the day taken, so that the backend's calendar has the last word on it.
            _ = GameGlobals.InBackground(nameof(GameService.GetListDailyLogin), GameService.GetListDailyLogin);
        }
        finally
        {
            _claiming = false;
            LoadingBuyPopup.HideInstance();
            if (this.IsAlive())
            {
                UpdateButton();
            }
        }
    }

    /// <summary>The outcome of the rewarded advert of a missed day: watched to the end, the day is claimed; else a notice says it was not. A slot gone by then does nothing.</summary>
    public void WatchAdsComplete(bool complete)
    {
        if (!this.IsAlive())
        {
            return;
        }
        if (complete)
        {
            _ = DoClaimLogged();
            return;
        }
        ConfirmationPopup.ShowInfo(kAdFailedTitle, kAdFailedText);
    }

    protected override void Awake()
    {
        if (claimButton is not null)
        {
            claimButton.Clicked += OnClaimClicked;
        }
        if (adsButton is not null)
        {
            adsButton.showAdsCompleted += WatchAdsComplete;
        }
    }

    private void OnClaimClicked()
    {
        if (State == DailyLoginSlotState.Today)
        {
            _ = DoClaimLogged();
        }
    }

    private async Task DoClaimLogged()
    {
        try
        {
            await DoClaim();
        }
        catch (Exception failure)
        {
            Log.Error(kClaimFailed + failure.Message);
        }
    }

    private void GrantGift()
    {
        var gift = reward?.itemGift ?? new DailyRewardItems();
        GameGlobals.GrantReward((ItemType)gift.itemId, gift.data);
        GameGlobals.RewardClaimPending = true;
        UserSaveData.Ins.ReceiveDailyLoginReward = true;
        LoadingBuyPopup.HideInstance();
        GameBroker.Notify(DailyLoginRewardPopup.kClaimScope);
    }

    private void PayConversion()
    {
        var amount = reward?.igcConversion ?? 0;
        GameGlobals.CurrenciesRefreshed = true;
        IGC.Add(amount);
        GameGlobals.PendingRewards.Clear();
        GameGlobals.PendingRewards.Add(GameGlobals.BuildRewardEntry(ItemType.IGC, amount.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        UserSaveData.Ins.ReceiveDailyLoginReward = true;
        LoadingBuyPopup.HideInstance();
        GameBroker.Notify(DailyLoginRewardPopup.kDuplicateKey);
    }

    private void UpdateButton()
    {
        if (claimButton is not null)
        {
            claimButton.interactable = !_claiming && State switch
            {
                DailyLoginSlotState.Today => true,
                DailyLoginSlotState.Missed => availableAds?.ActiveSelf == true,
                _ => false,
            };
        }
    }
}
