/*
 * Buys each product of a hand-written table from the local store, has the backend verify the same
 * purchase twice, and compares serialized snapshots of the player's state around the two
 * verifications. Products feeds the theory, and a separate fact holds that table equal to what the
 * package catalogue sells. ItemOf settles the item named in the payload, because an entry of a
 * drawn shop has to be looked up in what the shop offers at that moment. The backend and the
 * player are fields made anew for each test case, so no grant carries over from one row to the
 * next.
 */
using System.Text.Json;
using Engine.Platform;
using game.core;
using Game.Tests.Services;
using game_service;
using kolra.iap;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Shops;

namespace Game.Tests.Purchases;

/// <summary>
/// Every store-paid product of the shipped package catalogue bought from the local store through the engine's store
/// client and verified by the backend through the game's payment verifier, over loopback: the first verification
/// grants, a repeat of the same receipt answers success and grants nothing more.
/// </summary>
[ServicesHost]
public sealed class StorePaidCatalogueTests : IDisposable
{
    /// <summary>The regular prices of the hero offers: shown struck through beside the sale price, never sold.</summary>
    private static readonly string[] s_priceReferences = ["hero_offer_c", "hero_offer_r", "hero_offer_sr", "hero_offer_ssr"];

    private readonly LocalBackend _backend = new();
    private readonly HeroAccount _player;

    public StorePaidCatalogueTests()
    {
        // The login comes first, so the account is built over a backend that is already signed in.
        _backend.Login();
        _player = new HeroAccount(_backend);
    }

    public void Dispose()
    {
        // Released in the reverse order of creation: the account works on the backend and has to
        // go before it.
        _player.Dispose();
        _backend.Dispose();
    }

    /// <summary>Each store-paid product with the kind its screen buys it as and the item that purchase names.</summary>
    public static TheoryData<string, PurchaseKind, string> Products() => new()
    {
        { "igc_small", PurchaseKind.ShopIGC, string.Empty },
        { "igc_medium", PurchaseKind.ShopIGC, string.Empty },
        { "igc_medium_promo", PurchaseKind.ShopIGC, string.Empty },
        { "igc_large", PurchaseKind.ShopIGC, string.Empty },
        { "soulstone_small", PurchaseKind.ItemCurrency, "soulstone-small" },
        { "soulstone_large", PurchaseKind.ItemCurrency, "soulstone-large" },
        { "stamina_refill", PurchaseKind.Stamina, string.Empty },
        { "offer_starter", PurchaseKind.OfferShop, "offer-starter-pack" },
        { "offer_weekend", PurchaseKind.OfferShop, "offer-weekend" },
        { "legend_pack", PurchaseKind.OfferShop, "offer-legend" },
        { "premium_pass", PurchaseKind.UserPremium, string.Empty },
        { "gold_club", PurchaseKind.ItemCurrency, "gold-club" },
        { "event_premium", PurchaseKind.EventUserPremium, string.Empty },
        { "event_spin_tickets", PurchaseKind.HalloweenItem, "event-ticket-pack" },
        { "emoji_r", PurchaseKind.Emoji, "emoji-bravo-vavara-store" },
        { "emoji_sr", PurchaseKind.Emoji, "emoji-cool-glasses-vavara-store" },
        { "emoji_ssr", PurchaseKind.Emoji, "emoji-love-vavara" },
        { "map_skin_pack", PurchaseKind.MapSkin, "4" },
        { "hero_skin_rare", PurchaseKind.HeroSkin, "42" },
        { "hero_skin_epic", PurchaseKind.HeroSkin, "51" },
        { "event_bundle", PurchaseKind.ShopEventBundle, "frost" },
        { "bundle_harvest", PurchaseKind.ShopEventBundle, "harvest" },
        { "daily_epic_pack", PurchaseKind.ItemDaily, "daily-epic-pack" },
        { "hero_daily_sr", PurchaseKind.IGCHeroShop, "drawn" },
        { "hero_daily_ssr", PurchaseKind.IGCHeroShop, "drawn" },
        { "hero_soulstone_ssr", PurchaseKind.HeroShopIAP, "drawn" },
        { "hero_flash_sr", PurchaseKind.EventHero, "flash-1042" },
        { "hero_flash_ssr", PurchaseKind.EventHero, "flash-1043" },
        { "hero_premium", PurchaseKind.ShopPremiumHero, "premium-1040" },
        { "hero_offer_c_sale", PurchaseKind.OfferHero, "offer-hero-c" },
        { "hero_offer_r_sale", PurchaseKind.OfferHero, "offer-hero-r" },
        { "hero_offer_sr_sale", PurchaseKind.OfferHero, "offer-hero-sr" },
        { "hero_offer_ssr_sale", PurchaseKind.OfferHero, "offer-hero-ssr" },
    };

    /// <summary>
    /// Guards the theory below against gaps: a product added to the catalogue fails here until it
    /// has a row in Products.
    /// </summary>
    [Fact]
    public void The_table_names_every_product_the_shipped_catalogue_sells()
    {
        // Two sources make up the list: the main product of each package that is not free, and the
        // promotion product of each package that has one. The second query does not look at the
        // free flag.
        var catalogue = IAPPackageAsset.Ins!;
        var sold = catalogue.Packages.Where(static package => !package.free).Select(static package => package.productId)
            .Concat(catalogue.Packages.Where(static package => package.HasPromotionProduct).Select(static package => package.promotionProductId));

        // Both sides are sorted, so the row order is irrelevant. Except also drops duplicates from
        // the catalogue side, while the table side keeps them, so an id entered twice in Products
        // fails. For example, hero_offer_c is taken out as a mere price reference, but
        // hero_offer_c_sale stays and needs its row.
        Assert.Equal(sold.Except(s_priceReferences).Order(), Products().Select(static row => (string)row[0]).Order());
    }

    [Theory]
    [MemberData(nameof(Products))]
    public void A_store_paid_product_is_granted_once_by_the_verification(string productId, PurchaseKind kind, string item)
    {
        // The payload is the kind, the separator and the item; igc_small therefore ends right
        // after the separator. ItemOf runs inside this call and may change balances and redraw a
        // shop.
        var bought = _backend.Run(() => PlatformStore.PurchaseAsync(productId, $"{kind}{PurchasePayload.Separator}{ItemOf(productId, item)}"));
        // Taken after the purchase, so the balances and draws that ItemOf changed are already in
        // it and cannot pass for a grant.
        var before = Snapshot();

        var first = Verify(bought);
        var granted = Snapshot();
        // The same purchase object goes in again, so receipt and transaction are identical to the
        // first call.
        var repeat = Verify(bought);

        // The repeat must also report success. That it granted nothing shows only in the
        // snapshots: the first pair must differ, and the state after the repeat must equal the
        // state after the first verification.
        Assert.Equal((true, true), (first, repeat));
        Assert.NotEqual(before, granted);
        Assert.Equal(granted, Snapshot());
    }

    /// <summary>The item the purchase names; for a drawn hero shop an entry of the product the shop offers now.</summary>
    private string ItemOf(string productId, string item)
    {
        var shops = _backend.Services.Backend.HeroShops;
        if (item != "drawn")
        {
            return item;
        }
        // Both hero_daily products come from the daily shop; the one other row marked "drawn",
        // hero_soulstone_ssr, comes from the soulstone shop.
        var shopCode = productId.StartsWith("hero_daily", StringComparison.Ordinal) ? HeroShopCatalogue.DailyShop : HeroShopCatalogue.SoulstoneShop;
        // Gives a refresh that charges either currency something to draw on through the whole
        // loop.
        _player.SetBalances((BackendLedger.Igc, 1_000_000), (BackendLedger.Soulstone, 1_000_000));
        // The bound turns a product that is never drawn into a failure instead of an endless loop.
        for (var refresh = 0; refresh < 200; refresh++)
        {
            // An entry counts only if its hero is not in the player's collection yet, so a
            // matching product id alone is not enough.
            var owned = _player.Collection.Cards.Select(static card => card.HeroId).ToHashSet();
            if (shops.Drawn(_player.UserId, shopCode).Find(entry => entry.PackageId == productId && !owned.Contains(entry.HeroId)) is { } entry)
            {
                return entry.Id;
            }
            // Draws new entries for the next pass, which reads the shop again; the return value is
            // not needed.
            _ = shopCode == HeroShopCatalogue.DailyShop ? shops.RefreshDaily(_player.UserId, byAdvert: false) : shops.RefreshSoulstone(_player.UserId);
        }
        throw new InvalidOperationException($"the shop {shopCode} never offered {productId}");
    }

    /// <summary>The player's stored state with the running event's and the campaign's.</summary>
    private string Snapshot() => string.Join('\n', _player.Snapshot(),
        JsonSerializer.Serialize(_player.Service.Events.Running(_player.UserId)),
        JsonSerializer.Serialize(_player.Service.Documents.Player<LocalServices.Backend.State.CampaignState>(_player.UserId)));

    private bool Verify(PurchasedProduct purchase) => BackendVerification.Verify(_backend, purchase);
}
