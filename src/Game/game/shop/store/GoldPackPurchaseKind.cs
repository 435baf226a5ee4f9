using Engine;
using game.core;

namespace game.shop.store;

/// <summary>
/// Marks the store purchase under way as a gold pack while the gold packs show, as the gold pack confirmation does, so
/// that the backend verifies a pack bought from their cards as a gold pack.
/// </summary>
public sealed class GoldPackPurchaseKind : Component
{
    protected override void OnEnable() => GameGlobals.PendingPurchaseKind = PurchaseKind.ShopIGC;
}
