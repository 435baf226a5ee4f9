/*
 * Buys skin 51 and compares what the backend's documents, the client's save and inventory, and the
 * buttons on the skin's page then say. The constructor logs in, initializes the purchase manager,
 * reads the shop and skin data and shows the tab, in that order, so a test begins with the page
 * ready. A purchase presses buy, answers the local store's sheet and waits until the manager
 * reports none in progress. These steps go through `Until`, which acts inside `_backend.Run` and
 * polls for the result.
 */
using Engine;
using game.core;
using game.heroes.skins;
using game.lobby.popups;
using game.shop;
using game.shop.store;
using Game.Tests.Services;
using game_service;
using kolra.boot;
using kolra.iap;
using kolra.ui.meta.iap;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Skins;

/// <summary>
/// A hero skin priced in the store, bought from its page of the skins tab over loopback: through the local store, the
/// purchase manager with the shop's purchase messages, and the backend's verification, which alone grants it.
/// </summary>
[ServicesHost]
public sealed class SkinStorePurchaseTests : IDisposable
{
    /// <summary>
    /// Must be the server id of the hero named to the fixture below: the shop is read by id, the
    /// card by name.
    /// </summary>
    private const int kAlixServerId = 3;
    private const int kRoyal = 51;

    private readonly LocalBackend _backend = new();
    private readonly HeroAccount _player;
    private readonly SkinsTabFixture _skins;

    public SkinStorePurchaseTests()
    {
        BootLoader.SelectProfile();
        _backend.Login();
        _player = new HeroAccount(_backend);
        IAPPackageProcess.paymentVerifier = new GameServicePaymentVerifier();
        var manager = IAPManager.Ins;
        Until(manager.Init, () => manager.InitializationComplete);
        new SceneObject("Store purchases").AddComponent<ShopIAPHandle>();
        _backend.Run(() => GameService.GetShopHeroSkin(kAlixServerId));
        _backend.Run(GameService.GetListHeroSkinConfig);
        _backend.Run(GameService.GetHeroSkinInGame);
        _skins = new SkinsTabFixture(_backend.Host, "Alix");
        _skins.Show();
    }

    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    private BackendService Service => _backend.Services.Backend;

    /// <summary>
    /// Read from the backend's own documents, so a grant made on the client alone would not show
    /// here.
    /// </summary>
    private List<int> Owned => [.. Service.Documents.Player<HeroSkinState>(_player.UserId).Owned.Select(skin => skin.HeroSkinId)];

    private int FailurePopups => World.FindAll<ConfirmationPopup>().Count(popup => popup.Popup.IsVisible);

    /// <summary>
    /// Runs the action once, then tests the condition every 5 ms for up to 10 seconds of real time.
    /// A condition that already holds returns without a delay.
    /// </summary>
    private void Until(Action action, Func<bool> condition) => _backend.Run(async () =>
    {
        action();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("the condition did not hold in time");
            }
            await Task.Delay(5);
        }
    });

    /// <summary>Presses buy on the skin's page and answers the store's purchase sheet with the button.</summary>
    private void BuyInStore(Func<StoreConfirmationPanel, Engine.UI.Button> answer)
    {
        Until(() => _skins.Item(kRoyal).BuySkin_Click((int)PriceCurrency.IAP), () => LocalStoreService.Sheet.IsShown);
        // Waiting for the purchase to end, and not just for the click, lets a test buy again or
        // assert straight afterwards.
        Until(() => answer(LocalStoreService.Sheet).Click(), () => !IAPManager.Ins.purchaseInProgress);
    }

    [Fact]
    public void A_store_priced_skin_shows_its_rarity_s_package_and_is_granted_once_by_the_backend_then_equipped()
    {
        var item = _skins.Item(kRoyal);
        // Taken before the purchase, because the buttons have changed by the time it is asserted.
        var face = (_skins.Face(kRoyal), item.buyButton!.iapObj.ActiveSelf, item.buyButton.uIIAPPackage.InStorePackage?.Detail?.productId);
        var performed = new List<UIIAPPackage>();
        item.buyButton.uIIAPPackage.onPerformPurchase += performed.Add;

        BuyInStore(sheet => sheet.BuyButton);
        // There is nothing to press here: the skin is equipped without a further click, and the
        // test waits for the save to say so.
        Until(() => { }, () => _skins.Save.equippedSkinId == kRoyal);
        _skins.Host.Wait(_skins.Tab.EquipSync);

        Assert.Equal(((true, false, false), true, SkinsTabLook.s_skinPackages[1]), face);
        Assert.Equal((PurchaseKind.HeroSkin, kRoyal), (GameGlobals.PendingPurchaseKind, GameGlobals.PendingHeroSkinId));
        Assert.Equal([item.buyButton.uIIAPPackage], performed);
        Assert.Equal([kRoyal], Owned);
        Assert.Contains(GameService.InventoryHeroSkinData, skin => skin.heroSkinID == kRoyal);
        Assert.Equal((false, false, true), _skins.Face(kRoyal));
        Assert.Equal(0, FailurePopups);
    }

    [Fact]
    public void A_cancelled_or_refused_store_purchase_grants_nothing_and_shows_the_failure()
    {
        BuyInStore(sheet => sheet.CancelButton);
        var afterCancel = (Owned.Count, FailurePopups);
        // Armed after the cancelled purchase, so the failing answer meets the second one, which
        // gets past the sheet to verification.
        Service.Faults.Arm("shop/verify", BackendFault.Status(500));
        BuyInStore(sheet => sheet.BuyButton);
        _skins.Host.Step(10);

        Assert.Equal((0, 1), afterCancel);
        Assert.Empty(Owned);
        // Nothing closes the first popup, so the count is the cancel's popup plus the refusal's.
        Assert.Equal(2, FailurePopups);
        Assert.Equal(0, _skins.Save.equippedSkinId);
        Assert.Equal((true, false, false), _skins.Face(kRoyal));
    }

    [Fact]
    public void Another_purchase_ending_while_the_skin_waits_changes_nothing()
    {
        Until(() => _skins.Item(kRoyal).BuySkin_Click((int)PriceCurrency.IAP), () => LocalStoreService.Sheet.IsShown);
        var reads = _backend.Calls("hero-skin/inventory");

        // Each message matches the waiting purchase in one respect only: the first has its kind
        // but skin 31, the second has id 51 but the map skin kind. Reacting to either would show
        // as another inventory read or an equipped skin.
        StorePurchaseMessages.Publish(ShopMessages.IAPPurchaseCompleted, new StorePurchaseOutcome("hero_skin_epic", PurchaseKind.HeroSkin, "31"));
        StorePurchaseMessages.Publish(ShopMessages.IAPPurchaseCompleted, new StorePurchaseOutcome("map_skin_pack", PurchaseKind.MapSkin, "51"));
        _skins.Host.Step(10);
        var unchanged = (_backend.Calls("hero-skin/inventory"), _skins.Save.equippedSkinId);
        // Ends the waiting purchase, so that none is still open when the fixture is disposed.
        Until(() => LocalStoreService.Sheet.CancelButton.Click(), () => !IAPManager.Ins.purchaseInProgress);

        Assert.Equal((reads, 0), unchanged);
        Assert.Empty(Owned);
    }
}
