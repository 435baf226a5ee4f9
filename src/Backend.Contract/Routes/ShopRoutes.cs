/*
 * Names the shop calls as compile-time constants: the lists and prices are read by GET, while
 * validating, buying, refreshing, rolling and claiming go by POST. RouteMethods gathers them by
 * reflection with the template text as key, so each template must differ from those of the other
 * route classes too, or ToDictionary throws.
 */
namespace Backend.Contract.Routes;

/// <summary>The shop calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class ShopRoutes
{
    [Get]
    public const string RentShop = "shop/rent";

    [Get]
    public const string IgcHeroShop = "shop/hero/igc";

    [Get]
    public const string IapHeroShop = "shop/hero/iap";

    [Get]
    public const string PremiumHeroShop = "shop/hero/premium";

    [Get]
    public const string FlashSale = "shop/hero/flash-sale";

    [Get]
    public const string HeroShopPrice = "shop/hero/price";

    /// <summary>
    /// The validate calls change nothing in their names but are marked POST, so by the rule of
    /// PostAttribute their arguments travel in the form, not in the query.
    /// </summary>
    [Post]
    public const string ValidateHero = "shop/hero/validate";

    [Post]
    public const string ValidatePremiumHero = "shop/hero/premium/validate";

    [Post]
    public const string ValidateFlashSaleHero = "shop/hero/flash-sale/validate";

    [Post]
    public const string BuyIgcHero = "shop/hero/igc/buy";

    [Post]
    public const string BuyIapHero = "shop/hero/iap/buy";

    [Post]
    public const string ValidateRent = "shop/rent/validate";

    [Post]
    public const string Rent = "shop/rent/hire";

    [Post]
    public const string RefreshIgcHero = "shop/hero/igc/refresh";

    [Post]
    public const string RefreshIapHero = "shop/hero/iap/refresh";

    [Post]
    public const string RefreshRentHero = "shop/rent/refresh";

    [Get]
    public const string IgcDailyReward = "shop/igc-daily-reward";

    [Post]
    public const string ClaimIgcDailyReward = "shop/igc-daily-reward/claim";

    [Get]
    public const string DailyShop = "shop/daily";

    [Post]
    public const string BuyDailyShop = "shop/daily/buy";

    [Get]
    public const string ItemShop = "shop/item";

    [Post]
    public const string BuyItemShop = "shop/item/buy";

    [Get]
    public const string CurrencyShop = "shop/currency";

    [Post]
    public const string BuyCurrencyShop = "shop/currency/buy";

    /// <summary>
    /// The key in RouteMethods is this text with its braces. A filled-in path such as
    /// "shop/hero-offer/3" is no key, so look the method up before putting the rarity in.
    /// </summary>
    [Get]
    public const string HeroOffer = "shop/hero-offer/{rarity}";

    [Get]
    public const string FirstX2Purchase = "shop/first-x2";

    [Get]
    public const string BundleEvent = "shop/bundle-event";

    /// <summary>
    /// Differs from BundleEvent by one more segment, which keeps the two keys distinct.
    /// </summary>
    [Get]
    public const string BundleEventDetail = "shop/bundle-event/{eventName}";

    [Get]
    public const string OfferShop = "shop/offer";

    [Post]
    public const string BuyOfferShop = "shop/offer/buy";

    [Post]
    public const string RollOfferShop = "shop/offer/roll";

    [Post]
    public const string BuyChest = "shop/chest/buy";

    [Post]
    public const string ConvertSoulStone = "shop/convert-soulstone";

    [Post]
    public const string Verify = "shop/verify";
}
