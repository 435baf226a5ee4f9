/*
 * Exercises the shop's emoji section against a loopback backend reached through a shared
 * DailyShopFixture. The constructor loads the emoji shop first, so a test either uses what the
 * backend sells or replaces GameService.EmojisShop, and it does so before Build creates the
 * section. Entries are looked up among the active list items and bought through BuyEmoji; a gold
 * purchase then goes on through the confirmation and Settle, a store purchase through the local
 * store sheet. Balances and shop lists are static client state, so each test sets the ones it
 * asserts on.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine.UI;
using game.core;
using game.shop;
using game.shop.cosmetics;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.iap;
using LocalServices.Backend;
using static Game.Tests.Shop.DailyShopFixture;

namespace Game.Tests.Shop;

/// <summary>The shop page's emoji section over loopback: the entries and their price views, the section switch, and buying an emoji.</summary>
[ServicesHost]
public sealed class EmojiShopTests : IDisposable
{
    /// <summary>
    /// Faults are armed and calls counted by this route, so it has to match the one the purchase
    /// uses: with a wrong route the expected count of 0 for a blocked account would hold without
    /// proving anything.
    /// </summary>
    private const string BuyRoute = "emoji/buy";
    private const int BigSmile = 2;
    /// <summary>An emoji the backend sells for gold that a new account does not own.</summary>
    private const int CryVavara = 10;

    private readonly DailyShopFixture _shop = new();
    private readonly RectTransform _content;

    public EmojiShopTests()
    {
        // Has to finish before a section is built, because the entries are bound from the list
        // this read stores in GameService.
        _shop.Backend.Run(GameService.GetShopEmojiData);
        _content = UiFactory.Element(_shop.Screen, "Content").At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(ShopSectionLook.kWidth, 800));
    }

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Builds the section from the current GameService.EmojisShop, so a test that replaces the list
    /// has to do it before this call.
    /// </summary>
    private ShopEmojisGroup Build()
    {
        // A single section is laid out here, so the offset passed by reference starts at 0 and is
        // dropped afterwards.
        var top = 0f;
        var (section, group) = ShopCosmeticsSections.BuildEmoji(_content, ref top);
        // The section decides whether it shows when it starts, which needs one step of the host.
        _shop.Backend.Host.Step();
        // Throwing here makes a hidden section fail with its own message instead of an empty First
        // in a later lookup.
        return section.shops[0].ActiveSelf ? group : throw new InvalidOperationException("The emoji section is hidden.");
    }

    /// <summary>
    /// UIList can hold inactive items too, so the filter keeps to what the player sees; callers
    /// rely on a shown item having its data bound.
    /// </summary>
    private static List<ShopEmojiItems> Shown(ShopEmojisGroup group) => [.. group.emojiList.UIList.Where(item => item.SceneObject.ActiveSelf)];

    private static ShopEmojiItems Entry(ShopEmojisGroup group, int emojiId) => Shown(group).First(item => item.data!.emojiID == emojiId);

    /// <summary>
    /// The balance in the shown currency is 49 against a price of 50 while the other two are 1000,
    /// so the notice appears only if the matching balance is tested. The third row uses "Gems", a
    /// payment type not spelled like the currency it selects, and still expects the gold view.
    /// </summary>
    [Theory]
    [InlineData("eCGC", PriceCurrency.eCGC, ScriptTerms.TXT_NOT_ENOUGH_CGC)]
    [InlineData("eZEK", PriceCurrency.eZEK, ScriptTerms.TXT_NOT_ENOUGH_ZEK)]
    [InlineData("Gems", PriceCurrency.IGC, ScriptTerms.TXT_NOT_ENOUGH_IGC)]
    public void The_payment_type_picks_the_price_view_and_the_balance_tested(string typePayment, PriceCurrency shown, string notEnough)
    {
        GameService.EmojisShop = [new EmojiShopData { emojiID = BigSmile, typePayment = typePayment, price = 50 }];
        IGC.SetValue(shown == PriceCurrency.IGC ? 49 : 1000);
        CGC.SetValue(shown == PriceCurrency.eCGC ? 49 : 1000);
        ZEK.SetValue(shown == PriceCurrency.eZEK ? 49 : 1000);
        var entry = Entry(Build(), BigSmile);

        entry.BuyEmoji();

        // Comparing with a one-element list also proves that the other price views are inactive.
        Assert.Equal([shown], entry.emojisPrices.Where(view => view.priceView.SceneObject.ActiveSelf).Select(view => view.currency));
        Assert.Equal("50", entry.price!.priceView.notIAPPriceText!.text);
        Assert.Equal([(Text(ShopEmojiItems.kNoticeTerm), Text(notEnough))], _shop.Messages());
        Assert.Null(_shop.Confirmation());
    }

    /// <summary>
    /// Each row puts a second record beside an unbought emoji 2. In the first it has the same id
    /// with mkstatus 1, in the second it has id 0 with mkstatus 0; a single entry with id 2 must
    /// remain either way.
    /// </summary>
    [Theory]
    [InlineData(BigSmile, 1)]
    [InlineData(0, 0)]
    public void A_bought_entry_or_one_without_an_emoji_is_hidden(int emojiId, int mkstatus)
    {
        GameService.EmojisShop = [new EmojiShopData { emojiID = BigSmile, typePayment = "IGC", price = 5 },
            new EmojiShopData { emojiID = emojiId, typePayment = "IGC", mkstatus = mkstatus, price = 5 }];

        var group = Build();

        Assert.Equal([BigSmile], Shown(group).Select(item => item.data!.emojiID));
    }

    /// <summary>
    /// Doesn't go through Build, which throws when the section is hidden. The step covers the
    /// section's own check at start, the explicit BindEmojiShop the group's.
    /// </summary>
    [Fact]
    public void An_empty_emoji_shop_hides_the_section_at_start_and_the_group()
    {
        GameService.EmojisShop = [];
        var top = 0f;
        var (section, group) = ShopCosmeticsSections.BuildEmoji(_content, ref top);
        _shop.Backend.Host.Step();

        group.BindEmojiShop();

        Assert.Equal((false, false), (section.shops[0].ActiveSelf, group.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The client starts with 7 and 8 where the backend holds 40 and 30, so those balances can
    /// match afterwards only if the purchase copies all three, not just the gold it spent.
    /// </summary>
    [Fact]
    public void A_confirmed_gold_purchase_sets_all_three_balances_to_the_backends_and_the_bought_emoji_leaves_the_list()
    {
        _shop.SetBalance(BackendLedger.Igc, 1000);
        _shop.SetBalance(BackendLedger.Cgc, 40);
        _shop.SetBalance(BackendLedger.Zek, 30);
        IGC.SetValue(1000);
        CGC.SetValue(7);
        ZEK.SetValue(8);
        var group = Build();
        // Read before buying, because the bought emoji leaves the list.
        var price = GameService.EmojisShop!.First(entry => entry.emojiID == CryVavara).price;

        Entry(group, CryVavara).BuyEmoji();
        _shop.Confirmation()!.OnConfirm();
        _shop.Settle(() => group.Settled);

        Assert.Equal((1000d - price, 40d, 30d), (IGC.Value, CGC.Value, ZEK.Value));
        Assert.DoesNotContain(Shown(group), item => item.data!.emojiID == CryVavara);
        Assert.Contains(GameService.EmojiDataOwned!, owned => owned.emojiID == CryVavara);
        Assert.Equal(1, _shop.Backend.Calls(BuyRoute));
    }

    [Fact]
    public void A_refused_purchase_shows_the_failure_and_keeps_the_balances()
    {
        IGC.SetValue(1000);
        var group = Build();
        // Armed after Build, so that only the purchase meets the 409.
        _shop.Service.Faults.Arm(BuyRoute, BackendFault.Status(409));

        Entry(group, CryVavara).BuyEmoji();
        _shop.Confirmation()!.OnConfirm();
        _shop.Settle(() => group.Settled);

        Assert.Equal(1000d, IGC.Value);
        Assert.Contains((Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed)), _shop.Messages());
        Assert.Contains(Shown(group), item => item.data!.emojiID == CryVavara);
    }

    [Fact]
    public void An_account_of_type_2_cannot_start_a_purchase()
    {
        // An emoji bought elsewhere with 1000 gold is used, so a short balance can't be what stops
        // this purchase.
        IGC.SetValue(1000);
        GameService.UserData!.accountType = ShopEmojiItems.kBlockedAccountType;
        var group = Build();

        Entry(group, CryVavara).BuyEmoji();

        Assert.Equal([(Text(ShopEmojiItems.kNoticeTerm), ShopEmojiItems.kBlockedText)], _shop.Messages());
        Assert.Null(_shop.Confirmation());
        Assert.Equal(0, _shop.Backend.Calls(BuyRoute));
    }

    [Fact]
    public void A_store_purchase_records_the_emojis_id_beside_the_kind()
    {
        var group = Build();
        var sold = Shown(group).First(item => item.data!.typePayment == "IAP");

        sold.BuyEmoji();
        // Settle would not fit here, since the purchase stays open until the sheet is answered.
        _shop.Until(() => LocalStoreService.Sheet.IsShown);
        // Copied while the sheet is open, so the assertion covers what was recorded before the
        // store gave its result.
        var pending = (GameGlobals.PendingPurchaseKind, GameGlobals.PendingEmojiId);
        LocalStoreService.Sheet.CancelButton.Click();
        // Cancelling ends the purchase as a failure; the manager has to let go of it before the
        // group's own work is waited for.
        _shop.Until(() => !IAPManager.Ins.purchaseInProgress);
        _shop.Settle(() => group.Settled);

        Assert.Equal((PurchaseKind.Emoji, sold.data!.emojiID.ToString(System.Globalization.CultureInfo.InvariantCulture)), pending);
        Assert.Contains((Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed)), _shop.Messages());
    }
}
