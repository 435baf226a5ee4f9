/*
 * Buys the event premium from the point rewards popup through the local store and has the local
 * backend verify the payment. The schedule and reward record are read first, then the message
 * handler, payment verifier and store are set up, and only then is the popup shown. A completion
 * for another product is published while the premium purchase is open, to show that the popup
 * ignores it.
 */
using Engine;
using game.core;
using game.liveops.events.quests;
using game.shop;
using game.shop.store;
using game_service;
using kolra.iap;

namespace Game.Tests.Events;

/// <summary>The point rewards popup's premium purchase through the local store, verified by the local backend.</summary>
[ServicesHost]
public sealed class EventPremiumPurchaseTests : IDisposable
{
    private const int kFrames = 600;

    private readonly EventQuestFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Each poll lets a real millisecond pass before checking, so asynchronous store work has time
    /// to finish within the frame limit.
    /// </summary>
    private void Until(Func<bool> condition, string what) => _fixture.Backend.Host.RunUntil(() =>
    {
        _fixture.Backend.Host.Wait(Task.Delay(1));
        return condition();
    }, kFrames, what);

    [Fact]
    public void Only_the_event_premium_purchase_is_heard_and_once_verified_the_banner_hides_and_the_lanes_are_read_again()
    {
        _fixture.Backend.Run(GameService.GetEventOnlineTime);
        _fixture.Backend.Run(GameService.GetEventQuestReward);
        new SceneObject("Store messages").AddComponent<ShopIAPHandle>();
        IAPPackageProcess.paymentVerifier = new GameServicePaymentVerifier();
        IAPManager.Ins.Init();
        Until(() => IAPManager.Ins.InitializationComplete, "the store");
        var popup = EventQuestRewardPopup.Show()!;
        Until(() => popup.premiumBanner!.ActiveSelf, "the popup");

        popup.BuyPremiumUser();
        StorePurchaseMessages.Publish(ShopMessages.IAPPurchaseCompleted, new StorePurchaseOutcome("igc_small", PurchaseKind.ShopIGC, string.Empty));
        // Sampled before the sheet's buy button is clicked, because the real purchase sets
        // Completing too.
        var heardOther = popup.Completing is not null;
        Until(() => LocalStoreService.Sheet.IsShown, "the store sheet");
        LocalStoreService.Sheet.BuyButton.Click();
        Until(() => popup.Completing is { IsCompleted: true }, "the premium purchase");

        Assert.False(heardOther);
        Assert.Equal((true, false, true), (GameService.EventQuestReward!.premium, popup.premiumBanner!.ActiveSelf, GameGlobals.PurchaseResultHandled));
    }
}
