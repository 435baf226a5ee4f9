/*
 * Loads the main scene on a test device and checks two things the lobby provides beyond its pages:
 * a shop page that copes with the device-only profile, and store purchase messages that arrive
 * whichever tab is open. Each test builds its own UI driver on a host from the shared device, and
 * the local driver is disposed before the device.
 */
using Engine;
using Engine.Tests.UI;
using game.boot;
using game.lobby.popups;
using game.lobby.scenes;
using game.lobby.view;
using game.shop;
using game.shop.store;
using kolra;
using kolra.boot;
using kolra.iap;

namespace Game.Tests.Lobby;

/// <summary>What the main scene's lobby stands for beside its pages: the device profile's shop page and the store purchase messages.</summary>
public sealed class LobbyDeviceProfileTests : IDisposable
{
    private readonly TestDevice _device = new();

    public void Dispose() => _device.Dispose();

    private static void LoadMainScene(UiDriver ui)
    {
        BootScene.Register();
        ui.Host.World.LoadScene(MainScene.Name);
        ui.Seconds(1);
    }

    [Fact]
    public void The_main_scene_on_the_device_profile_shows_its_shop_page_without_sections_and_no_failure_popup()
    {
        using var ui = new UiDriver(_device.NewHost());
        // The profile is selected before the scene loads, so the shop is built under it.
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        LoadMainScene(ui);

        var shop = World.FindAll<LobbyView>().Single().GetComponentInChildren<ShopManager>(true)!;
        Assert.False(shop.Scroll.content!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(World.FindAll<ConfirmationPopup>(), static popup => popup.Popup.IsVisible);
    }

    [Fact]
    public void A_store_purchase_ending_while_the_lobby_stands_reaches_the_shops_purchase_messages_once_whichever_page_is_shown()
    {
        using var ui = new UiDriver(_device.NewHost());
        LoadMainScene(ui);
        // Moves to the inventory tab, so that the failure arrives while the shop page is not the
        // one in focus.
        LobbyView.Ins!.Focus(LobbyNames.kInventoryTab);
        ui.Seconds(1);
        var failures = new List<StorePurchaseOutcome>();
        StorePurchaseMessages.Subscribe(ShopMessages.IAPPurchaseFailed, failures.Add);

        // Raises the failure on the purchase manager directly, without a store. Assert.Single then
        // also catches a lobby that forwards the same outcome twice.
        IAPManager.Ins.OnPurchaseFailed(new IAPProduct("gold_small", IAPProductType.Consumable, "Gold", "0.99"), PurchaseFailureReason.UserCancelled);

        var failure = Assert.Single(failures);
        Assert.Equal(("gold_small", PurchaseFailureReason.UserCancelled), (failure.ProductId, failure.Failure));
    }
}
