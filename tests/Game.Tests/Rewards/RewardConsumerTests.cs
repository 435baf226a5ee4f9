/*
 * Grants rewards through the static RewardConsumer and compares the returned list, the player data
 * and the events raised. A GrantData set up per test supplies the ids and balances, and the
 * constructor subscribes two handlers that append short texts to _raised in the order the events
 * fire. The consumer refills one list per host, so a result has to be read, or turned into text
 * with Lines, before the next grant replaces its content. Saved goes past the objects in memory
 * and loads from the save files, which shows that a grant was written out.
 */
using Engine;
using kolra;
using kolra.data;
using kolra.iap;
using kolra.meta.quests;
using kolra.meta.rewards;
using kolra.userdata;
using kolra.userdata.currencies;
using kolra.userdata.items;

namespace Game.Tests.Rewards;

/// <summary>Granting reward details, chests and store packages into player data, and what each grant lists and raises.</summary>
public sealed class RewardConsumerTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the data is set up by the time
    /// the handlers are subscribed.
    /// </summary>
    private readonly GrantData _data = new();
    private readonly List<string> _raised = [];

    public RewardConsumerTests()
    {
        // The count goes into text at once, because the list behind result is refilled by later
        // grants and would then show another number.
        RewardConsumer.onRewardConsumed += result => _raised.Add($"consumed:{result.items.Count}");
        CoreHandler.OnGameActionEvent += action => _raised.Add($"action:{action.id}:{action.arg1}");
    }

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Must match the text the constructor's action handler builds, with the chest's id as arg1; a
    /// change to either format has to be made in both.
    /// </summary>
    private static string OpenedWooden => $"action:{ActionDefinition.OpenChest}:{GrantData.WoodenChest}";

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_multiplier_below_one_grants_nothing_and_keeps_the_last_result(int multiply)
    {
        // This grant leaves a result to be kept. first is the consumer's shared list, so finding
        // "Gold +5" in it after the refused call shows that the call returned before clearing the
        // list.
        var first = RewardConsumer.ConsumeReward(new RewardDetail { currencies = [GrantData.Currency(GrantData.Gold, 5, 5)] }, 1)!;
        // Drops the event of the first grant, so that the empty check at the end speaks for the
        // refused call alone.
        _raised.Clear();

        var result = RewardConsumer.ConsumeReward(new RewardDetail { currencies = [GrantData.Currency(GrantData.Gold, 9, 9)] }, multiply);

        Assert.Null(result);
        Assert.Equal(5, GrantData.Balance(GrantData.Gold));
        Assert.Equal(["Gold +5"], Lines(first));
        Assert.Empty(_raised);
    }

    [Fact]
    public void A_detail_of_one_chest_opens_it_reporting_the_action_once_and_saving_the_gains()
    {
        // Filled by the listener below, so the list it receives can be compared by reference with
        // the one returned.
        IconItemList? opened = null;
        RewardConsumer.onChestOpened += (_, result, _) => opened = result;

        var result = RewardConsumer.ConsumeReward(new RewardDetail { chests = [new ChestReward { id = GrantData.WoodenChest }] }, 2)!;

        Assert.Same(result, opened);
        // One wooden chest holds 10 gold and one knight, so the multiplier 2 gives 20 gold and 2
        // knights.
        Assert.Equal(["Gold +20", "Knight x2"], Lines(result));
        // The whole list is compared: a detail that is a single chest raises the open action once,
        // even with multiplier 2, and no "consumed" text.
        Assert.Equal([OpenedWooden], _raised);
        Assert.Equal((20, 2L), (GrantData.Balance(GrantData.Gold), GrantData.Amount(GrantData.Knight)));
        // Cleared dirty flags mean both stores have been saved; the next check confirms it for
        // gold by loading the file.
        Assert.False(UserCurrency.Ins.dirty || UserInventory.Ins.dirty);
        Assert.Equal(20, Saved<UserCurrency>().idMaps[GrantData.Gold].Value);
    }

    [Fact]
    public void A_chest_beside_another_reward_gives_its_content_without_opening_it()
    {
        var opened = 0;
        RewardConsumer.onChestOpened += (_, _, _) => opened++;
        // A second kind of reward takes the detail off the opening path: the chest's content joins
        // the list, one consumed event is raised, and onChestOpened stays silent.
        var detail = new RewardDetail
        {
            currencies = [GrantData.Currency(GrantData.Gem, 3, 3)],
            chests = [new ChestReward { id = GrantData.WoodenChest }],
        };

        var result = RewardConsumer.ConsumeReward(detail, 1)!;

        // Chest content comes before the gem although the initializer names currencies first,
        // because a detail's entries start with chests.
        Assert.Equal(["Gold +10", "Knight x1", "Gem +3"], Lines(result));
        Assert.Equal(["consumed:3"], _raised);
        Assert.Equal(0, opened);
    }

    [Fact]
    public void Chest_keys_are_the_drawn_amount_times_the_multiplier_in_one_chest_item()
    {
        // Equal bounds fix the draw at 2, so the multiplier 3 must give exactly 2 x 3 = 6 keys.
        var keys = new ChestReward { id = GrantData.WoodenChest, isKey = true, amount = new(2, 2) };

        var result = RewardConsumer.ConsumeReward(new RewardDetail { chests = [keys] }, 3)!;

        // Assert.Single also rules out one list item per multiplier step: the six keys arrive as
        // one item with amount 6.
        var item = Assert.IsType<ChestIconItemData>(Assert.Single(result.items));
        Assert.Equal((6, "textures/key.png", GrantData.WoodenChest), (item.amount, item.icon?.Path, item.chest.id));
        Assert.Equal(6, UserInventory.Find(GrantData.WoodenChest)!.amount);
        Assert.DoesNotContain(OpenedWooden, _raised);
    }

    [Theory]
    [InlineData(StatRewardMode.Addition, 20)]
    [InlineData(StatRewardMode.Override, 10)]
    public void A_stat_reward_sets_or_adds_its_value_times_the_multiplier(StatRewardMode mode, int expected)
    {
        // From a stat of 10 with value 5 and multiplier 2, Addition gives 10 + 5 x 2 = 20 and
        // Override gives 5 x 2 = 10.
        UserData.SetStat(GrantData.Trophy, 10);
        // The amount range of 100 must play no part: a stat reward is scaled from value, and its
        // result item reports amount 0.
        var stat = new StatReward { id = GrantData.Trophy, value = 5, mode = mode, amount = new(100, 100) };

        var result = RewardConsumer.ConsumeReward(new RewardDetail { stats = [stat] }, 2)!;

        Assert.Equal(expected, UserData.Stat(GrantData.Trophy).AsInt);
        var item = Assert.IsType<PropertyIconItemData>(Assert.Single(result.items));
        // The item carries the stat's resulting value, not the gain: for Addition it shows 20
        // rather than 10.
        Assert.Equal((GrantData.Trophy, expected, 0), (item.statId, item.value, item.amount));
    }

    [Fact]
    public void Rewards_whose_target_is_missing_are_logged_and_skipped_and_the_rest_is_granted()
    {
        // Seven entries point at nothing usable: chests 404 and 405, currency 99, item 406, the
        // empty table, table 407 and stat 408. The knight exists but has chance 0, so it is left
        // out without an error. Gold, archer and trophy remain.
        var detail = new RewardDetail
        {
            chests = [new ChestReward { id = 404, isKey = true }, new ChestReward { id = 405 }],
            currencies = [GrantData.Currency(99, 5, 5), GrantData.Currency(GrantData.Gold, 5, 5)],
            items =
            [
                GrantData.Item(406),
                new ItemReward { id = GrantData.EmptyTable, mode = ItemRewardMode.Random },
                new ItemReward { id = 407, mode = ItemRewardMode.Random },
                new ItemReward { id = GrantData.Knight, chance = 0 },
                GrantData.Item(GrantData.Archer, 2),
            ],
            stats = [new StatReward { id = 408, value = 1 }, new StatReward { id = GrantData.Trophy, value = 4, mode = StatRewardMode.Addition }],
        };
        // Capturing starts before the grant so that the errors logged during it are collected.
        using var log = Log.Capture();

        var result = RewardConsumer.ConsumeReward(detail, 1)!;

        Assert.Equal(["Gold +5", "Archer x2", "Trophy = 4"], Lines(result));
        Assert.Equal(0, GrantData.Amount(GrantData.Knight));
        var errors = log.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message).ToList();
        // The exact count shows that the knight's failed chance roll is not logged as an error.
        Assert.Equal(7, errors.Count);
        Assert.All(new[] { "404", "405", "99", "406", $"{GrantData.EmptyTable}", "407", "408" }, id => Assert.Contains(errors, error => error.Contains(id)));
        // The event is still raised once, and its count covers only the three rewards that were
        // granted.
        Assert.Equal(["consumed:3"], _raised);
    }

    [Fact]
    public void A_random_item_is_drawn_from_its_table_and_distinct_stats_pick_the_copy()
    {
        var random = new ItemReward { id = GrantData.HeroTable, mode = ItemRewardMode.Random, amount = new(3, 3) };
        // With distinctStats the grant goes to a separate inventory copy that has rune level 3,
        // not to the plain rune item.
        var rune = new ItemReward { id = GrantData.FireRune, distinctStats = [new DistinctStat(GrantData.RuneLevel, 3)] };

        // items[0] is taken straight after each grant, because the next one refills the list; the
        // inventory item it refers to stays usable.
        var drawn = (InventoryIconItemData)RewardConsumer.ConsumeReward(new RewardDetail { items = [random] }, 1)!.items[0];
        var first = ((InventoryIconItemData)RewardConsumer.ConsumeReward(new RewardDetail { items = [rune] }, 1)!.items[0]).item;
        var second = ((InventoryIconItemData)RewardConsumer.ConsumeReward(new RewardDetail { items = [rune] }, 2)!.items[0]).item;

        Assert.Contains(drawn.item.DetailId, new[] { GrantData.Knight, GrantData.Archer });
        // The table is drawn from once for the whole amount: three of one hero, not three separate
        // draws.
        Assert.Equal((3, 3L), (drawn.amount, drawn.item.amount));
        Assert.Same(first, second);
        Assert.NotEqual(GrantData.FireRune, first.Id);
        // The second grant finds the copy by its stats and adds to it, 1 + 1 x 2 = 3, while the
        // amount under the plain rune's id stays 0.
        Assert.Equal((3L, 3, 0L), (first.amount, first.GetStat(GrantData.RuneLevel).AsInt, GrantData.Amount(GrantData.FireRune)));
    }

    [Fact]
    public void Every_grant_refills_the_same_list()
    {
        var first = RewardConsumer.ConsumeReward(new RewardDetail { currencies = [GrantData.Currency(GrantData.Gold, 1, 1)] }, 1);
        var second = RewardConsumer.ConsumeReward(new RewardDetail { items = [GrantData.Item(GrantData.Archer)] }, 1);
        var chest = RewardConsumer.OpenChest(GrantData.Wooden);

        Assert.Same(first, second);
        Assert.Same(second, chest);
        Assert.Same(chest, RewardConsumer.rewardResult);
        // Only the last grant is left in the list: the 1 gold and the archer of the earlier grants
        // are gone from it, though their variables refer to the same object.
        Assert.Equal(["Gold +10", "Knight x1"], Lines(chest));
    }

    [Fact]
    public void Two_games_with_one_seed_draw_the_same_grant_into_their_own_lists()
    {
        var detail = new RewardDetail
        {
            currencies = [GrantData.Currency(GrantData.Gold, 1, 1000)],
            items = [new ItemReward { id = GrantData.HeroTable, mode = ItemRewardMode.Random, amount = new(1, 50), chance = 0.5f }],
        };
        // Equal seeds are what make the two grants comparable, since gold, chance, hero and amount
        // are all random here.
        using var a = new HeadlessHost(seed: 7);
        using var b = new HeadlessHost(seed: 7);

        // Select is lazy; ToList runs the hosts one after the other, so each is entered directly
        // before its own grant.
        var results = new[] { a, b }.Select(host =>
        {
            host.Enter();
            GlobalConfig.SelectedProfile = new ProfileConfig();
            // Tuple parts are evaluated from left to right, so Lines reads rewardResult after the
            // grant has filled it, and before the other host is entered.
            return (List: RewardConsumer.ConsumeReward(detail, 1)!, Lines: Lines(RewardConsumer.rewardResult));
        }).ToList();

        Assert.NotSame(results[0].List, results[1].List);
        Assert.Equal(results[0].Lines, results[1].Lines);
        // Guards against a draw stuck at the minimum with no hero, which would make the two
        // results equal without showing anything about the seed.
        Assert.NotEqual(["Gold +1"], results[0].Lines);
    }

    [Fact]
    public void An_opened_chest_hands_its_result_to_the_callback_unless_a_listener_takes_it_over()
    {
        var calls = new List<IconItemList>();

        // Three chests are opened in one call: gold is 10 x 3 = 30, while the callback and the
        // open action each come once.
        var result = RewardConsumer.OpenChest(GrantData.Wooden, 3, calls.Add);
        Assert.Equal([result], calls);
        Assert.Equal(30, GrantData.Balance(GrantData.Gold));
        Assert.Equal([OpenedWooden], _raised);

        Action<IconItemList>? handedOver = null;
        // A subscribed listener receives the callback instead of having it run. This one only
        // stores it, so calls still holds the single entry of the first opening.
        RewardConsumer.onChestOpened += (_, _, callback) => handedOver = callback;
        RewardConsumer.OpenChest(GrantData.Wooden, calls.Add);
        Assert.Single(calls);
        Assert.NotNull(handedOver);
    }

    [Fact]
    public void A_result_list_granted_again_gives_its_currencies_and_items_only()
    {
        var detail = new RewardDetail
        {
            chests = [new ChestReward { id = GrantData.WoodenChest, isKey = true }],
            currencies = [GrantData.Currency(GrantData.Gold, 4, 4)],
            items = [GrantData.Item(GrantData.Archer)],
            stats = [new StatReward { id = GrantData.Trophy, value = 2, mode = StatRewardMode.Addition }],
        };
        // The list now holds a key, gold, an archer and a stat, and is itself the input of the
        // second grant below.
        var result = RewardConsumer.ConsumeReward(detail, 1)!;
        // Copied as text first, since comparing the list with itself afterwards could not show
        // that the second grant changed it.
        var lines = Lines(result);
        _raised.Clear();

        RewardConsumer.ConsumeReward(result);

        // Gold and archers double, 4 + 4 and 1 + 1, whereas the key stays at 1 and the trophy stat
        // at 2.
        Assert.Equal((8, 2L), (GrantData.Balance(GrantData.Gold), GrantData.Amount(GrantData.Archer)));
        Assert.Equal((1, 2), (UserInventory.Find(GrantData.WoodenChest)!.amount, UserData.Stat(GrantData.Trophy).AsInt));
        Assert.Equal(lines, Lines(result));
        Assert.Empty(_raised);
        // Granting a list raises no event, yet it still saves: the file holds the doubled gold.
        Assert.Equal(8, Saved<UserCurrency>().idMaps[GrantData.Gold].Value);
    }

    [Fact]
    public void A_store_package_grants_its_own_rewards_or_else_its_catalogue_set()
    {
        // Three dollar signs make three braces the mark of an inserted value, so the JSON's own
        // single and double braces stay plain text. The override is in place before Ins is first
        // read below.
        Resources.Override(IAPPackageAsset.AssetPath, $$$"""
            {"groups": [{"id": 1, "name": "Gold packs"}],
             "datas": [{"id": 70, "name": "Gold pack", "groupId": 1,
                        "rewards": [{"currencies": [{"id": {{{GrantData.Gold}}}, "amount": {"min": 100, "max": 100}}]}]}]}
            """);
        var package = IAPPackageAsset.Ins!.Find(70)!;
        // Counts are stored rather than lists, because all three purchases may fill the same list.
        var consumed = new List<(IAPPackage?, int)>();
        RewardConsumer.onIAPPackageConsumed += (bought, result) => consumed.Add((bought, result.items.Count));

        // No rewards of its own, so the catalogue set applies: 100 gold x 2 = 200.
        var catalogue = Lines(RewardConsumer.ConsumeIAPPackage(new InStorePackage(package), 2));
        // Own rewards replace the catalogue set instead of adding to it, which is why the gold
        // balance is still 200 at the end.
        var own = Lines(RewardConsumer.ConsumeIAPPackage(new InStorePackage(package) { rewards = [GrantData.Item(GrantData.Archer)] }, 1));
        using var log = Log.Capture();
        // A package unknown to the catalogue logs an error with id 0 and grants an empty list, but
        // the package event is still raised, with null and a count of 0.
        var unknown = RewardConsumer.ConsumeIAPPackage(new InStorePackage(), 1);

        Assert.Equal(["Gold +200"], catalogue);
        Assert.Equal(["Archer x1"], own);
        Assert.Empty(unknown.items);
        Assert.True(log.Contains(LogLevel.Error, "store package 0"));
        Assert.Equal([(package, 1), (package, 1), (null, 0)], consumed);
        Assert.Equal(200, GrantData.Balance(GrantData.Gold));
        Assert.DoesNotContain(_raised, raised => raised.StartsWith("consumed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_verbose_log_writes_the_scope_and_one_line_per_item()
    {
        GlobalConfig.SelectedProfile!.verboseLog = true;
        using var log = Log.Capture();

        RewardConsumer.ConsumeReward(new RewardDetail { currencies = [GrantData.Currency(GrantData.Gold, 2, 2), GrantData.Currency(GrantData.Gem, 1, 1)] }, 1);

        // Comparing the full log fixes its order and indentation: the scope line first, then each
        // item's ToString text behind two spaces.
        Assert.Equal([RewardConsumer.kConsumeRewardScope, "  Gold +2", "  Gem +1"], log.Lines.Select(line => line.Message));
    }

    /// <summary>
    /// Makes an independent copy of the list as text, which stays valid when the consumer refills
    /// the list.
    /// </summary>
    private static string[] Lines(IconItemList result) => result.items.Select(item => item.ToString()!).ToArray();

    /// <summary>
    /// Loads a new object from the save file instead of asking the live store. The file name is the
    /// encoded type name, so it has to be built the way the store builds it.
    /// </summary>
    private static T Saved<T>() where T : BaseUserData => LocalData.Ins!.Files.Load<T>(LocalData.EncodeString(typeof(T).Name), LocalData.Ins.password);
}
