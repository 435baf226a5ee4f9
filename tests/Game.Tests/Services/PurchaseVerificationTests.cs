/*
 * Buys products in the local store and passes them to the game's payment verifier, then checks
 * both the reported outcome and what the backend granted. The verifier learns what is being bought
 * from the static pending values in GameGlobals, so a test sets the kind and item before it calls
 * the Verify helper. Buy makes a purchase, Verify waits for the verifier's callback, and finishing
 * the purchase in the store is a separate step that tests take themselves. Refusals are checked
 * against balances, owned items or an account snapshot, and raw posts are used where the verifier
 * itself would get in the way.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Backend.Contract;
using Engine.Platform;
using game.core;
using game.shop.currencies;
using game_service;
using kolra.iap;
using LocalServices.Backend;
using LocalServices.Backend.State;
using LocalServices.Store;

namespace Game.Tests.Services;

/// <summary>
/// Store purchases of the local store verified by the backend through the game's payment verifier, over loopback.
/// </summary>
[ServicesHost]
public sealed class PurchaseVerificationTests : IDisposable
{
    /// <summary>
    /// Names the route for counting calls, for arming prepared answers and for raw posts, so the
    /// three cannot drift apart.
    /// </summary>
    private const string VerifyRoute = "shop/verify";

    private readonly LocalBackend _backend = new();
    private readonly HeroAccount _player;

    public PurchaseVerificationTests()
    {
        // Logs in before the account helper is built, because that helper works on the backend's
        // signed-in player.
        _backend.Login();
        _player = new HeroAccount(_backend);
        // The store client is configured statically, so it must be pointed at this instance's
        // store before a purchase is made.
        PlatformStore.Configure(_backend.Services.StoreUrl);
    }

    private BackendService Service => _backend.Services.Backend;

    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    [Theory]
    [InlineData(PurchaseKind.None)]
    [InlineData(PurchaseKind.HeroExpX2)]
    [InlineData((PurchaseKind)21)]
    public void A_kind_without_a_call_fails_before_verify_returns_and_sends_nothing(PurchaseKind kind)
    {
        GameGlobals.PendingPurchaseKind = kind;
        var outcomes = new List<string>();

        // Called directly and not through the waiting helper: the failure has to be in the list
        // already when Verify returns, which is what the assertion right after it relies on.
        new GameServicePaymentVerifier().Verify(new PurchasedProduct("igc_small", "t", "r"),
            result => outcomes.Add(result.ToString()), reason => outcomes.Add(reason.ToString()));

        Assert.Equal([nameof(PurchaseFailureReason.PurchasingUnavailable)], outcomes);
        Assert.Equal(0, Service.CallCount(VerifyRoute));
    }

    /// <summary>Only a gold pack moves the local gold, to the backend's amount, even below what the device held.</summary>
    [Theory]
    [InlineData(PurchaseKind.ShopIGC, 500, 500)]
    [InlineData(PurchaseKind.ShopIGC, 300, 300)]
    [InlineData(PurchaseKind.ShopHero, 300, 500)]
    [InlineData(PurchaseKind.Stamina, 9000, 500)]
    public void A_success_reports_pending_once_and_only_a_gold_pack_sets_the_gold(PurchaseKind kind, int answeredGold, double gold)
    {
        // Local gold starts at 500 in all four cases. An answer of 300 lowers it to 300 for the
        // gold pack but leaves 500 for a hero, and an answer of 9000 leaves 500 for stamina.
        IGC.SetValue(500);
        GameGlobals.PendingPurchaseKind = kind;
        // The prepared answer stands in for the backend's verdict, so the made-up receipt "r" is
        // never judged.
        Service.Faults.Arm(VerifyRoute, BackendFault.Body(200, $$"""{"code":0,"igc":{{answeredGold}}}"""));

        var outcomes = Verify(new PurchasedProduct("igc_small", "t", "r"));

        // A verified purchase is reported as Pending, not as complete, since finishing it in the
        // store comes later.
        Assert.Equal([nameof(PurchaseProcessingResult.Pending)], outcomes);
        Assert.Equal(gold, IGC.Value);
    }

    [Fact]
    public void An_answer_other_than_success_reports_one_failure()
    {
        GameGlobals.PendingPurchaseKind = PurchaseKind.ShopIGC;
        IGC.SetValue(500);
        // HTTP 200 with a failing code in the body: the code decides, and the zero gold that comes
        // with it must not reach the local amount of 500.
        Service.Faults.Arm(VerifyRoute, BackendFault.Body(200, """{"code":500,"igc":0}"""));

        Assert.Equal([nameof(PurchaseFailureReason.PurchasingUnavailable)], Verify(new PurchasedProduct("igc_small", "t", "r")));
        Assert.Equal(500, IGC.Value);
    }

    /// <summary>The gold pack sends the receipt pairs alone; the others add the pending item id (or -1) and their shop code.</summary>
    [Theory]
    [InlineData(PurchaseKind.ShopIGC, null, null)]
    [InlineData(PurchaseKind.ShopHero, "hero-entry", "0")]
    [InlineData(PurchaseKind.ShopPremiumHero, "hero-entry", "4")]
    [InlineData(PurchaseKind.HeroSkin, "42", "8")]
    [InlineData(PurchaseKind.UserPremium, "-1", "7")]
    [InlineData(PurchaseKind.EventUserPremium, "-1", "12")]
    [InlineData(PurchaseKind.Stamina, "-1", "10")]
    [InlineData(PurchaseKind.HeroShopIAP, "iap-entry", "17")]
    public void Each_kind_sends_its_form(PurchaseKind kind, string? itemId, string? shopCode)
    {
        // All three pending ids are set for every case and differ from each other, so a kind that
        // read the wrong one would send a visibly wrong idBuy.
        GameGlobals.PendingHeroId = "hero-entry";
        GameGlobals.PendingHeroSkinId = 42;
        GameGlobals.PendingIapHeroShopId = "iap-entry";
        var product = new PurchasedProduct("igc_small", "LS.1", "{\"store\":\"x\"}");

        // Runs the call that belongs to the kind and captures the form as it was sent, without
        // judging the receipt.
        var (_, echo) = EchoedCall.Run(_backend, () => GameServicePaymentVerifier.CallOf(kind)!(product));

        List<List<string>> receipt = [["receipt", product.Receipt], ["productId", "igc_small"], ["transactionId", "LS.1"],
            ["packageName", AppInfo.Identifier]];
        // Lists are compared in order, so the position of the pairs matters too. A hero skin, for
        // example, must append idBuy 42 and shopID 8 after the four receipt pairs.
        Assert.Equal(itemId is null ? receipt : [.. receipt, ["idBuy", itemId], ["shopID", shopCode!]], echo.form);
        Assert.Equal("POST", echo.method);
    }

    [Fact]
    public void A_gold_pack_pays_double_on_its_first_purchase_and_a_replayed_transaction_grants_once()
    {
        GameGlobals.PendingPurchaseKind = PurchaseKind.ShopIGC;
        var first = Buy("igc_small");

        Assert.Equal([nameof(PurchaseProcessingResult.Pending)], Verify(first));
        // The account starts with 2000 gold and the small pack is worth 1000, doubled here because
        // it is the first purchase: 2000 + 2000 = 4000.
        Assert.Equal(2000 + 2000, _player.Balance(BackendLedger.Igc));
        // Closes the first purchase in the store before the same product is bought again, so that
        // the second one is a transaction of its own.
        _backend.Run(() => PlatformStore.FinishAsync(first.TransactionId));
        var second = Buy("igc_small");
        Assert.Equal([nameof(PurchaseProcessingResult.Pending)], Verify(second));
        // Replays the first receipt after the second purchase was granted. It still reports
        // Pending, since a known transaction counts as verified, but adds no gold.
        Assert.Equal([nameof(PurchaseProcessingResult.Pending)], Verify(first));
        // The direct call exposes the answer behind the outcome: success, with the current 5000
        // and not the 4000 that followed the original grant.
        var replay = _backend.Run(() => GameService.GetShopIGCVerify(first));

        Assert.Equal(2000 + 2000 + 1000, _player.Balance(BackendLedger.Igc));
        Assert.Equal((ResponseCode.SUCCESS, 5000), (replay.code, replay.igc));
        Assert.Equal(5000, IGC.Value);
    }

    /// <summary>Repeats of one receipt sent all at once grant it once, and every answer carries the gold after the grant.</summary>
    [Fact]
    public void Repeats_of_one_receipt_sent_at_once_grant_once_and_each_answers_the_gold_after_it()
    {
        var token = _backend.IdToken();
        using var http = new HttpClient();

        // The receipt is bought first, as an argument awaited before the posts begin; then 20
        // identical posts go out together to the one backend address.
        var answers = _backend.Run(async () => await ConcurrentReceipts.PostAllAtOnceAsync(http, [_backend.Services.BackendUrl],
            VerifyRoute, await ConcurrentReceipts.BuyAsync(http, _backend.Services.StoreUrl, token, "igc_small"), token, 20));

        Assert.Equal(2000 + 2000, _player.Balance(BackendLedger.Igc));
        // A repeat that arrives while the grant is still under way must also answer 4000, never
        // the 2000 from before it.
        Assert.All(answers, answer => Assert.Equal((System.Net.HttpStatusCode.OK, 2000 + 2000), (answer.Status, answer.Igc)));
    }

    [Fact]
    public void Edited_foreign_cheaper_and_other_account_receipts_are_refused_and_change_nothing()
    {
        GameGlobals.PendingPurchaseKind = PurchaseKind.ShopPremiumHero;
        GameGlobals.PendingHeroId = "premium-1040";
        var cheap = Buy("igc_small");
        var premium = Buy("hero_premium");
        // The receipt is JSON whose payload field is itself a JSON text, hence the two parses.
        var payload = JsonNode.Parse(JsonNode.Parse(premium.Receipt)!["payload"]!.GetValue<string>())!;
        using var otherKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // Same payload under a freshly made key, so only the signature differs from the real
        // receipt.
        var foreign = StoreReceipt.Sign(payload.Deserialize<ReceiptPayload>()!, otherKey).ToJson();
        var edited = JsonNode.Parse(cheap.Receipt)!;
        // Changes the product name inside the signed text and keeps the old signature, which
        // therefore no longer matches the payload.
        edited["payload"] = edited["payload"]!.GetValue<string>().Replace("igc_small", "hero_premium", StringComparison.Ordinal);
        var otherBuyer = StoreReceipt.Sign(payload.Deserialize<ReceiptPayload>()! with { Buyer = "someone-else" }, otherKey).ToJson();
        var before = _player.Snapshot();

        // In order: a real receipt for a cheaper product, the foreign signature, the edited
        // payload, a transaction id that belongs to the other purchase, and another buyer's name.
        List<PurchasedProduct> refused =
        [
            cheap,
            premium with { Receipt = foreign },
            cheap with { ProductId = "hero_premium", Receipt = edited.ToJsonString() },
            premium with { TransactionId = cheap.TransactionId },
            premium with { Receipt = otherBuyer },
        ];
        // ToList runs all five verifications here, before the snapshot is taken again; a lazy
        // query would let that comparison pass without testing anything.
        var outcomes = refused.Select(Verify).ToList();

        Assert.All(outcomes, outcome => Assert.Equal([nameof(PurchaseFailureReason.PurchasingUnavailable)], outcome));
        Assert.Equal(before, _player.Snapshot());
        // The untouched receipt still verifies, so the refused attempts above did not use up its
        // transaction.
        Assert.Equal([nameof(PurchaseProcessingResult.Pending)], Verify(premium));
        Assert.Contains(_player.Collection.Cards, card => card.HeroId == 40);
        // With the hero granted, the same entry no longer validates for sale; 4 is the shop code
        // that premium heroes are sent with.
        Assert.Equal(ResponseCode.REQUEST_ERROR, _backend.Run(() => GameService.ValidateIAPHeroBuy("premium-1040", 4)).code);
    }

    [Fact]
    public void Another_account_cannot_take_over_a_verified_transaction_nor_verify_the_buyer_s_receipt()
    {
        GameGlobals.PendingPurchaseKind = PurchaseKind.ShopIGC;
        var bought = Buy("igc_medium");
        // The form is built by hand because the verifier would send it as the signed-in buyer,
        // while this test posts it with another user's token.
        var form = new Dictionary<string, string>
        {
            ["receipt"] = bought.Receipt,
            ["productId"] = bought.ProductId,
            ["transactionId"] = bought.TransactionId,
            ["packageName"] = AppInfo.Identifier,
        };
        var other = _backend.Services.Cloud.Tokens.SignInAnonymously();
        // Creates the account up front, so that the later lookup finds one and its gold can be
        // read as 0.
        Service.Accounts.FindOrCreate(other.UserId);
        using var raw = new RawCalls(_backend);

        // Tried both before and after the buyer verifies: a transaction not yet recorded must not
        // be claimable by whoever posts it first, nor may a recorded one change hands.
        var before = raw.PostForm(VerifyRoute, form, other.IdToken);
        Verify(bought);
        var after = raw.PostForm(VerifyRoute, form, other.IdToken);

        Assert.Equal(System.Net.HttpStatusCode.Forbidden, before.Status);
        Assert.Equal(System.Net.HttpStatusCode.Forbidden, after.Status);
        Assert.Equal(0, Service.Accounts.Find(other.UserId)!.Igc);
        // The buyer alone is paid: 2000 at the start plus the 11000 that the medium pack brings as
        // a first purchase.
        Assert.Equal(2000 + 11000, _player.Balance(BackendLedger.Igc));
    }

    [Fact]
    public void A_purchase_family_without_grants_is_refused_and_the_store_delivers_open_purchases_until_finished()
    {
        GameGlobals.PendingPurchaseKind = PurchaseKind.Emoji;
        GameGlobals.PendingEmojiId = "emoji-1";
        var bought = Buy("igc_small");

        var outcome = Verify(bought);
        // Read after the refusal: the store goes on listing the purchase, because only finishing
        // it closes it and the backend's verdict does not.
        var open = _backend.Run(PlatformStore.OpenPurchasesAsync);
        _backend.Run(() => PlatformStore.FinishAsync(bought.TransactionId));
        var finished = _backend.Run(PlatformStore.OpenPurchasesAsync);

        Assert.Equal([nameof(PurchaseFailureReason.PurchasingUnavailable)], outcome);
        Assert.Equal(2000, _player.Balance(BackendLedger.Igc));
        Assert.Equal(bought.TransactionId, Assert.Single(open).TransactionId);
        Assert.Empty(finished);
    }

    /// <summary>A store-paid emoji or skin is granted once: a repeated receipt changes nothing and a second purchase is refused.</summary>
    [Theory]
    [InlineData(PurchaseKind.Emoji, "emoji_ssr", 13)]
    [InlineData(PurchaseKind.MapSkin, "map_skin_pack", 4)]
    [InlineData(PurchaseKind.HeroSkin, "hero_skin_epic", 51)]
    public void A_store_paid_cosmetic_is_granted_once_through_the_verification(PurchaseKind kind, string productId, int itemId)
    {
        GameGlobals.PendingPurchaseKind = kind;
        // Emoji and map skin ids are pending as text and hero skin ids as a number, so the one id
        // is stored in both forms and fits whichever kind the case tests.
        GameGlobals.PendingEmojiId = GameGlobals.PendingMapSkinId = itemId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GameGlobals.PendingHeroSkinId = itemId;
        var wrongProduct = Buy("igc_small");
        var first = Buy(productId);

        // The array is evaluated from left to right: wrong product refused, right product granted,
        // then the same receipt accepted again without a second grant.
        var outcomes = new[] { Verify(wrongProduct), Verify(first), Verify(first) }.SelectMany(outcome => outcome).ToList();
        var owned = Owned();
        _backend.Run(() => PlatformStore.FinishAsync(first.TransactionId));
        // A new transaction for an item already owned is refused, unlike the repeated receipt,
        // which belongs to the purchase that granted it.
        var again = Verify(Buy(productId));

        Assert.Equal(["PurchasingUnavailable", "Pending", "Pending"], outcomes);
        // Owned joins emoji, map skins and hero skins, so a single entry also proves that nothing
        // landed in the other two collections.
        Assert.Equal([itemId], owned);
        Assert.Equal(["PurchasingUnavailable"], again);
        Assert.Equal([itemId], Owned());
    }

    /// <summary>
    /// The premium account is bought only with its own product and opens the premium track: a premium level claim is
    /// refused before and paid once after it, and a second claim of the same level is refused.
    /// </summary>
    [Fact]
    public void The_premium_account_is_bought_with_its_product_only_and_opens_each_premium_level_claim_once()
    {
        // Level 3 puts the level 2 reward within reach, so the refusal below can only come from
        // the missing premium track.
        Service.Accounts.Update(_player.UserId, account => account.Level = 3);
        GameGlobals.PendingPurchaseKind = PurchaseKind.UserPremium;
        var beforePremium = _backend.Run(() => GameService.ClaimLevelReward(2, 1)).code;
        var wrongProduct = Verify(Buy("event_premium"));
        // Read at once, before the right product is bought, because the flag is true from then on.
        var premiumAfterWrong = Service.Documents.Player<LevelRewardState>(_player.UserId).Premium;
        var bought = Verify(Buy("premium_pass"));
        var stones = _player.Balance(5);

        // Claims level 2 twice in a row: the first pays 20 and the second is refused, which is why
        // the balance rises by 20 and not by 40.
        var claims = new[] { 2, 2 }.Select(level => _backend.Run(() => GameService.ClaimLevelReward(level, 1)).code).ToList();

        Assert.Equal(ResponseCode.REQUEST_ERROR, beforePremium);
        Assert.Equal(["PurchasingUnavailable"], wrongProduct);
        Assert.False(premiumAfterWrong);
        Assert.Equal(["Pending"], bought);
        Assert.True(_backend.Run(GameService.GetListRewardLevel).premium);
        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR], claims);
        Assert.Equal(stones + 20, _player.Balance(5));
    }

    [Fact]
    public void A_store_paid_emoji_named_by_its_offers_key_is_granted_for_that_offers_product_only()
    {
        GameGlobals.PendingPurchaseKind = PurchaseKind.Emoji;
        // An offer key in place of a number. It resolves to emoji 13, as the final check shows,
        // and that emoji is sold for emoji_ssr but not for emoji_r.
        GameGlobals.PendingEmojiId = "emoji-love-vavara";
        var otherProduct = Verify(Buy("emoji_r"));
        var bought = Verify(Buy("emoji_ssr"));

        Assert.Equal(["PurchasingUnavailable", "Pending"], [.. otherProduct, .. bought]);
        Assert.Equal([13], _player.GainedEmoji());
    }

    /// <summary>
    /// A receipt is refused, granting nothing, when its product does not sell the claimed emoji or skin (another
    /// rarity's package, or an item sold only for a game currency), or when its payload names another item than the
    /// one claimed, or when it names a skin by its offer's key (only emoji are named so).
    /// </summary>
    [Theory]
    [InlineData(PurchaseKind.Emoji, "emoji_r", "13", "13")]
    [InlineData(PurchaseKind.Emoji, "emoji_ssr", "2", "2")]
    [InlineData(PurchaseKind.Emoji, "emoji_ssr", "20", "13")]
    [InlineData(PurchaseKind.MapSkin, "map_skin_pack", "1", "1")]
    [InlineData(PurchaseKind.MapSkin, "hero_skin_epic", "4", "4")]
    [InlineData(PurchaseKind.MapSkin, "map_skin_pack", "3", "4")]
    [InlineData(PurchaseKind.MapSkin, "map_skin_pack", "map-night", "map-night")]
    public void A_receipt_for_another_emoji_or_skin_is_refused(PurchaseKind kind, string productId, string receiptItem, string claimedItem)
    {
        // The store writes this text into the receipt as kind and item, such as Emoji:20, which a
        // case may then contradict by claiming 13.
        var bought = _backend.Run(() => PlatformStore.PurchaseAsync(productId, $"{kind}:{receiptItem}"));
        using var raw = new RawCalls(_backend);

        // Posted raw because the verifier takes the item from the receipt, so through it the
        // claimed and the named item could not be made to differ.
        var claim = raw.PostForm(VerifyRoute, new Dictionary<string, string>
        {
            ["receipt"] = bought.Receipt,
            ["productId"] = bought.ProductId,
            ["transactionId"] = bought.TransactionId,
            ["packageName"] = AppInfo.Identifier,
            ["idBuy"] = claimedItem,
            ["shopID"] = kind == PurchaseKind.Emoji ? "3" : "6",
        }, _backend.IdToken());

        Assert.Equal(System.Net.HttpStatusCode.BadRequest, claim.Status);
        Assert.Empty(Owned());
    }

    /// <summary>
    /// A store-paid daily entry is granted for the entry the receipt names (the verification takes it from the receipt)
    /// when it is sold for the receipt's product and has a purchase left today; a currency pack the same way, doubled
    /// on the account's first purchase.
    /// </summary>
    [Fact]
    public void A_store_paid_daily_entry_and_currency_pack_are_granted_for_their_own_entry_and_product_only()
    {
        var (scrolls, stones) = (_player.Balance(17), _player.Balance(BackendLedger.Soulstone));
        GameGlobals.PendingPurchaseKind = PurchaseKind.ItemDaily;
        GameGlobals.PendingDailyItemId = "daily-epic-pack";
        // The product belongs to the epic entry but the receipt names the legendary one, so the
        // entry and product do not match and the claim is refused.
        var otherItem = _backend.Run(() => PlatformStore.PurchaseAsync("daily_epic_pack", "ItemDaily:daily-legendary"));
        var daily = Verify(otherItem);
        // Captured straight after the verification, which has overwritten the pending id with the
        // receipt's entry; the id is set back below before the next case.
        var itemTakenFromReceipt = GameGlobals.PendingDailyItemId;
        _backend.Run(() => PlatformStore.FinishAsync(otherItem.TransactionId));
        GameGlobals.PendingDailyItemId = "daily-epic-pack";
        daily.AddRange(Verify(Buy("legend_pack")));
        var first = Buy("daily_epic_pack");
        daily.AddRange(Verify(first));
        _backend.Run(() => PlatformStore.FinishAsync(first.TransactionId));
        // A fresh transaction for the same entry on the same day, refused because its daily
        // purchase is spent.
        var soldOut = Verify(Buy("daily_epic_pack"));
        GameGlobals.PendingPurchaseKind = PurchaseKind.ItemCurrency;
        GameGlobals.PendingCurrencyItemId = "soulstone-small";
        var packs = new[] { Verify(Buy("igc_small")), Verify(Buy("soulstone_small")) }.SelectMany(outcome => outcome).ToList();

        Assert.Equal("daily-legendary", itemTakenFromReceipt);
        Assert.Equal(["PurchasingUnavailable", "PurchasingUnavailable", "Pending"], daily);
        Assert.Equal(["PurchasingUnavailable"], soldOut);
        Assert.Equal(["PurchasingUnavailable", "Pending"], packs);
        // Two scrolls come from the single daily grant; the 200 stones are the small pack doubled
        // as a first purchase, so it is worth 100 otherwise.
        Assert.Equal((scrolls + 2, stones + 200), (_player.Balance(17), _player.Balance(BackendLedger.Soulstone)));
        // The small gold pack was bought but claimed as a stone pack; its refusal must not pay
        // gold either.
        Assert.Equal(2000, _player.Balance(BackendLedger.Igc));
    }

    /// <summary>
    /// A hero offer is checked under shop id 1 and granted for its own sale product only: one card of the offer's hero
    /// at its rarity and one energy per transaction, however often the receipt comes back; the offer sells again.
    /// </summary>
    [Fact]
    public void A_hero_offer_is_validated_and_granted_for_its_sale_product_once_per_transaction_with_one_energy()
    {
        var (cards, energy) = (_player.Collection.Cards.Count, _player.Balance(BackendLedger.Energy));
        // The query is lazy: both validations run when the assertion enumerates it, after the
        // purchases, and the offer still validates then because it can be sold again.
        var validated = new[] { "offer-hero-r", "no-such-offer" }.Select(id => _backend.Run(() => GameService.ValidateIAPHeroBuy(id, 1)).code);
        GameGlobals.PendingPurchaseKind = PurchaseKind.OfferHero;
        GameGlobals.PendingHeroId = "offer-hero-r";
        var before = _player.Snapshot();
        var normalPrice = Verify(Buy("hero_offer_r"));
        var otherRarity = Verify(Buy("hero_offer_sr_sale"));
        // Compared before the accepted purchase, so the result covers just the two refused
        // products, the normal-price one and the one of another rarity.
        var unchanged = _player.Snapshot() == before;
        var first = Buy("hero_offer_r_sale");

        var outcomes = new[] { Verify(first), Verify(first) }.SelectMany(outcome => outcome).ToList();
        _backend.Run(() => PlatformStore.FinishAsync(first.TransactionId));
        outcomes.AddRange(Verify(Buy("hero_offer_r_sale")));

        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR], validated);
        Assert.Equal(["PurchasingUnavailable", "PurchasingUnavailable"], [.. normalPrice, .. otherRarity]);
        Assert.True(unchanged);
        Assert.Equal(["Pending", "Pending", "Pending"], outcomes);
        // Three Pending outcomes but two transactions: the repeated receipt adds nothing, so cards
        // and energy each rise by 2.
        Assert.Equal((cards + 2, energy + 2), (_player.Collection.Cards.Count, _player.Balance(BackendLedger.Energy)));
        Assert.Equal(2, _player.Collection.Cards.Count(card => card is { HeroId: 15, Gen: 1 }));
    }

    /// <summary>
    /// Read from the backend's documents and not from the client, joined in the order emoji, map
    /// skins, hero skins.
    /// </summary>
    private List<int> Owned() =>
    [
        .. _player.GainedEmoji(),
        .. Service.Documents.Player<MapSkinState>(_player.UserId).Owned,
        .. Service.Documents.Player<HeroSkinState>(_player.UserId).Owned.Select(skin => skin.HeroSkinId),
    ];

    /// <summary>
    /// The payload names no kind and item, so the verifier keeps to the pending values that the
    /// test has set.
    /// </summary>
    private PurchasedProduct Buy(string productId) => _backend.Run(() => PlatformStore.PurchaseAsync(productId, "showcase"));

    /// <summary>Verifies the product and waits for the one outcome the verifier reports.</summary>
    private List<string> Verify(PurchasedProduct product)
    {
        var outcomes = new List<string>();
        // Continuations run asynchronously so that completing the task inside a callback does not
        // run the waiting code in the middle of the verifier.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The verifier reports through callbacks and may return before the answer is there, so the
        // run is held open until one of them fires.
        _backend.Run(async () =>
        {
            new GameServicePaymentVerifier().Verify(product, result =>
            {
                // The outcome is added before the task completes, so the list is filled by the
                // time the wait ends. TrySetResult tolerates a second report, which would still be
                // added and show up in the assertions.
                outcomes.Add(result.ToString());
                done.TrySetResult();
            }, reason =>
            {
                outcomes.Add(reason.ToString());
                done.TrySetResult();
            });
            await done.Task;
        });
        // Steps the host once more after the first outcome, which gives a surplus report the
        // chance to land in the list before it is returned.
        _backend.Host.Step();
        return outcomes;
    }
}
