namespace game.core;

/// <summary>The kind of a store purchase in flight; it decides the backend verification call.</summary>
public enum PurchaseKind
{
    None = 0,
    ShopIGC = 1,
    ShopHero = 2,
    EventHero = 3,
    CustomEventHero = 4,
    ShopPremiumHero = 5,
    OfferHero = 6,
    Emoji = 7,
    MapSkin = 8,
    HeroSkin = 9,
    ShopEventBundle = 10,
    UserPremium = 11,
    EventUserPremium = 12,
    Stamina = 13,
    HeroExpX2 = 14,
    HalloweenItem = 15,
    OfferShop = 16,
    ItemDaily = 17,
    ItemCurrency = 18,
    IGCHeroShop = 19,
    HeroShopIAP = 20,
}
