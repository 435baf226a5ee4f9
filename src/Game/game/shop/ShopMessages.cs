using game.battle;
using game.battle.broker;
using game.core;
using game.shop.store;

namespace game.shop;

/// <summary>
/// The keys of the shop's broker messages, shared by their publishers and subscribers. The plain messages go through
/// <see cref="GameBroker"/> and carry nothing (a subscriber reads again what it needs); the three store purchase
/// messages go through <see cref="StorePurchaseMessages"/> with the purchase's <see cref="StorePurchaseOutcome"/>.
/// </summary>
public static class ShopMessages
{
    /// <summary>Balances changed after a shop purchase: every price recolours.</summary>
    public const string ShopCurrencyChanged = "shop_currency_changed";

    public const string IAPPurchaseBegan = "iap_purchase_began";
    public const string IAPPurchaseCompleted = "iap_purchase_completed";
    public const string IAPPurchaseFailed = "iap_purchase_failed";

    /// <summary>A gold pack bought for money completed.</summary>
    public const string GoldPackBought = "gold_pack_bought";

    /// <summary>The daily entries were read again after a purchase: rebind them.</summary>
    public const string DailyShopChanged = "daily_shop_changed";

    /// <summary>A doubled gold pack was bought: read the gold packs again.</summary>
    public const string GoldPacksChanged = "gold_packs_changed";

    /// <summary>A doubled soul-stone pack was bought: read the soul-stone packs again.</summary>
    public const string SoulstonePacksChanged = "soulstone_packs_changed";

    public const string HeroShopChanged = "hero_shop_changed";
    public const string SoulstoneItemsChanged = "soulstone_items_changed";
    public const string PremiumShopChanged = "premium_shop_changed";
    public const string BestOffersChanged = "best_offers_changed";

    /// <summary>The stored rental shop answer changed.</summary>
    public const string RentShopChanged = "rent_shop";

    /// <summary>A hero was hired; <see cref="GameGlobals.RentedHeroId"/> names it.</summary>
    public const string HeroHired = "hero_hired";

    public const string CheatModeChanged = "cheat_mode_changed";

    /// <summary>The map skin shop list and the owned map skins were read again.</summary>
    public const string MapSkinShopChanged = "map_skin_shop_changed";

    /// <summary>The event bundle list was read again: rebuild it.</summary>
    public const string EventBundlesChanged = "event_bundles_changed";

    /// <summary>The emoji shop list and the owned emoji were read again.</summary>
    public const string EmojiShopChanged = "emoji_shop_changed";

    /// <summary>Publishes a plain message to its subscribers.</summary>
    public static void Publish(string message) => GameBroker.Notify(message);

    /// <summary>Subscribes the handler to a plain message, without an immediate call.</summary>
    public static void Subscribe(string message, Action<GameManager> handler) => GameBroker.SubscribeAction(message, handler, callNow: false);

    public static void Unsubscribe(string message, Action<GameManager> handler) => GameBroker.UnsubscribeAction(message, handler);
}
