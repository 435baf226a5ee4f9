/*
 * Checks what a board does when heroes are dropped, merged, moved, swapped, selected, levelled and
 * removed, both locally and through a fake room. xUnit constructs the class anew for each test, so
 * a test starts with a fresh fixture whose match has already begun, and Dispose shuts its host
 * down. Place puts heroes straight on the board and DropOn plays the release of a drag. Results
 * are then read from the board's lists, from the last recorded action and from _merges, which
 * collects the flag of each merge event on the main board.
 */
using game.battle.board;
using game.core;
using game.network.client;
using game.network.packages;
using game.units.heroes;

namespace Game.Tests.Battle;

public sealed class BoardMergeTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    /// <summary>
    /// One entry per merge on the main board: false when the result keeps the merged heroes' id,
    /// true when it is another hero.
    /// </summary>
    private readonly List<bool> _merges = new();

    public BoardMergeTests()
    {
        // The decks must be dealt and the boards prepared before the listener is added, because
        // Prepare can drop listeners that were attached earlier.
        _battle.StartMatch();
        Main.onMergeHero += (_, _, _, changed) => _merges.Add(changed);
    }

    public void Dispose() => _battle.Dispose();

    private CharacterController Main => _battle.Main;

    private static GameConfig Config => GameConfig.Ins!;

    /// <summary>
    /// Takes the hero's data from the deck of the side it stands on, so the id must be in that
    /// deck. It bypasses buying: gold stays at 65 and the draw weights stay at 100, which the
    /// figures in the tests below rely on. The star is set after placing.
    /// </summary>
    private HeroController Place(int heroId, int slot, int star = 1, CharacterController? side = null)
    {
        side ??= Main;
        var hero = side.PlaceHero(side.Deck!.GetIngameHero(heroId)!.ToHeroData(), side.Slots[slot]);
        hero.SetStar(star);
        return hero;
    }

    private static bool DropOn(HeroController hero, ActorSlot slot)
    {
        // Released a little off the slot's centre, 0.1 along x and z, so the board has to find the
        // slot by nearness and not by an exact position. The callback's result tells whether the
        // drop was accepted.
        hero.Transform.Position = slot.Transform.Position + new System.Numerics.Vector3(0.1f, 0, 0.1f);
        return hero.onCheckReleaseHero!(hero);
    }

    private static bool Near(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 1e-3f;

    /// <summary>
    /// Sorted by hero id, so the five figures stand for 101 to 105 whatever order the deck keeps
    /// them in.
    /// </summary>
    private List<int> Weights => Main.Deck!.Weights.OrderBy(w => w.heroId).Select(w => w.weight).ToList();

    [Fact]
    public void Dropping_a_hero_on_its_equal_merges_them_into_the_next_star_and_records_both_slots()
    {
        var (dragged, target) = (Place(101, 0), Place(101, 1));

        Assert.True(DropOn(dragged, Main.Slots[1]));

        Assert.Equal([target], Main.Heroes);
        Assert.Equal(2, target.Grade);
        Assert.Equal(2, target.data.starMultiplier);
        Assert.Contains(Main.Slots[0], Main.FreeSlots);
        Assert.Equal(2, Main.Deck!.GetIngameHero(101)!.maxStar);
        Assert.Equal([false], _merges);
        var action = Main.MatchData!.Actions[^1];
        // A recorded slot value packs two slots: the one left in the low byte and the one reached
        // in the next. From 0 to 1 gives 0 + 256 = 256.
        Assert.Equal((IngameActionType.MERGE_HERO, 101, 0 | (1 << 8)), (action.Type, action.Hero, action.Slot));
    }

    /// <summary>
    /// Each row breaks one condition of a merge: a different id, a different star, and an equal
    /// pair that already stands at star 5.
    /// </summary>
    [Theory]
    [InlineData(102, 1, 1)]
    [InlineData(101, 2, 1)]
    [InlineData(101, 5, 5)]
    public void Heroes_of_another_id_another_star_or_at_the_top_star_do_not_merge(int targetId, int targetStar, int draggedStar)
    {
        var dragged = Place(101, 0, draggedStar);
        Place(targetId, 1, targetStar);

        Assert.False(DropOn(dragged, Main.Slots[1]));

        Assert.Equal(2, Main.Heroes.Count);
        Assert.Empty(_merges);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sealed_slot_on_either_side_of_a_merge_refuses_it(bool sealTarget)
    {
        var (dragged, target) = (Place(101, 0), Place(101, 1));
        // The row chooses which end is sealed, the target's slot 1 or the dragged hero's slot 0;
        // either one alone must leave both heroes at star 1.
        Main.Slots[sealTarget ? 1 : 0].SetSealed(true);

        DropOn(dragged, Main.Slots[1]);

        Assert.Equal(2, Main.Heroes.Count);
        Assert.Equal((1, 1), (dragged.Grade, target.Grade));
        Assert.Empty(_merges);
    }

    [Fact]
    public void A_merge_into_another_hero_replaces_the_target_and_shifts_the_weights_of_all_three()
    {
        var (dragged, target) = (Place(101, 0), Place(101, 1));
        // This callback supplies the id of the merge result when the draw is not random, here 103
        // for a pair of 101.
        Main.onGetHeroDetailId = () => 103;

        Main.MergeHeroes(dragged, target, random: false);

        var result = Assert.Single(Main.Heroes);
        Assert.Equal((103, 2), (result.HeroId, result.Grade));
        Assert.Same(result, Main.Slots[1].Hero);
        Assert.Equal([true], _merges);
        // Both merged heroes return weight and the result takes some. Each 101 gains 12 while the
        // other four lose 3, giving 124, 94, 94, 94, 94. Then 103 loses 12 while the others gain
        // 3, giving 127, 97, 82, 97, 97. The sum stays at 500.
        Assert.Equal([127, 97, 82, 97, 97], Weights);
        Assert.Equal(500, Weights.Sum());
    }

    [Fact]
    public void With_random_heroes_the_result_is_drawn_from_the_deck_with_the_boards_seeded_source()
    {
        Config.randomHero = true;
        var results = new List<int>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6 })
        {
            // Reseeding before each merge ties the drawn hero to the seed and to the weights left
            // by the earlier rounds.
            Main.SeedRandom(seed);
            var (dragged, target) = (Place(104, 0), Place(104, 1));
            Assert.True(DropOn(dragged, Main.Slots[1]));
            var result = Main.Slots[1].Hero!;
            results.Add(result.HeroId);
            Assert.Equal(2, result.Grade);
            // Clears slot 1 for the next round's pair; slot 0 was already freed by the merge.
            Main.RemoveHero(result);
        }

        Assert.Equal(results.Select(id => id != 104), _merges);
        // At least one of the six draws must differ from 104, or the comparison of flags above
        // would prove little.
        Assert.Contains(true, _merges);
        Assert.All(results, id => Assert.True(Main.Deck!.Contains(id)));
        Assert.Equal(500, Weights.Sum());
    }

    [Fact]
    public void A_drop_that_is_no_merge_moves_to_a_free_slot_only_when_heroes_may_change_slots()
    {
        var hero = Place(101, 0);
        Place(102, 1);
        // Slot 2 is free, yet the drop is refused because changing slots has not been allowed yet.
        Assert.False(DropOn(hero, Main.Slots[2]));

        Config.allowChangeSlot = true;
        // With the switch on, an occupied slot whose hero is no match still refuses, and the free
        // slot 2 accepts. The move is recorded as 0 + (2 << 8) = 512.
        Assert.False(DropOn(hero, Main.Slots[1]));
        Assert.True(DropOn(hero, Main.Slots[2]));

        Assert.Same(hero, Main.Slots[2].Hero);
        Assert.Null(Main.Slots[0].Hero);
        Assert.Contains(Main.Slots[0], Main.FreeSlots);
        Assert.DoesNotContain(Main.Slots[2], Main.FreeSlots);
        var action = Main.MatchData!.Actions[^1];
        Assert.Equal((IngameActionType.CHANGE_SLOT, 101, 0 | (2 << 8)), (action.Type, action.Hero, action.Slot));
    }

    [Fact]
    public void Two_equal_heroes_at_the_top_star_fall_through_to_the_move_test()
    {
        Config.allowChangeSlot = true;
        var dragged = Place(101, 0, 5);
        Place(101, 1, 5);

        // Star 5 rules out the merge, so the drop is judged as a move. Slot 1 is occupied and
        // refuses, while the free slot 3 takes the hero.
        Assert.False(DropOn(dragged, Main.Slots[1]));
        Assert.True(DropOn(dragged, Main.Slots[3]));
    }

    [Fact]
    public void A_hero_in_a_sealed_slot_is_not_moved_and_nothing_moves_into_a_sealed_slot()
    {
        var hero = Place(101, 0);
        // The two seals are tried one at a time: first on the slot being left, then, with that one
        // lifted, on the slot being entered. Either must stop the move by itself.
        Main.Slots[0].SetSealed(true);
        Main.MoveHeroToSlot(hero, Main.Slots[2]);
        Main.Slots[0].SetSealed(false);
        Main.Slots[2].SetSealed(true);
        Main.MoveHeroToSlot(hero, Main.Slots[2]);

        Assert.Same(hero, Main.Slots[0].Hero);
    }

    [Fact]
    public void A_swap_exchanges_the_slots_and_walks_both_heroes_there_over_a_fifth_of_a_second()
    {
        var (first, second) = (Place(101, 0), Place(102, 4));
        var (from, to) = (Main.Slots[0].Transform.Position, Main.Slots[4].Transform.Position);

        Main.SwapHeroes(first, second);

        // The slot references change at once, while the positions follow over time: the hero still
        // stands at its old place now, is on its way after 0.1 s and has arrived by 0.25 s.
        Assert.Equal((Main.Slots[4], Main.Slots[0]), (first.slot, second.slot));
        Assert.True(Near(from, first.Transform.Position));
        _battle.Host.RunSeconds(0.1);
        Assert.False(Near(to, first.Transform.Position));
        _battle.Host.RunSeconds(0.15);
        Assert.True(Near(to, first.Transform.Position));
        Assert.True(Near(from, second.Transform.Position));
        var action = Main.MatchData!.Actions[^1];
        Assert.Equal((IngameActionType.SWAP_HERO, 101, 0 | (4 << 8)), (action.Type, action.Hero, action.Slot));

        // After the swap slot 0 belongs to the second hero, so sealing it blocks the swap back and
        // the first hero stays in slot 4.
        Main.Slots[0].SetSealed(true);
        Main.SwapHeroes(first, second);
        Assert.Equal(Main.Slots[4], first.slot);
    }

    [Fact]
    public void Selecting_a_hero_dims_the_others_and_marks_its_equals_and_deselecting_undoes_both()
    {
        var (selected, equal, other) = (Place(101, 0), Place(101, 1), Place(102, 2));

        Main.SelectHero(selected);

        // The equal's slot is marked but the selected hero's own is not. Only the hero that cannot
        // merge is dimmed, to brightness 0.2 and grayscale 0.8; the equal keeps full brightness.
        Assert.True(Main.Slots[1].Mergeable);
        Assert.False(Main.Slots[0].Mergeable);
        Assert.Equal((0.2f, 0.8f), (other.Skins!.AdditionalData.brightness, other.Skins.AdditionalData.grayscale));
        Assert.Equal(1, equal.Skins!.AdditionalData.brightness);

        Main.SelectHero(null);

        Assert.All(Main.Slots, slot => Assert.False(slot.Mergeable));
        Assert.Equal((1f, 0f), (other.Skins.AdditionalData.brightness, other.Skins.AdditionalData.grayscale));
    }

    [Fact]
    public void Hovering_highlights_the_slot_under_the_dragged_hero_and_only_that_one()
    {
        var hero = Place(101, 0);
        hero.Transform.Position = Main.Slots[3].Transform.Position;
        hero.onHeroDragged!(hero);
        // The second drag step must clear slot 3 as well as light slot 4, otherwise two slots
        // would be highlighted.
        hero.Transform.Position = Main.Slots[4].Transform.Position;
        hero.onHeroDragged(hero);

        Assert.Same(Main.Slots[4], Main.HighlightedSlot);
        Assert.Equal([4], Main.Slots.Where(slot => slot.Highlighted).Select(slot => slot.id));
    }

    [Fact]
    public void A_paid_level_up_levels_the_cards_heroes_pays_records_and_reports()
    {
        var hero = Place(102, 0);
        var levelled = new List<int>();
        Main.onLevelUpHero += (_, list) => levelled.Add(list.Count);
        Main.onUpLevelHero += (_, level) => levelled.Add(level);
        // Starting from 65, this leaves 60 once the cost is paid: 65 + cost - 5 - cost.
        Main.AddGold(Config.FindLevelUpCost(2) - 5);

        Main.UpgradeHeroCard(102);

        Assert.Equal(60, Main.Gold);
        Assert.Equal(2, hero.data.level);
        // Order matters here: the first event passes the list of levelled heroes, one long, and
        // the second passes the new level 2.
        Assert.Equal([1, 2], levelled);
        var action = Main.MatchData!.Actions[^1];
        // A level-up belongs to a card and not to a slot, so the record carries -1.
        Assert.Equal((IngameActionType.LEVEL_UP_HERO, 102, -1), (action.Type, action.Hero, action.Slot));
    }

    [Fact]
    public void A_paid_level_up_without_heroes_on_the_board_costs_and_records_but_reports_nothing()
    {
        var reported = 0;
        Main.onUpLevelHero += (_, _) => reported++;
        Main.AddGold(Config.FindLevelUpCost(2));

        Main.UpgradeHeroCard(103);

        Assert.Equal(2, Main.Deck!.GetIngameHero(103)!.Level);
        Assert.Equal(65, Main.Gold);
        // The paid upgrade is recorded even though no hero stands on the board to be levelled.
        Assert.Single(Main.MatchData!.Actions);
        Assert.Equal(0, reported);
    }

    [Fact]
    public void A_card_at_the_level_cap_or_without_the_gold_refuses_and_charges_nothing()
    {
        var card = Main.Deck!.GetIngameHero(104)!;
        while (card.Level < Config.heroLevels.Count)
        {
            // UpgradeCard raises the level without payment, which is why the gold is still 65 at
            // the cap. Both kinds of upgrade are then tried once more and must change nothing.
            Main.UpgradeCard(104);
        }
        Main.UpgradeCard(104);
        Main.UpgradeHeroCard(104);
        Assert.Equal((Config.heroLevels.Count, 65), (card.Level, Main.Gold));

        // Leaves the board one gold short of the price: 65 + cost - 66 = cost - 1.
        Main.AddGold(Config.FindLevelUpCost(2) - 66);
        Main.UpgradeHeroCard(105);

        Assert.Equal((1, Config.FindLevelUpCost(2) - 1), (Main.Deck.GetIngameHero(105)!.Level, Main.Gold));
    }

    [Fact]
    public void A_mirror_side_pays_a_level_up_without_a_check_down_to_0()
    {
        var other = _battle.Other;
        // Brings the gold to 20, less than the level costs. The other side levels up regardless
        // and its gold stops at 0 instead of going negative.
        other.AddGold(-45);

        other.UpgradeHeroCard(101);

        Assert.Equal((0, 2), (other.Gold, other.Deck!.GetIngameHero(101)!.Level));
    }

    [Fact]
    public void Online_a_merge_completes_when_its_request_returns_and_the_star_up_reaches_the_other_peer()
    {
        // Holding events keeps the request in transit, so the state between sending and arrival
        // can be looked at.
        var room = new FakeRoom { HoldEvents = true };
        _battle.Root.UseRoom(room);
        Main.online = true;
        var (dragged, target) = (Place(101, 0), Place(101, 1));

        Main.MergeHeroesInSlots(dragged, target, 101);
        // Sending alone changes nothing. The request names the owner key, the two slots as bytes
        // and the id of the result, and the merge is carried out when it is delivered.
        Assert.Equal(2, Main.Heroes.Count);
        var (code, content) = Assert.Single(room.Held);
        Assert.Equal(new object[] { Main.ownerKey, (byte)0, (byte)1, 101 }, (object[])content!);

        room.Deliver();

        Assert.Equal([target], Main.Heroes);
        Assert.Equal(2, target.Grade);
        Assert.Equal([false], _merges);
        Assert.Equal(RoomEventCodes.Code5, room.Sent[^1].Code);
        var sent = Assert.IsType<HeroActionPackage>(room.Sent[^1].Content);
        // What the other peer receives is the target's slot 1 and its new star 2, enough to find
        // its copy and raise it.
        Assert.Equal((IngameActionType.MERGE_HERO, 101, (byte)1, (byte)2), (sent.action, sent.heroId, sent.firstArgument, sent.secondArgument));
        Assert.DoesNotContain(Main.MatchData!.Actions, action => action.Type == IngameActionType.MERGE_HERO);
    }

    [Fact]
    public void Online_a_merge_into_another_hero_creates_it_in_the_target_slot_at_the_next_star()
    {
        var room = new FakeRoom();
        _battle.Root.UseRoom(room);
        Main.online = true;
        var (dragged, target) = (Place(101, 0), Place(101, 1));

        Main.MergeHeroesInSlots(dragged, target, 105);

        // This room does not hold events, so the request has come back by the time the call
        // returns and the new hero already stands in slot 1.
        var result = Assert.Single(Main.Heroes);
        Assert.Equal((105, 2, Main.Slots[1]), (result.HeroId, result.Grade, result.slot));
        Assert.Equal([true], _merges);
    }

    [Fact]
    public void A_hero_action_of_the_other_peer_stars_up_or_levels_its_sides_copy()
    {
        var room = new FakeRoom();
        _battle.Root.UseRoom(room);
        var copy = Place(103, 6, side: _battle.Other);

        // The action names hero 103 in slot 6 and the star to reach, 3; the level-up names just
        // the card. Both change the copy on the other side, and no action is sent in answer.
        room.RaiseEventAll(RoomEventCodes.Code5, HeroActionPackage.MergeHero(103, 6, 3));
        room.RaiseEventAll(RoomEventCodes.Code5, HeroActionPackage.LevelUpHero(103));

        Assert.Equal((3, 2), (copy.Grade, copy.data.level));
        Assert.Empty(room.Sent);
    }

    [Fact]
    public void Removing_a_hero_frees_its_slot_clears_its_effects_and_destroys_its_room_object()
    {
        var room = new FakeRoom();
        _battle.Root.UseRoom(room);
        var hero = Place(101, 0);
        // A view id ties the hero to a room object, which has to be destroyed along with it. The
        // slot is sealed as well, to show that it still returns to the free list.
        hero.viewId = 12;
        Main.Slots[0].SetSealed(true);

        Main.RemoveHero(hero);

        Assert.Empty(hero.StatusEffects);
        Assert.Contains(Main.Slots[0], Main.FreeSlots);
        Assert.Equal([12], room.Destroyed);
    }
}
