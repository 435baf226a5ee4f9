using Backend.Contract;
using Backend.Contract.Records;
using game.core;
using game_service;
using game_service.records;
using kolra.ui.meta.iap;

namespace game.shop.store;

/// <summary>
/// The store purchase of a hero the backend must allow first: a refused or failed check shows the failure and runs
/// the refusal's action, starting nothing; an allowed one starts the store purchase of the price view's package as the
/// kind, with the hero's record id as the pending hero whose result is not yet handled.
/// </summary>
public static class CheckedHeroPurchase
{
    public static async Task Start(Task<SimpleResponse> check, StorePurchaseWait store, Func<UIIAPPackage> view, PurchaseKind kind,
        string heroId, Action? onRefused = null)
    {
        if (await check is not { code: ResponseCode.SUCCESS })
        {
            ShopDialogs.Failure();
            onRefused?.Invoke();
            return;
        }
        store.Start(view(), kind, heroId, () =>
        {
            GameGlobals.PendingHeroId = heroId;
            GameGlobals.PurchaseResultHandled = false;
        });
    }
}
