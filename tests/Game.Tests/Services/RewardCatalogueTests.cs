/*
 * Cross-checks the shipped quest, shop, hero and chest catalogues of the services with the assets
 * and formulas the game itself uses. Nothing is bought or claimed: each test loads both sides and
 * compares ids, amounts, thresholds and prices, so a change to one side's data fails here until
 * the other follows. Rewards are compared by turning the backend's item kind and quantity into the
 * game's reward entry through GameGlobals.BuildRewardEntry, which gives both sides the same
 * currency ids.
 */
using System.Globalization;
using Engine;
using game.core;
using game.lobby.view;
using game.shop.daily;
using Game.Tests.Shop;
using kolra.data;
using kolra.iap;
using kolra.meta.progress;
using kolra.shop;
using kolra.userdata.heroes;
using kolra.userdata.items;
using kolra.userdata.stats;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Shops;

namespace Game.Tests.Services;

/// <summary>The quest and shop catalogues shipped with the services, checked against the granter, the ledger and the game's data.</summary>
public sealed class RewardCatalogueTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly QuestCatalogue _quests = QuestCatalogue.Shipped();
    private readonly ShopCatalogue _shops = ShopCatalogue.Shipped();
    private readonly HeroCatalogue _heroes = HeroCatalogue.Shipped();
    private readonly ChestCatalogue _chests = ChestCatalogue.Shipped();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Flattens the rewards of the quest, level, online, shop, bundle and summon tables into one
    /// sequence. A new source of rewards must be added here, or the grant check passes over it.
    /// Hero offers, chest contents and the offers' layers are left out and have checks of their own
    /// below.
    /// </summary>
    private IEnumerable<CatalogueReward> AllRewards => _quests.DailyLogin.Select(day => day.Gift)
        .Concat(_quests.Rookie.SelectMany(quest => quest.Rewards))
        .Concat(_quests.Main.SelectMany(chain => chain.Steps).SelectMany(step => step.Rewards))
        .Concat(Periods.SelectMany(rules => rules.PointRewards).SelectMany(reward => reward.Rewards))
        .Concat(_quests.Levels.Free.Concat(_quests.Levels.Premium).SelectMany(level => level.Rewards))
        .Concat(_quests.Online.SelectMany(reward => reward.Rewards))
        .Concat(_shops.Daily.Concat(_shops.Items).Select(entry => entry.Item))
        .Concat(_shops.Offers.SelectMany(offer => offer.Rewards))
        .Concat(_shops.Bundles.SelectMany(bundle => bundle.Contents.Concat(bundle.Rewards)))
        .Concat(_heroes.Summons.SelectMany(summon => summon.MilestoneReward));

    /// <summary>
    /// The three periods share one rule type, so the checks on points and quests run over them
    /// alike.
    /// </summary>
    private IEnumerable<QuestPeriodRules> Periods => [_quests.Daily, _quests.Weekly, _quests.Monthly];

    [Fact]
    public void Every_reward_is_of_a_kind_the_granter_grants_and_names_a_hero_or_emoji_the_game_knows()
    {
        Assert.All(AllRewards, reward =>
        {
            Assert.True(RewardGranter.Grants(reward.ItemId), $"{reward} cannot be granted");
            switch (reward.ItemId)
            {
                // A hero must be known on both sides: the services need its kind and a rarity for
                // its generation, the game needs a detail under the same server id.
                case BackendLedger.Hero:
                    Assert.NotNull(_heroes.Kind(reward.HeroId));
                    Assert.NotNull(HeroCatalogue.RarityIndex(reward.Gen));
                    Assert.NotNull(HeroDetail.FindByServerId(reward.HeroId).detail);
                    break;
                case RewardGranter.Emoji:
                    Assert.NotNull(GameConfig.Ins!.FindEmojiConfig(reward.Id));
                    break;
                // Other kinds are counted by quantity, so zero would be a reward that gives
                // nothing.
                default:
                    Assert.True(reward.Quantity > 0, $"{reward} gives nothing");
                    break;
            }
        });
        Assert.All(_shops.HeroOffers, offer => Assert.NotNull(_heroes.Kind(offer.HeroId)));
        // Exactly one offer for each rarity from 0 to 3, in that order.
        Assert.Equal([0, 1, 2, 3], _shops.HeroOffers.Select(offer => offer.Rarity));
    }

    [Fact]
    public void Quests_count_server_goals_with_ids_of_their_own_and_groups_name_daily_quests()
    {
        var goals = _quests.Rookie.Select(quest => quest.Goal).Concat(_quests.Main.Select(chain => chain.Goal))
            .Concat(Periods.SelectMany(rules => rules.Quests).Select(quest => quest.Goal));

        // A goal outside this list would have nothing to count it.
        Assert.All(goals, goal => Assert.Contains(goal, QuestGoals.All));
        Assert.All(Periods, rules =>
        {
            // Ids need to be unique within a period; the same id may occur in two periods.
            Assert.Equal(rules.Quests.Count, rules.Quests.Select(quest => quest.Id).Distinct().Count());
            // The highest threshold decides: if it lies within MaxPoint, the lower ones do too.
            Assert.True(rules.PointRewards.Max(reward => reward.Threshold) <= rules.MaxPoint, "every point reward can be reached");
        });
        // Comparing the targets with their sorted selves demands that they never fall from one
        // step to the next.
        Assert.All(_quests.Main, chain => Assert.Equal(chain.Steps.Select(step => step.Target).Order(), chain.Steps.Select(step => step.Target)));
        Assert.All(_quests.DailyGroups.SelectMany(group => group.Quests), id => Assert.Contains(_quests.Daily.Quests, quest => quest.Id == id));
        // Days run from 1 without gap or repeat, so seven entries must be days 1 to 7.
        Assert.Equal(Enumerable.Range(1, _quests.DailyLogin.Count), _quests.DailyLogin.Select(day => day.Day));
    }

    [Fact]
    public void The_daily_shop_screen_has_a_cell_for_each_daily_entry_the_backend_has()
    {
        Assert.Equal(DailyShopScreen.kDailyEntries, _shops.Daily.Count);
    }

    [Fact]
    public void The_level_table_asks_the_experience_the_game_counts_and_level_rewards_start_at_level_two()
    {
        // The entry at index 0 belongs to level 1, hence index + 1. The game's figure is cast to
        // int before it is compared.
        Assert.Equal(_quests.Levels.Experience.Select((_, index) => (int)GameGlobals.ExperienceForLevel(index + 1)), _quests.Levels.Experience);
        // Three rewards must stand at levels 2, 3 and 4, in order and without a gap.
        Assert.All(new[] { _quests.Levels.Free, _quests.Levels.Premium }, track =>
            Assert.Equal(Enumerable.Range(2, track.Count), track.Select(reward => reward.Level)));
        // As rewards start at level 2, n of them end at level n + 1, so the count has to stay
        // below the number of levels: a table of 10 levels has room for 9.
        Assert.True(_quests.Levels.Free.Count < _quests.Levels.Experience.Count, "every level reward can be reached");
    }

    [Fact]
    public void Every_shop_price_is_free_paid_from_a_ledger_balance_or_paid_through_a_store_package()
    {
        IEnumerable<IShopPrice> prices = [.. _shops.Daily, .. _shops.Items, .. _shops.Currency, .. _shops.Offers];

        Assert.All(prices, price =>
        {
            // A store purchase is identified by its package id; the other entries must have none,
            // so an entry cannot be payable in two ways.
            if (price.Currency == ShopPurchases.StorePurchase)
            {
                Assert.NotEmpty(price.PackageId);
            }
            else
            {
                Assert.Empty(price.PackageId);
                // A free entry must cost exactly 0, and any other currency must map to a ledger
                // balance and cost more than 0.
                Assert.True(price.Currency == ShopPurchases.NoPrice ? price.Price == 0 : ShopPurchases.LedgerKind(price.Currency) is not null && price.Price > 0,
                    $"{price.Id} has no price it can be paid with");
            }
        });
        // Ids are unique across the four lists together, not just within each.
        Assert.Equal(prices.Count(), prices.Select(price => price.Id).Distinct().Count());
        // Each doubled package must belong to a currency entry, and that entry must sell item kind
        // 0 or 22.
        Assert.All(_shops.FirstPurchaseDoubles, package => Assert.Contains(_shops.Currency, entry => entry.PackageId == package && entry.ItemId is 0 or 22));
    }

    [Fact]
    public void Every_step_of_the_game_s_online_ladder_can_draw_only_the_reward_the_services_pay_for_its_server_id()
    {
        var steps = OnlineRewardAsset.Ins!.onlineRewards;

        Assert.NotEmpty(steps);
        Assert.All(steps, step =>
        {
            // Single fails on a missing or repeated server id and on a step that pays more than
            // one reward.
            var paid = _quests.Online.Single(reward => reward.Id == step.serverId).Rewards.Single();
            var shown = GameGlobals.BuildRewardEntry((ItemType)paid.ItemId, paid.Quantity.ToString(CultureInfo.InvariantCulture));
            // The game may draw any candidate of the step, so each one has to equal what is paid,
            // in currency and in amount.
            Assert.All(step.rewards, candidate => Assert.Equal((shown.currency!.id, shown.RandomAmount),
                (candidate.Entries.Single().currency!.id, candidate.Entries.Single().RandomAmount)));
        });
    }

    /// <summary>The chest cards show the game's chest shop with its prices, and their tooltips the game's chest contents: the backend must sell and draw the same.</summary>
    [Fact]
    public void The_backend_sells_each_chest_of_the_game_s_chest_shop_at_its_gold_price_and_draws_the_ranges_its_tooltip_shows()
    {
        var gold = CurrencyId(BackendLedger.Igc);
        var chests = ShopAsset.Ins!.Items.FindAll(static item => item.shopId == LobbyNames.kChestShopId && item.type == ShopItemType.Chest);

        Assert.NotEmpty(chests);
        // Both id lists are sorted, so their order is free, but a chest missing, added or repeated
        // on either side fails.
        Assert.Equal(chests.Select(static item => item.contentId).Order(), _chests.Chests.Select(static chest => chest.Id).Order());
        Assert.All(chests, item =>
        {
            var sold = _chests.Chest(item.contentId)!;
            var content = ChestAsset.Ins!.Find(item.contentId)!.content;
            Assert.Equal((gold, item.price.value), (CurrencyId(sold.Price.ItemId), (long)sold.Price.Quantity));
            // The contents compared below are currencies only, so an item in the chest would go
            // unnoticed without this check.
            Assert.Empty(content.items);
            // Contents must match in order as well. The tooltip shows a range exactly when minimum
            // and maximum differ; a fixed amount has both equal.
            Assert.Equal(content.currencies.Select(static reward => (reward.id, reward.amount.min, reward.amount.max, reward.showRange)),
                sold.Contents.Select(range => (CurrencyId(range.ItemId), (float)range.Min, (float)range.Max, range.Min != range.Max)));
        });
    }

    /// <summary>The store cards show the game's layer of a package group, the backend grants its own: both must take the same layer at the same rank points and give the same.</summary>
    [Fact]
    public void The_backend_layers_the_best_offers_at_the_game_s_trophy_thresholds_with_the_rewards_the_game_shows()
    {
        var catalogue = IAPPackageAsset.Ins!;
        var layers = LayerAsset.Ins!.FindByGroup(catalogue.layerGroupId);
        var layered = LayerAsset.Ins.FindGroup(catalogue.layerGroupId)!.packageGroupIds;
        // Pairs each offer sold through a store package with the game's package, and keeps those
        // whose package group takes part in the layers.
        var sold = _shops.Offers.Where(static offer => offer.PackageId.Length > 0).Select(offer => (offer, package: catalogue.Find(offer.PackageId)!))
            .Where(each => layered.Contains(each.package.groupId)).ToList();

        Assert.True(catalogue.layerEnabled, "the store catalogue follows its layers");
        Assert.Equal(UserStatIds.kRankScore, catalogue.layerGroupId);
        // Ids and thresholds are compared in order, so both sides pick the same layer for the same
        // rank points.
        Assert.Equal(layers.Select(static layer => (layer.id, layer.requireValue)), _shops.OfferLayers.Select(static layer => (layer.Id, layer.RankPoints)));
        // Without at least one layer that overrides a package group, the comparison of contents
        // would say nothing about layering.
        Assert.Contains(layers, layer => layer.iapPackageGroups.Count > 0);
        // This and the next check cover both directions: what the backend overrides must be a
        // layered offer, and what the game overrides must be sold.
        Assert.All(_shops.OfferLayers.SelectMany(static layer => layer.Offers.Keys), id => Assert.Contains(sold, each => each.offer.Id == id));
        Assert.All(layers.SelectMany(static layer => layer.iapPackageGroups).SelectMany(static group => group.packages),
            entry => Assert.Contains(sold, each => each.package.id == entry.iapPackageId));
        // Each layer is crossed with each sold offer, including pairs without an override, so 3
        // layers and 4 offers would give 12 rows.
        Assert.All(layers.SelectMany(_ => sold, (layer, each) => (layer, each.offer, each.package)), row =>
        {
            // A separate group object per row fixes the layer under test without altering the
            // shared asset.
            var group = new InStorePackageGroup(catalogue.FindGroup(row.package.groupId)!) { layerId = row.layer.id };
            var shown = group.GetRewards(row.package).Single().Entries.Select(static entry => (entry.currency!.id, entry.RandomAmount));
            var given = _shops.OfferRewards(row.layer.id, row.offer)
                .Select(static reward => GameGlobals.BuildRewardEntry((ItemType)reward.ItemId, reward.Quantity.ToString(CultureInfo.InvariantCulture)))
                .Select(static entry => (entry.currency!.id, entry.RandomAmount));
            Assert.Equal(given, shown);
        });
    }

    /// <summary>
    /// Gets the game's currency id by building an entry for a quantity of 1 and reading its
    /// currency. It serves only kinds that the game represents as a currency.
    /// </summary>
    private static int CurrencyId(int itemKind) => GameGlobals.BuildRewardEntry((ItemType)itemKind, "1").currency!.id;
}
