using System.Globalization;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.lobby.view;
using kolra.ui.popups;
using kolra.util;

namespace game.liveops.rewards.daily;

/// <summary>
/// The daily-login calendar and the login-day gift list in a popup, one page shown at a time. While it is enabled it hears the day claims through the game broker: a
/// granted gift opens the reward queue popup, and an owned gift a notice of the gold paid instead; either way the
/// popup hides and the lobby's daily-login scope is notified, as the lobby does when no calendar is needed. A gift
/// granted before the popup shows is taken when it shows.
/// </summary>
public sealed class DailyLoginRewardPopup : BasePopup, IScopeObserver
{
    public const string kPopupName = "rewards/daily-login";

    /// <summary>Notified by a day slot or a daily gift once a claim has granted its reward.</summary>
    public const string kClaimScope = "daily-login/claimed";

    /// <summary>Notified by a day slot once a claim has paid the gold conversion of an owned gift.</summary>
    public const string kDuplicateKey = "daily-login/duplicate";

    public const string kDuplicateTitle = "Already owned";
    public const string kDuplicateText = "You own this gift already, so you receive {amount} gold instead.";
    public const string kDuplicateOk = "Great";
    public const string kAmountPlaceholder = "{amount}";

    public SceneObject? calendarPage;
    public SceneObject? giftPage;

    /// <summary>The calendar's countdown to the next day, shown with the calendar.</summary>
    public SceneObject? nextDayRow;
    public Button? calendarTab;
    public Button? giftTab;

    private Action<GameManager>? _duplicate;
    private bool _shown;

    /// <summary>Whether the login-day gift list is the page shown.</summary>
    public bool ShowsGifts => giftPage?.ActiveSelf == true;

    /// <summary>Queues the popup once no other popup waits (registering its look on first use), on the calendar, and returns it.</summary>
    public static DailyLoginRewardPopup Show()
    {
        DailyLoginRewardPopupLook.RegisterOnce();
        var popup = Show<DailyLoginRewardPopup>(kPopupName, PopupShowMethod.QUEUE_EMPTY)!;
        popup.ShowPage(gifts: false);
        return popup;
    }

    /// <summary>Queues the popup as <see cref="Show"/> does, on the login-day gift list.</summary>
    public static DailyLoginRewardPopup ShowGifts()
    {
        var popup = Show();
        popup.ShowPage(gifts: true);
        return popup;
    }

    /// <summary>Shows the login-day gift list or the calendar; the tab of the page shown is dimmed.</summary>
    public void ShowPage(bool gifts)
    {
        calendarPage?.SetActive(!gifts);
        nextDayRow?.SetActive(!gifts);
        giftPage?.SetActive(gifts);
        if (calendarTab is not null && giftTab is not null)
        {
            (calendarTab.interactable, giftTab.interactable) = (gifts, !gifts);
        }
    }

    /// <summary>A granted claim, once the popup shows: the flag was set by a claim, so the reward queue popup follows.</summary>
    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (_shown && GameGlobals.RewardClaimPending)
        {
            ClaimRewardAction();
            GameGlobals.RewardClaimPending = false;
        }
    }

    /// <summary>Shows the pending rewards in the queue popup, hides this one and hands over to the lobby.</summary>
    public void ClaimRewardAction()
    {
        UIRewardQueuePopup.Show();
        Hide();
        GameBroker.Notify(LobbyNames.kDailyLoginScope);
    }

    /// <summary>Tells the gold paid for an owned gift, drops the pending rewards, hides and hands over to the lobby.</summary>
    public void ClaimDuplicateLoginReward(GameManager gameManager)
    {
        var amount = GameGlobals.PendingRewards is [var first, ..] ? first.RandomAmount : 0;
        var description = kDuplicateText.Replace(kAmountPlaceholder, amount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        ConfirmationPopup.ShowInfo(kDuplicateTitle, description, kDuplicateOk, null);
        GameGlobals.PendingRewards.Clear();
        Hide();
        GameBroker.Notify(LobbyNames.kDailyLoginScope);
    }

    /// <summary>A claim granted before the popup showed (its broker call came while it was not yet shown) is taken now.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        _shown = true;
        if (GameManager.Current is { } manager)
        {
            OnNotify(manager, [kClaimScope]);
        }
    }

    protected override void OnEnable()
    {
        GameBroker.Subscribe(this, kClaimScope);
        GameBroker.SubscribeAction(kDuplicateKey, _duplicate ??= ClaimDuplicateLoginReward, callNow: false);
    }

    protected override void OnDisable()
    {
        GameBroker.Unsubscribe(this);
        if (_duplicate is not null)
        {
            GameBroker.UnsubscribeAction(kDuplicateKey, _duplicate);
        }
    }
}
