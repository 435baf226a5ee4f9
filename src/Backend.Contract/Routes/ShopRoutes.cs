namespace Backend.Contract.Routes;

/// <summary>The shop calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class ShopRoutes
{
    /// <summary>GET.</summary>
    public const string RentShop = "shop/rent";

    /// <summary>GET.</summary>
    public const string IgcHeroShop = "shop/hero/igc";

    /// <summary>GET.</summary>
    public const string IapHeroShop = "shop/hero/iap";

    /// <summary>GET.</summary>
    public const string PremiumHeroShop = "shop/hero/premium";

    /// <summary>GET.</summary>
    public const string FlashSale = "shop/hero/flash-sale";

    /// <summary>GET.</summary>
    public const string HeroShopPrice = "shop/hero/price";

    /// <summary>POST.</summary>
    public const string ValidateHero = "shop/hero/validate";

    /// <summary>POST.</summary>
    public const string ValidatePremiumHero = "shop/hero/premium/validate";

    /// <summary>POST.</summary>
    public const string ValidateFlashSaleHero = "shop/hero/flash-sale/validate";

    /// <summary>POST.</summary>
    public const string BuyIgcHero = "shop/hero/igc/buy";

    /// <summary>POST.</summary>
    public const string BuyIapHero = "shop/hero/iap/buy";

    /// <summary>POST.</summary>
    public const string ValidateRent = "shop/rent/validate";

    /// <summary>POST.</summary>
    public const string Rent = "shop/rent/hire";

    /// <summary>POST.</summary>
    public const string RefreshIgcHero = "shop/hero/igc/refresh";

    /// <summary>POST.</summary>
    public const string RefreshIapHero = "shop/hero/iap/refresh";

    /// <summary>POST.</summary>
    public const string RefreshRentHero = "shop/rent/refresh";

    /// <summary>GET.</summary>
    public const string IgcDailyReward = "shop/igc-daily-reward";

    /// <summary>POST.</summary>
    public const string ClaimIgcDailyReward = "shop/igc-daily-reward/claim";

    /// <summary>GET.</summary>
    public const string DailyShop = "shop/daily";

    /// <summary>POST.</summary>
    public const string BuyDailyShop = "shop/daily/buy";

    /// <summary>GET.</summary>
    public const string ItemShop = "shop/item";

    /// <summary>POST.</summary>
    public const string BuyItemShop = "shop/item/buy";

    /// <summary>GET.</summary>
    public const string CurrencyShop = "shop/currency";

    /// <summary>POST.</summary>
    public const string BuyCurrencyShop = "shop/currency/buy";

    /// <summary>GET.</summary>
    public const string HeroOffer = "shop/hero-offer/{rarity}";

    /// <summary>GET.</summary>
    public const string FirstX2Purchase = "shop/first-x2";

    /// <summary>GET.</summary>
    public const string BundleEvent = "shop/bundle-event";

    /// <summary>GET.</summary>
    public const string BundleEventDetail = "shop/bundle-event/{eventName}";

    /// <summary>GET.</summary>
    public const string OfferShop = "shop/offer";

    /// <summary>POST.</summary>
    public const string BuyOfferShop = "shop/offer/buy";

    /// <summary>POST.</summary>
    public const string RollOfferShop = "shop/offer/roll";

    /// <summary>POST.</summary>
    public const string ConvertSoulStone = "shop/convert-soulstone";

    /// <summary>POST.</summary>
    public const string Verify = "shop/verify";
}
