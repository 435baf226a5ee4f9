using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.shop.store;
using game_service;
using kolra.iap;
using kolra.ui.popups;

namespace game.liveops.events.quests;

/// <summary>
/// The event's point rewards: the list of levels with their free and premium lanes, and while the player lacks the
/// premium track a banner that buys it in the store. Only the pending event premium purchase is heard; once it is
/// bought the record is fetched again, the banner hides and every row is rebuilt.
/// </summary>
public sealed class EventQuestRewardPopup : BasePopup
{
    public const string kPopupName = "events/point-rewards";
    public const string kPremiumSuccessTitle = "event_premium_success_title";
    public const string kPremiumSuccessText = "event_premium_success_text";
    public const string kButtonText = "TXT_OK";

    /// <summary>The store package of the event premium track.</summary>
    public const int kPremiumPackageId = 502;

    public SceneObject? premiumBanner;
    public QuestRewardListController? list;

    private StorePurchaseWait? _purchase;

    /// <summary>The last purchase completion's refresh, or none.</summary>
    public Task? Completing { get; private set; }

    public static EventQuestRewardPopup? Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            EventQuestRewardPopupLook.Register();
        }
        return Show<EventQuestRewardPopup>(kPopupName);
    }

    protected override void OnShow()
    {
        base.OnShow();
        premiumBanner?.SetActive(GameService.EventQuestReward?.premium != true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _purchase?.Stop();
    }

    /// <summary>Buys the premium track in the store, as the pending event premium purchase.</summary>
    public void BuyPremiumUser()
    {
        _purchase ??= new StorePurchaseWait(() => Completing = PurchaseCompleted());
        _purchase.Start(UserStore.Ins.Find(kPremiumPackageId), PurchaseKind.EventUserPremium, string.Empty, static () => { });
    }

    /// <summary>The premium purchase went through: the record is fetched again and the list rebuilt.</summary>
    public async Task PurchaseCompleted()
    {
        GameGlobals.PurchaseResultHandled = true;
        _purchase?.Stop();
        ConfirmationPopup.ShowInfo(Localization.Get(kPremiumSuccessTitle), Localization.Get(kPremiumSuccessText), Localization.Get(kButtonText), null);
        await GameService.GetEventQuestReward();
        premiumBanner?.SetActive(false);
        GameBroker.Notify(EventMessages.PointRewardsReloaded, EventMessages.EventNoticeChanged);
    }
}
