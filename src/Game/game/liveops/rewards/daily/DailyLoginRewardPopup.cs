using System.Globalization;
using game.battle;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.lobby.view;
using kolra.ui.popups;
using kolra.util;

namespace game.liveops.rewards.daily;

/// <summary>
/// The daily-login calendar in a popup. While it is enabled it hears the day claims through the game broker: a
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

    private Action<GameManager>? _duplicate;
    private bool _shown;

    /// <summary>Queues the popup once no other popup waits (registering its look on first use) and returns it.</summary>
    public static DailyLoginRewardPopup Show()
    {
        DailyLoginRewardPopupLook.RegisterOnce();
        return Show<DailyLoginRewardPopup>(kPopupName, PopupShowMethod.QUEUE_EMPTY)!;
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
