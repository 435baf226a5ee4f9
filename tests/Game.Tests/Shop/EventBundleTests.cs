/*
 * Exercises the shop's event bundles against a loopback backend, from a slot's limit line to a
 * store purchase and what it grants. The constructor reads the bundle list before building the
 * group and waits for it to settle, so the slots are bound when a test begins. A purchase runs
 * through BuyBundle, the local store sheet and Settle, after which client state is compared with
 * the server's balances, documents and call counts. A test that edits the service's catalogue has
 * to make the client read it again before buying.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.lobby.popups;
using game.shop;
using game.shop.bundles;
using game.shop.cosmetics;
using game.shop.currencies;
using game.social.emoji;
using game_service;
using game_service.records;
using kolra.iap;
using kolra.ui.meta.iap;
using kolra.userdata.heroes;
using LocalServices.Backend;
using LocalServices.Backend.State;
using static Game.Tests.Shop.DailyShopFixture;

namespace Game.Tests.Shop;

/// <summary>The shop page's event bundles over loopback: the slots' limit lines, the bundle detail's rows, and buying a bundle in the store.</summary>
[ServicesHost]
public sealed class EventBundleTests : IDisposable
{
    private const string Harvest = "harvest";

    private readonly DailyShopFixture _shop = new();
    private readonly ShopEventBundleGroup _group;

    public EventBundleTests()
    {
        _shop.Backend.Run(GameService.GetListBundleEvent);
        var content = UiFactory.Element(_shop.Screen, "Content").At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(ShopSectionLook.kWidth, 800));
        var top = 0f;
        _group = ShopCosmeticsSections.BuildBundles(content, ref top);
        // Work begun by building the group has to end here, or it could still change slot data and
        // call counts while a test runs.
        _shop.Settle(() => _group.Settled);
    }

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Looked up again on each call, because a refresh after a purchase may bind the list anew.
    /// </summary>
    private ShopEventBundleItem Slot() => _group.bundleList.UIList.First(slot => slot.SceneObject.ActiveSelf);

    /// <summary>
    /// The line shows limit minus purchases: 3 - 1 gives "2/3", and 2 - 2 gives "0/2", which also
    /// marks the bundle bought and disables its button. A limit of -1 means none, so the line is
    /// hidden and the bundle stays on sale after 4 purchases.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "2/3", false)]
    [InlineData(-1, 4, null, false)]
    [InlineData(2, 2, "0/2", true)]
    public void The_limit_line_reads_the_purchases_left_of_the_limit_and_a_bundle_bought_up_to_it_cannot_be_bought(int limitBuy, int buyCount, string? line, bool bought)
    {
        GameService.ShopEventBundleData = [new BundleEventData { eventName = Harvest, eventDisplayName = "Harvest", limitBuy = limitBuy, buyCount = buyCount }];

        _group.Refresh();

        var slot = Slot();
        Assert.Equal(line, slot.limitBuyObj.ActiveSelf ? slot.maxBuyTxt.text : null);
        Assert.Equal((bought, !bought), (slot.boughtObj.ActiveSelf, slot.buyBtn.interactable));
        Assert.False(_group.noEventText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Three_content_entries_and_one_reward_give_three_rows_a_random_emoji_of_rarity_2_shows_a_face_of_rarity_3_and_a_bare_id_shows_its_emoji()
    {
        // Entries pair up by index: contentID[i] says how to read contentData[i], and the same
        // holds for rewards. Kind 3 is given both as JSON, where emojiID -1 asks for a random
        // emoji, and as a bare id.
        var detail = new BundleEventDetailData
        {
            contentID = [2, 3, 0],
            contentData = ["{\"gen\":1,\"heroId\":" + Hero.GetAllHeroes()[0].GetServerId + "}", "{\"emojiID\":-1,\"rarity\":2}", "500"],
            rewardID = [3],
            rewardData = ["2"],
        };

        var popup = LimitedOfferDetailPopup.Show(detail)!;
        _shop.Backend.Host.Step(5);

        // Content and reward share a row by index, so the single reward lands in the first. The
        // last row exists for the kind 0 entry although nothing is placed in either of its
        // containers.
        Assert.Equal([(1, 1), (1, 0), (0, 0)], popup.Rows.Select(row => (row.contentTrans.ChildCount, row.rewardTrans.ChildCount)));
        var random = popup.Rows[1].contentTrans.SceneObject.GetComponentInChildren<UIEmojiRandom>()!;
        Assert.True(random.randomEmoji!.ActiveSelf);
        Assert.False(random.normalEmoji!.ActiveSelf);
        Assert.Equal(nameof(RarityLevel.SR), random.rarityController!.rarityText!.text);
        var given = popup.Rows[0].rewardTrans.SceneObject.GetComponentInChildren<UIEmojiRandom>()!;
        Assert.False(given.randomEmoji!.ActiveSelf);
        Assert.Equal(2, given.normalEmoji!.GetComponentInChildren<EmojiInventoryItem>()!.serviceID);
    }

    [Fact]
    public void A_bundle_bought_in_the_store_is_granted_once_refreshes_the_balances_and_is_bought_out()
    {
        var gold = _shop.ServerGold;
        var slot = Slot();
        var performed = new List<UIIAPPackage>();
        // Collects the purchases that are carried out, so that the refused second attempt can be
        // shown to add none.
        slot.priceTxt.onPerformPurchase += performed.Add;

        slot.BuyBundle();
        // Checked before the sheet is answered: kind and bundle name are already recorded when
        // BuyBundle returns.
        Assert.Equal((PurchaseKind.ShopEventBundle, Harvest), (GameGlobals.PendingPurchaseKind, GameGlobals.PendingEventBundleName));
        _shop.BuyOnSheet();
        _shop.Settle(() => _group.Settled);

        Assert.Equal(gold + 10000, _shop.ServerGold);
        Assert.Equal(_shop.ServerGold, IGC.Value);
        Assert.Contains(9, _shop.Service.Documents.Player<EmojiState>(_shop.UserId).Owned);
        Assert.Equal([Harvest], ShopSaveData.Ins.lsBundleEventBought);
        Assert.True(Slot().boughtObj.ActiveSelf);
        Assert.Contains((Text(ShopDialogs.kSuccessTitle), Text(ShopDialogs.kSuccessText)), _shop.Messages());

        // The bundle has reached its limit, so this attempt must fail without opening the sheet.
        Slot().BuyBundle();
        _shop.Settle(() => _group.Settled);
        Assert.False(LocalStoreService.Sheet.IsShown);
        Assert.Contains((Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed)), _shop.Messages());
        Assert.Equal([slot.priceTxt], performed);
    }

    [Fact]
    public void Buying_a_bundle_without_a_limit_twice_records_its_name_once()
    {
        var bundles = _shop.Service.Shops.Catalogue.Bundles;
        // Replaces the record in the service's own catalogue; the client sees the change only
        // after the list is read again and the group refreshed.
        bundles[0] = bundles[0] with { LimitBuy = -1 };
        _shop.Backend.Run(GameService.GetListBundleEvent);
        _group.Refresh();

        for (var i = 0; i < 2; i++)
        {
            Slot().BuyBundle();
            _shop.BuyOnSheet();
            _shop.Settle(() => _group.Settled);
        }

        // The saved list keeps distinct names, while the backend's buyCount goes up with each
        // purchase and reaches 2.
        Assert.Equal([Harvest], ShopSaveData.Ins.lsBundleEventBought);
        Assert.Equal(2, _shop.Backend.Run(GameService.GetListBundleEvent).data![0].buyCount);
    }

    [Fact]
    public void Content_kinds_2_2_0_reload_the_heroes_once_and_take_the_balances_and_the_energy_the_heroes_raised_from_the_backend()
    {
        var heroId = Hero.GetAllHeroes()[0].GetServerId;
        var bundles = _shop.Service.Shops.Catalogue.Bundles;
        // Two heroes and one quantity, with no rewards, so that a reload made per entry would show
        // up as more than one call.
        bundles[0] = bundles[0] with { Contents = [new(2, HeroId: heroId), new(2, HeroId: heroId), new(0, Quantity: 5000)], Rewards = [] };
        var slot = Slot();
        slot.eventName = string.Empty;
        // The slot was set up before the catalogue changed, so it is set up again; the contentID
        // check below confirms it holds the new contents.
        slot.Setup();
        _shop.Settle(() => _group.Settled);
        var (energy, cards) = (_shop.Balance(BackendLedger.Energy), Hero.GetAllHeroes().Count(hero => hero.GetServerId == heroId));
        // Zero on the client differs from the backend's amount, so the final match has to come
        // from a read.
        Energy.SetAmount(0);
        // Taken after the setup has settled, so the differences below belong to the purchase
        // alone.
        var (heroReads, infoReads, energyReads) = (_shop.Backend.Calls("hero/list"), _shop.Backend.Calls("user/info"), _shop.Backend.Calls("user/energy"));

        slot.BuyBundle();
        _shop.BuyOnSheet();
        _shop.Settle(() => _group.Settled);

        Assert.Equal((heroReads + 1, infoReads + 1, energyReads + 1),
            (_shop.Backend.Calls("hero/list"), _shop.Backend.Calls("user/info"), _shop.Backend.Calls("user/energy")));
        Assert.Equal([2, 2, 0], slot.detailData!.contentID);
        // Each of the two heroes raises the backend's energy by 1, and the client must show that
        // raised amount.
        Assert.Equal((energy + 2, energy + 2d), (_shop.Balance(BackendLedger.Energy), Energy.Value));
        Assert.Equal(cards + 2, Hero.GetAllHeroes().Count(hero => hero.GetServerId == heroId));
        Assert.Equal(_shop.ServerGold, IGC.Value);
    }

    [Fact]
    public void Two_bonus_rewards_while_a_bonus_runs_show_one_warning_and_read_the_multiplier_once()
    {
        var slot = Slot();
        // Set on the client's slot alone: the handling of rewards after the purchase works from
        // this detail data.
        slot.detailData = new BundleEventDetailData { rewardID = [24, 24], rewardData = ["24", "48"] };
        var multiplier = _shop.Backend.Calls("hero/exp-multiplier");

        // The steps of BuyOnSheet are written out because the running bonus has to be put in place
        // between the sheet opening and the purchase.
        slot.BuyBundle();
        Until(() => LocalStoreService.Sheet.IsShown);
        GameService.HeroExpMultiBonus = new HeroExpMultiBonusData { toDate = (Time.UtcNow + TimeSpan.FromHours(2)).ToString("O") };
        LocalStoreService.Sheet.BuyButton.Click();
        Until(() => !IAPManager.Ins.purchaseInProgress);
        _shop.Settle(() => _group.Settled);

        var warnings = World.FindAll<ExpBonusWarningPopup>().Where(popup => !popup.IsDestroyed).ToList();
        // One popup carrying 24 shows that the first reward raised the warning and that the
        // second, 48, neither opened another nor was added to it.
        Assert.Equal([24], warnings.Select(popup => popup.bonusTime));
        Assert.Equal(multiplier + 1, _shop.Backend.Calls("hero/exp-multiplier"));
    }

    /// <summary>The shipped frost festival bundle gives 24 hours of bonus: its second purchase meets the bonus the first started.</summary>
    [Fact]
    public void The_second_frost_bundle_bought_while_its_first_bonus_runs_warns_of_24_more_hours()
    {
        // Finds the slot by its bound event name, so the lookup still holds after the first
        // purchase refreshes the list.
        ShopEventBundleItem Frost() => _group.bundleList.UIList.First(slot => slot.data?.eventName == "frost");
        // Destroyed popups are filtered out, because FindAll may still return them.
        ExpBonusWarningPopup[] Warnings() => [.. World.FindAll<ExpBonusWarningPopup>().Where(popup => !popup.IsDestroyed)];

        Frost().BuyBundle();
        _shop.BuyOnSheet();
        _shop.Settle(() => _group.Settled);
        // Counted before the second purchase, since the first must start the bonus without any
        // warning.
        var afterFirst = Warnings().Length;
        Frost().BuyBundle();
        _shop.BuyOnSheet();
        _shop.Settle(() => _group.Settled);

        Assert.Equal(0, afterFirst);
        Assert.Equal([24], Warnings().Select(static popup => popup.bonusTime));
        // The second 24 hours extend the first, so the end lies 48 hours ahead; the minute of
        // tolerance absorbs the time the purchases take.
        Assert.Equal(Time.UtcNow.AddHours(48), DateTimeOffset.Parse(GameService.HeroExpMultiBonus!.toDate, System.Globalization.CultureInfo.InvariantCulture),
            TimeSpan.FromMinutes(1));
    }

    private void Until(Func<bool> condition) => _shop.Until(condition);
}
