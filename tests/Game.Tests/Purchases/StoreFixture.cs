using Engine;
using Engine.Platform;
using game.shop.currencies;
using Game.Tests.Services;
using kolra;
using kolra.iap;

namespace Game.Tests.Purchases;

/// <summary>
/// A small store catalogue over the local services on loopback: group 1 doubles first buys and refreshes its whole
/// catalogue (gold pack 11 on <c>igc_small</c>, 1,000 gold; pack 12 on <c>igc_medium</c>, 5,500 gold, promoted on
/// activation through <c>igc_medium_promo</c>), group 2 draws by amount with no limit (21 always shown, 22 not),
/// group 3 holds a stamina refill in stock once (31), group 4 a free gift of 100 gold in stock once (41) and group 5
/// the non-consumable premium pass (51) and the monthly gold club subscription (52). The
/// purchase manager runs over the local store; <see cref="Answer"/> presses a button of the store's purchase sheet.
/// With a clock given, the services and the game read it.
/// </summary>
internal sealed class StoreFixture : IDisposable
{
    public const int GoldPack = 11;
    public const int PromotedPack = 12;
    public const int AlwaysOffer = 21;
    public const int DrawnOffer = 22;
    public const int StockedPack = 31;
    public const int FreeGift = 41;
    public const int PremiumPass = 51;
    public const int GoldClub = 52;

    public StoreFixture(bool remoteData = false, Action<LocalServices.LocalServicesOptions>? configure = null, TimeProvider? clock = null)
    {
        Backend = new LocalBackend(configure, clock: clock);
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = remoteData, syncDate = false };
        GlobalConfig.Ins!.verifyPurchasingOnline = true;
        Resources.Override(IAPPackageAsset.AssetPath, """
            {
              "groups": [
                { "id": 1, "name": "Gold", "x2FirstBuy": true, "refreshConfig": { "enabled": true, "limit": { "type": "Unlimit" }, "period": { "type": "Day", "duration": 1 } } },
                { "id": 2, "name": "Offers", "refreshConfig": { "enabled": true, "limit": { "type": "ByAmount", "value": -1 }, "period": { "type": "Day", "duration": 1 } } },
                { "id": 3, "name": "Stamina", "sync": true },
                { "id": 4, "name": "Gifts" },
                { "id": 5, "name": "Premium" }
              ],
              "datas": [
                { "id": 11, "name": "Pouch", "groupId": 1, "productId": "igc_small", "rewards": [{ "currencies": [{ "id": 1767022130, "amount": { "min": 1000, "max": 1000 } }] }] },
                { "id": 12, "name": "Chest", "groupId": 1, "productId": "igc_medium", "promotedOnActive": true, "promotionProductId": "igc_medium_promo",
                  "rewards": [{ "currencies": [{ "id": 1767022130, "amount": { "min": 5500, "max": 5500 } }] }] },
                { "id": 21, "name": "Starter", "groupId": 2, "productId": "offer_starter", "showAlways": true },
                { "id": 22, "name": "Weekend", "groupId": 2, "productId": "offer_weekend" },
                { "id": 31, "name": "Refill", "groupId": 3, "productId": "stamina_refill", "quantity": 1,
                  "rewards": [{ "currencies": [{ "id": 97033878, "amount": { "min": 5, "max": 5 } }] }] },
                { "id": 41, "name": "Gift", "groupId": 4, "productId": "", "free": true, "quantity": 1,
                  "rewards": [{ "currencies": [{ "id": 1767022130, "amount": { "min": 100, "max": 100 } }] }] },
                { "id": 51, "name": "Pass", "groupId": 5, "productId": "premium_pass", "type": "NonConsumable", "quantity": 1 },
                { "id": 52, "name": "Club", "groupId": 5, "productId": "gold_club", "type": "Subscription" }
              ]
            }
            """);
        UserStore.Ins.UpdateNewDayLogin();
        Backend.Host.Step();
    }

    public LocalBackend Backend { get; }

    public HeadlessHost Host => Backend.Host;

    public static InStorePackage Package(int id) => UserStore.Ins.Find(id) ?? throw new InvalidOperationException($"no package {id}");

    /// <summary>Starts a manager over a new local store service, as a new start of the game does, and waits until it is up.</summary>
    public IAPManager Start(IAPManager? manager = null)
    {
        manager ??= IAPManager.Ins;
        var started = manager;
        Until(started.Init, () => started.InitializationComplete);
        return manager;
    }

    /// <summary>Presses a button of the shown purchase sheet and lets the purchase run to its end and the store settle.</summary>
    public void Answer(StoreSheetAnswer answer, IAPManager? manager = null, int open = 0)
    {
        var running = manager ?? IAPManager.Ins;
        var sheet = LocalStoreService.Sheet;
        Assert.True(sheet.IsShown, "the purchase sheet is shown");
        var button = answer switch
        {
            StoreSheetAnswer.Buy => sheet.BuyButton,
            StoreSheetAnswer.Decline => sheet.DeclineButton,
            _ => sheet.CancelButton,
        };
        Until(button.Click, () => !running.purchaseInProgress);
        SettleStore(open);
    }

    /// <summary>Runs the action on the main thread and pumps its work until the condition holds.</summary>
    public void Until(Action action, Func<bool> condition) => Backend.Run(async () =>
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

    /// <summary>Waits until the store holds the given number of open transactions for the player (confirmations in flight land).</summary>
    public void SettleStore(int open = 0) => Backend.Run(async () =>
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while ((await PlatformStore.OpenPurchasesAsync()).Count != open)
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"the store did not come to {open} open transactions");
            }
            await Task.Delay(5);
        }
    });

    public List<PurchasedProduct> OpenTransactions() => Backend.Run(PlatformStore.OpenPurchasesAsync);

    public static double Gold => IGC.Value;

    public void Dispose()
    {
        Resources.ClearOverrides();
        Backend.Dispose();
    }
}
