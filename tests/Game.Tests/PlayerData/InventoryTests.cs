/*
 * Exercises the local inventory through its static lookups and its shared instance, on an ItemData
 * host with a small item asset. The tests cover how a load reconciles saved items with the asset,
 * how amounts clamp and notify, how copies are told apart by distinct stats, and how ids, unlocks
 * and chest keys behave. Many of them attach handlers or reset the dirty flag just before the call
 * under test, so that what is recorded comes from that call alone. ItemData.Restart saves and
 * starts a second run when persistence matters.
 */
using game.heroes.cards;
using Game.Tests.Framework;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.userdata;
using kolra.userdata.heroes;
using kolra.userdata.items;
using static Game.Tests.PlayerData.ItemData;

namespace Game.Tests.PlayerData;

/// <summary>The player's items: reconciliation with the item asset, amounts, distinct copies, kinds, unlocks and keys.</summary>
public sealed class InventoryTests : IDisposable
{
    private readonly ItemData _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_load_drops_items_whose_detail_is_gone_gives_each_active_detail_its_plain_item_and_keeps_item_classes()
    {
        var first = Inventory;
        // Orphan names definition 77, which the asset does not define, so its detail is dropped at
        // load. Archer's detail stays but is inactive, so it has no item yet.
        Assert.DoesNotContain(ItemAsset.Ins!.items, detail => detail.id == Orphan);
        Assert.Equal([Knight, FireRune, Snow], first.items.Keys.Order());
        Assert.IsType<Hero>(first.items[Knight]);
        Assert.Equal((1L, false), (first.items[Knight].Amount, first.items[Knight].Locked));
        Assert.True(first.items[Snow].Locked);
        Assert.Equal(1, first.items[FireRune].GetStat(RuneLevel).AsInt);
        // Knight's detail gives this stat the value 7, yet the item reads -1. Level, the stat
        // marked savable in the definitions, does take its value from the detail.
        Assert.Equal(-1, first.items[Knight].GetStat(521940434).AsInt);
        first.items[Knight].AddAmount(2);

        // Removes the fire rune's detail and swaps Archer's inactive flag for an initial amount of
        // 4. Replace leaves the text as it is when nothing matches, so these literals must stay
        // identical to those in DefaultItems. The asset is set before Restart because Restart
        // carries the current overrides into the next run.
        SetItems(DefaultItems
            .Replace("""{"id": 201, "name": "Fire rune", "definitionId": 2, "stats": [{"id": 30, "name": "Level", "value": 1}]},""", "")
            .Replace("\"active\": false", "\"initAmount\": 4"));
        _data.Restart();

        var second = Inventory;
        Assert.Equal([Knight, Archer, Snow], second.items.Keys.Order());
        var knight = Assert.IsType<Hero>(second.items[Knight]);
        // The 3 is the saved 1 + 2, so a load does not reset an existing item to its initial
        // amount. Archer is new in this run and does start from its initial 4.
        Assert.Equal(3, knight.Amount);
        Assert.Equal(4, second.items[Archer].Amount);
        Assert.Equal([Knight, Archer], UserInventory.FindAll<Hero>()!.Select(hero => hero.Id).Order());
    }

    [Fact]
    public void An_inactive_detail_has_no_item_until_it_is_asked_for_and_a_missing_detail_is_a_null_reference()
    {
        Assert.Null(UserInventory.Find<Item>(Archer));

        var archer = UserInventory.FindOrCreate<Hero>(Archer);

        Assert.Same(archer, UserInventory.FindOrCreate<Hero>(Archer));
        Assert.Contains(archer, UserInventory.FindAll<Hero>()!);
        // The rune exists but is not a Hero, so the typed lookup gives null instead of a failed
        // cast.
        Assert.Null(UserInventory.Find<Hero>(FireRune));
        Assert.Contains("12345", Assert.Throws<NullReferenceException>(() => UserInventory.FindOrCreate<Item>(12345)).Message);
    }

    /// <summary>
    /// The columns are capacity, start, gain, end and reported change. 4 + 3 stops at capacity 5
    /// and reports 1; 2 - 5 stops at 0 and reports -2. Capacity -1 sets no limit, so 4 + 1000 gives
    /// 1004. With capacity 0 and no gain the amount stays 4 and is not cut to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 3, 5, 1)]
    [InlineData(5, 2, -5, 0, -2)]
    [InlineData(-1, 4, 1000, 1004, 1000)]
    [InlineData(0, 4, 0, 4, 0)]
    public void An_amount_is_clamped_to_the_capacity_and_reports_the_change_that_was_made(int capacity, int start, int gain, int end, int change)
    {
        Detail(Knight).capacity = capacity;
        var knight = UserInventory.Find<Hero>(Knight)!;
        // Writing the field sets the start value directly, before any handler is attached, so the
        // lists below hold just what AddAmount raises.
        knight.amount = start;
        var events = new List<string>();
        Inventory.onItemAdded += (item, delta, apply) => events.Add($"added {item.Id} {delta} {apply}");
        Inventory.onItemRemoved += (item, delta, apply) => events.Add($"removed {item.Id} {delta} {apply}");
        Inventory.onItemUpdated += item => events.Add($"updated {item.Id}");
        var scopes = new List<string>();
        Inventory.Subscribe("Hero", _ => scopes.Add("Hero"), false);
        Inventory.Subscribe("101", _ => scopes.Add("101"), false);
        Inventory.dirty = false;

        knight.AddAmount(gain, UnitApplyType.Bundle);

        Assert.Equal(end, knight.Amount);
        var expected = change switch
        {
            > 0 => new[] { $"added 101 {change} Bundle" },
            < 0 => [$"removed 101 {change} Bundle"],
            _ => [],
        };
        // A change of zero raises neither added nor removed, but the update event, both scopes and
        // the dirty flag still follow. The kind's scope is told before the scope of the single
        // item.
        Assert.Equal([.. expected, "updated 101"], events);
        Assert.Equal(["Hero", "101"], scopes);
        Assert.True(Inventory.dirty);
    }

    [Fact]
    public void Distinct_copies_are_created_once_then_found_and_are_told_apart_by_their_stats()
    {
        var level3 = new[] { new DistinctStat(RuneLevel, 3) };

        var created = UserInventory.FindOrCreate<Item>(FireRune, level3);
        var found = UserInventory.FindOrCreate<Item>(FireRune, level3);
        var level4 = UserInventory.FindOrCreate<Item>(Detail(FireRune), [new DistinctStat(RuneLevel, 4)]);

        Assert.Same(created, found);
        Assert.NotSame(created, level4);
        Assert.NotEqual(FireRune, created.Id);
        Assert.Equal(3, created.GetStat(RuneLevel).AsInt);
        Assert.Same(created, Inventory.items[created.Id]);
        // The three copies are the plain rune at level 1 and the ones created at levels 3 and 4.
        // The repeated request for level 3 added nothing.
        Assert.Equal(3, Inventory.distinctItems[FireRune].Count);
        // An empty stat list selects the plain item. The lookups below return null instead of
        // creating a copy: no rune has level 9, runes have no stat 77, and the knight item reads
        // -1 for ServerId even though its detail says 7.
        Assert.Same(UserInventory.Find<Item>(FireRune), UserInventory.FindByDetail<Item>(FireRune, Array.Empty<DistinctStat>()));
        Assert.Null(UserInventory.FindByDetail<Item>(FireRune, [new DistinctStat(RuneLevel, 9)]));
        Assert.Null(UserInventory.FindByDetail<Item>(FireRune, [new DistinctStat(77, 3)]));
        Assert.Null(UserInventory.FindByDetail<Hero>(Knight, [new DistinctStat(521940434, 7)]));
    }

    [Fact]
    public void A_drawn_id_already_in_use_is_drawn_again_and_a_used_custom_id_is_refused_without_change()
    {
        // Id 0 asks for a drawn id. The script offers 101 first, which the knight holds, so a
        // second draw has to supply 4242.
        using (ScriptedRandom.Install(Knight, 4242))
        {
            Assert.Equal(4242, UserInventory.Create<Item>(FireRune, 0).Id);
        }
        Assert.Equal(Knight, UserInventory.Find<Hero>(Knight)!.DetailId);

        // A copy of the map taken before the refused call; comparing against the live map would
        // pass whatever had changed. Id -1 further down is accepted as a custom id and does not
        // trigger a draw.
        var before = Inventory.items.ToDictionary();
        Assert.Throws<ArgumentException>(() => UserInventory.Create<Item>(FireRune, Knight));

        Assert.Equal(before, Inventory.items);
        Assert.IsType<Hero>(Inventory.items[Knight]);
        Assert.Equal(-1, UserInventory.Create<Item>(FireRune, -1).Id);
    }

    [Fact]
    public void A_kind_with_no_item_has_no_list_and_a_removed_kind_has_an_empty_one()
    {
        // The rune and the skin can be read through Find<Item>, but no definition is named Item
        // and the result is null, not an empty list. Callers must handle both, since RemoveAll
        // leaves an empty list behind.
        Assert.Null(UserInventory.FindAll<Item>());
        Assert.NotNull(UserInventory.FindAll<Hero>(hero => hero.Amount > 0));

        UserInventory.RemoveAll<Hero>();

        Assert.Empty(UserInventory.FindAll<Hero>()!);
        Assert.Null(UserInventory.Find<Hero>(Knight));
        Assert.Equal([FireRune, Snow], Inventory.items.Keys.Order());
    }

    [Fact]
    public void An_unlock_frees_the_items_waiting_for_the_condition_and_one_for_another_condition_changes_nothing()
    {
        var conditions = UnlockContentAsset.Ins!;
        Inventory.dirty = false;

        // No content waits for condition 2. That case and a null condition both give an empty
        // result and leave the inventory clean, so no needless save is caused.
        Assert.Empty(Inventory.UnlockItems(conditions.FindCondition(2)));
        Assert.Empty(Inventory.UnlockItems(null));
        Assert.False(Inventory.dirty);

        var unlocked = Inventory.UnlockItems(conditions.FindCondition(TrophyCondition));

        Assert.Equal([Snow], unlocked.Select(item => item.Id));
        Assert.False(UserInventory.Find<Item>(Snow)!.Locked);
        Assert.True(Inventory.dirty);
    }

    [Fact]
    public void A_stat_reaching_a_condition_unlocks_its_items_once_through_the_game_action_hub()
    {
        var batches = new List<List<Item>>();
        Inventory.onItemsUnlocked += batches.Add;
        // The handler is initialised before the stat changes, so it can react to the change. 12
        // passes the 10 of TrophyCondition but not the 20 of condition 2, and the unlock must
        // arrive as a single batch.
        CoreHandler.Ins.Init();

        Assert.True(UserData.SetStat(Trophy, 12));

        Assert.Equal([Snow], Assert.Single(batches).Select(item => item.Id));
        Assert.False(UserInventory.Find<Item>(Snow)!.Locked);
    }

    [Fact]
    public void Keys_never_go_below_zero_and_report_each_change()
    {
        var events = new List<string>();
        Inventory.onChestKeyAdded += (key, delta, apply) => events.Add($"added {key.ChestId} {delta} {apply}");
        Inventory.onChestKeyRemoved += (key, delta, _) => events.Add($"removed {key.ChestId} {delta}");
        Inventory.onChestKeyUpdated += key => events.Add($"updated {key.Amount}");
        // Without a type argument this overload works on chest keys. The handlers are already
        // attached, so the expected list also proves that creating a key raises no event.
        var key = UserInventory.FindOrCreate(5);
        Assert.Same(key, UserInventory.Find(5));

        key.AddAmount(2, UnitApplyType.Bundle);
        // 2 - 5 stops at 0, so the reported change is -2 and not the -5 asked for. Adding 0
        // afterwards raises the update event alone.
        key.AddAmount(-5);
        key.AddAmount(0);

        Assert.Equal(0, key.Amount);
        Assert.Equal(["added 5 2 Bundle", "updated 2", "removed 5 -2", "updated 0", "updated 0"], events);
        Assert.Equal([key], Inventory.ChestKeys);
    }

    [Fact]
    public void Enum_values_parse_once_and_a_name_that_is_no_value_reads_zero()
    {
        var knight = Detail(Knight);
        knight.enums = [new EnumDetail { id = 5, name = "SR" }, new EnumDetail { id = 6, name = "Wizard?" }];

        Assert.Equal(HeroRarity.SR, knight.Type<HeroRarity>(5));
        // A successful parse is remembered, so renaming the value has no effect on later reads. A
        // failed parse is not: "Wizard?" reads as the default, and the valid name set afterwards
        // is picked up.
        knight.enums[0].name = "C";
        Assert.Equal(HeroRarity.SR, knight.Type<HeroRarity>(5));
        Assert.Equal(default, knight.Type<HeroClass>(6));
        knight.enums[1].name = nameof(HeroClass.Assasin);
        Assert.Equal(HeroClass.Assasin, knight.Type<HeroClass>(6));
        Assert.Equal(0, UserInventory.Find<Hero>(Knight)!.GetEnum(5));
    }
}
