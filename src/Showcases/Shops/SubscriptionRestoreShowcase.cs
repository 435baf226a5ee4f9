/*
 * Build queues the steps and runs none of them: the lambdas run later, one by one, as the driver
 * reaches them, so each looks up the page, the card and the popups at that moment. The order
 * carries the test, since the restore can only count a purchase that the earlier steps completed.
 * Waits on a service or a popup share one frame limit, while layout, scrolling and viewing get
 * fixed frame counts. ClubCard is the one lookup that the waiting, scrolling and buying steps go
 * through.
 */
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.lobby.view;
using game.shop.currencies;
using kolra;
using kolra.iap;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The gold club, a 30-day subscription of the shop tab's currency packs, bought by a new guest in the local store's
/// sheet and granted by the backend: its card then shows the days left and sells no second one. The settings' restore
/// then delivers the subscription again and says how many purchases it restored.
/// </summary>
public sealed class SubscriptionRestoreShowcase : ShopPageFromLobbyShowcase
{
    private const string kGoldClub = "gold_club";
    private const int kLookFrames = 60;

    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.IGC, 100)];

    public override string Name => "shop/subscription-restore";

    public override string Description => "The shop tab's gold club, a 30-day subscription bought in the store's sheet, then restored from the settings.";

    public override void Build(Scene scene)
    {
        EnterShopPage("Welcome gift", "A little gold to start with.", s_gifts);
        // The card has to exist as well as the page and the store, because the scroll step below
        // dereferences it without a null check.
        WaitUntil("the packs are read and the store is up", () => Page.Settled.IsCompleted && IAPManager.Ins.InitializationComplete
            && ClubCard() is not null, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the page lays out", 30);
        // The offset is measured inside the step, after the layout frames, from the card's
        // grandparent, and is passed to ScrollTo together with the daily section.
        Step("scroll to the currency packs", () =>
        {
            var packs = ClubCard()!.Transform.Parent!.Parent!.SceneObject.GetComponent<RectTransform>()!;
            ScrollTo(Page.Daily.GetComponent<RectTransform>()!, packs.anchoredPosition.Y);
        });
        WaitFrames("the page scrolls", 20);
        // A missing card gives null here, which keeps the tap waiting instead of throwing.
        Tap("buy the gold club", () => ClubCard()?.buyButton);
        WaitUntil("the store's sheet asks", () => LocalStoreService.Sheet.IsShown, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the sheet is read", 30);
        Tap("subscribe in the store's sheet", () => LocalStoreService.Sheet.BuyButton);
        // The tap waits for the label to be reachable, so it also waits out the grant, which is
        // why it takes the service limit over the default 600 frames.
        TapText("close the success message", static () => Localization.Get(ScriptTerms.TXT_OK), HeroCollectionShowcase.kAnswerFrames);
        // The pattern fails on a null card, so a list that is being rebuilt only prolongs the
        // wait.
        WaitUntil("the card shows the days left", () => ClubCard() is { subscriptionText.SceneObject.ActiveSelf: true, buyButton.interactable: false },
            HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the card", kLookFrames);
        TapNamed("back to the lobby page by its tab", LobbyNames.kLobbyTab);
        // The tab's name alone is not enough: the pages must also have stopped sliding before the
        // next press.
        WaitUntil("the lobby page shows", () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab && !LobbyView.Ins.pages.smoothMoving,
            HeroCollectionShowcase.kAnswerFrames);
        TapNamed("press the settings button", "Settings");
        WaitUntil("the settings show", () => Visible<SettingPopup>() is not null, HeroCollectionShowcase.kAnswerFrames);
        TapNamed("press restore purchases", "Restore purchases");
        // The restoring flag is also false before a restore begins, so the notice must be visible
        // too.
        WaitUntil("the restore's notice shows", () => !IAPManager.Ins.PurchaseRestoring && Visible<ConfirmationPopup>() is not null,
            HeroCollectionShowcase.kAnswerFrames);
        // The guest is new and bought one subscription, so the expected count is 1.
        Assert("the subscription was restored", () => IAPManager.Ins.RestoredTransactionCount == 1);
        WaitFrames("look at the notice", kLookFrames);
    }

    /// <summary>
    /// Searches the list anew on each call and returns null while no card carries the gold club's
    /// package; cards without data are skipped.
    /// </summary>
    private ShopCurrencyItem? ClubCard() => Page.Daily.goldPacks.UIList.FirstOrDefault(static card => card.data?.packageID == kGoldClub);
}
