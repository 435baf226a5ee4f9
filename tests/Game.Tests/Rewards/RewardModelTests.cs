/*
 * Checks the reward classes and RewardEntry without granting anything. RewardDetail keeps typed
 * lists and derives one ordered entry list from them; an entry then answers for name, text, icon
 * and amount, using the definitions that GrantData sets up when it needs to look up an id. The
 * tests cover how that list is built and cached, how amounts and chances are drawn, and which
 * source wins for names and icons.
 */
using Engine;
using Game.Tests.PlayerData;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.userdata.currencies;
using kolra.userdata.items;

namespace Game.Tests.Rewards;

/// <summary>Rewards as data: the entries of a reward detail, amounts and their texts, names and icons looked up by id.</summary>
public sealed class RewardModelTests : IDisposable
{
    private readonly GrantData _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Entries_are_built_once_chests_first_and_again_after_a_reader_empties_them()
    {
        var chest = new ChestReward { id = GrantData.WoodenChest };
        var stat = new StatReward { id = GrantData.Trophy };
        var detail = new RewardDetail("prize")
        {
            stats = [stat],
            currencies = [GrantData.Currency(GrantData.Gold, 1, 1), GrantData.Currency(GrantData.Gem, 1, 1)],
            chests = [chest],
        };
        // The order follows the kind of reward, not the initializer above, which starts with the
        // stat; within a kind the list's own order is kept.
        RewardKind[] order = [RewardKind.Chest, RewardKind.Currency, RewardKind.Currency, RewardKind.Stat];

        var first = detail.Entries;
        Assert.Equal(order, first.Select(entry => entry.kind));
        Assert.Same(first, detail.Entries);
        Assert.Equal(4, detail.Entries.Count);
        Assert.Equal<object?>([chest, detail.currencies[0], detail.currencies[1], stat], first.Select(entry => entry.Reward));

        // The returned list is the cached one, so clearing it empties the cache. An empty cache
        // counts as not built, and the next read fills it from the typed lists again.
        first.Clear();
        Assert.Equal(order, detail.Entries.Select(entry => entry.kind));
    }

    [Fact]
    public void A_mixed_list_is_sorted_by_class_and_an_entry_list_is_shared_without_typed_rewards()
    {
        var gold = GrantData.Currency(GrantData.Gold, 1, 1);
        var knight = GrantData.Item(GrantData.Knight);
        // Null and a reward of an unlisted class are dropped without an exception. The others go
        // to their typed lists, so gold comes before the knight in the entries although it was
        // passed later.
        var mixed = new RewardDetail([knight, null, new OtherReward(), gold, new StatReward()]);

        Assert.Equal((1, 1, 0, 1), (mixed.currencies.Count, mixed.items.Count, mixed.chests.Count, mixed.stats.Count));
        Assert.Equal([RewardKind.Currency, RewardKind.Item, RewardKind.Stat], mixed.Entries.Select(entry => entry.kind));

        // Built from entries, the detail keeps the caller's list itself and leaves its typed lists
        // empty, so later changes to shown are seen through Entries.
        List<RewardEntry> shown = [new RewardEntry(gold)];
        var fromEntries = new RewardDetail(shown);
        Assert.Same(shown, fromEntries.Entries);
        Assert.Empty(fromEntries.currencies);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4, where rounding up would give 3
    /// for the first.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(1f, 1)]
    public void An_amount_of_equal_bounds_is_their_nearest_whole_number_ties_to_even(float bound, int drawn) =>
        Assert.Equal(drawn, new RewardEntry(new ItemReward { amount = new(bound, bound) }).RandomAmount);

    /// <summary>
    /// Without showRange the maximum is ignored, so 1500 to 2000 reads "1,500", with a separator
    /// for thousands.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, "1")]
    [InlineData(1500f, 2000f, false, "1,500")]
    [InlineData(5f, 10f, true, "5 - 10")]
    public void The_amount_text_is_the_minimum_or_the_range(float min, float max, bool range, string text) =>
        Assert.Equal(text, new RewardEntry(new ChestReward { amount = new(min, max), showRange = range }).Description);

    [Fact]
    public void An_empty_entry_shows_the_default_text_and_draws_nothing()
    {
        var empty = new RewardEntry();

        Assert.Equal((RewardKind.None, 0, BaseData.kDefaultText, BaseData.kDefaultText), (empty.kind, empty.RandomAmount, empty.DisplayName, empty.Description));
        Assert.Null(empty.Reward);
        Assert.Null(empty.Icon);
    }

    /// <summary>
    /// The comparison is strict: chance 0 fails even for a draw of 0, and chance 1 passes at 0.9999
    /// but not for a draw of exactly 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(1f, 0.9999f, true)]
    [InlineData(1f, 1f, false)]
    [InlineData(0.5f, 0.25f, true)]
    public void The_chance_roll_passes_for_a_draw_below_the_chance(float chance, float draw, bool passes)
    {
        // The fixed source has to be in place before RollChance is read, as that read makes the
        // draw.
        GameRandom.Source = new FixedDraw(draw);

        Assert.Equal(passes, new ItemReward { chance = chance }.RollChance);
    }

    [Fact]
    public void Names_and_icons_come_from_the_definitions_and_the_reward_icon_wins()
    {
        var own = new Texture("textures/own.png");
        // The order matters, as both checks below match by position. A random item takes the name
        // and icon of its table, and a key shares the chest's name but has the key icon. The last
        // two have their own icon, which wins, while the gem's name still comes from its
        // definition.
        var entries = new[]
        {
            new RewardEntry(GrantData.Currency(GrantData.Gold, 1, 1)),
            new RewardEntry(new ItemReward { id = GrantData.HeroTable, mode = ItemRewardMode.Random }),
            new RewardEntry(GrantData.Item(GrantData.Knight)),
            new RewardEntry(new ChestReward { id = GrantData.WoodenChest }),
            new RewardEntry(new ChestReward { id = GrantData.WoodenChest, isKey = true }),
            new RewardEntry(new StatReward { id = GrantData.Trophy, displayName = "Trophies", icon = own }),
            new RewardEntry(new CurrencyReward { id = GrantData.Gem, icon = own }),
        };

        Assert.Equal(["Gold", "Any hero", "Knight", "Wooden chest", "Wooden chest", "Trophies", "Gem"], entries.Select(entry => entry.DisplayName));
        Assert.Equal(
            ["textures/gold_big.png", "textures/any_hero.png", "textures/knight.png", "textures/chest.png", "textures/key.png", "textures/own.png", "textures/own.png"],
            entries.Select(entry => entry.Icon?.Path));
    }

    [Fact]
    public void An_undefined_id_gives_the_default_name_and_no_icon_and_a_later_definition_is_found()
    {
        var currency = new CurrencyReward { id = 77 };
        var item = new ItemReward { id = 77 };
        var chest = new ChestReward { id = 77 };

        Assert.Equal([BaseData.kDefaultText, BaseData.kDefaultText, BaseData.kDefaultText], new[] { currency.Name, item.DisplayName, chest.DisplayName });
        Assert.Null(currency.Icon);
        Assert.Null(item.Icon);
        Assert.Null(chest.Icon);

        // The icon was read as null just before, so finding it now shows that a failed icon lookup
        // is not remembered.
        GameDefinitionAsset.Ins!.currencies.Add(new CurrencyDefinition("Ruby") { id = 77, bigIcon = new Texture("textures/ruby.png") });
        Assert.Equal("textures/ruby.png", currency.Icon?.Path);
        Assert.Equal(BaseData.kDefaultText, currency.Name);
    }

    [Fact]
    public void Only_a_specific_item_entry_has_a_view_template()
    {
        // The template is set on the Hero definition, yet the entry must return the knight's own
        // UITemplate, which bears the item's name.
        ItemAsset.Ins!.FindDefinition("Hero")!.uiTemplate = SceneObject.CreateDetached("Hero card");

        var card = new RewardEntry(GrantData.Item(GrantData.Knight)).ItemObject;
        Assert.Same(ItemAsset.Ins.Find(GrantData.Knight)!.UITemplate, card);
        Assert.Equal("Knight", card?.Name);
        Assert.Null(new RewardEntry(new ItemReward { id = GrantData.HeroTable, mode = ItemRewardMode.Random }).ItemObject);
        Assert.Null(new RewardEntry(GrantData.Currency(GrantData.Gold, 1, 1)).ItemObject);
    }

    [Fact]
    public void A_cloned_reward_is_a_separate_copy_of_its_class()
    {
        var reward = new StatReward { id = GrantData.Trophy, value = 5, mode = StatRewardMode.Addition, displayName = "Trophies" };

        // IsType demands exactly StatReward, so a copy made as the base class would fail.
        var copy = Assert.IsType<StatReward>(reward.Clone());
        copy.value = 6;

        // value is read from the original, which must still be 5 after the copy was set to 6; the
        // other fields are read from the copy.
        Assert.Equal((GrantData.Trophy, 5, StatRewardMode.Addition, "Trophies"), (copy.id, reward.value, copy.mode, copy.displayName));
    }

    /// <summary>
    /// A reward class outside the chest, currency, item and stat kinds, needed to show that the
    /// sorting constructor passes over it.
    /// </summary>
    private sealed class OtherReward : BaseReward;
}
