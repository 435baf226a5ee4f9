/*
 * Checks how heroes get onto a board and what that costs: local buys, bot buys, requests that
 * travel through a room, and hero objects made by the other peer. The fixture's match starts with
 * 65 gold, and the first hero costs 6. A successful buy charges gold, raises the price by 2 and
 * fills a slot; on the main board it also shifts the draw weights and records the action. The
 * constructor subscribes a Recorder once the match has started, so notifications can be counted as
 * well as named.
 */
using Engine;
using game.battle;
using game.battle.board;
using game.battle.broker;
using game.network.client;
using game.network.packages;
using game.units.heroes;
using kolra;
using kolra.userdata;
using kolra.userdata.stats;

namespace Game.Tests.Battle;

public sealed class BoardPurchaseTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    /// <summary>
    /// One array of scope names per notification, so a single entry with three names means that one
    /// notice covered all three.
    /// </summary>
    private readonly List<string[]> _notifications = new();

    public BoardPurchaseTests()
    {
        _battle.StartMatch();
        _battle.Root.Observers.Subscribe(new Recorder(_notifications), BattleScopes.Gold, BattleScopes.Slot, BattleScopes.BuyCost);
    }

    public void Dispose() => _battle.Dispose();

    private CharacterController Main => _battle.Main;

    private string Template(int heroId) => Main.Deck!.GetIngameHero(heroId)!.template;

    [Fact]
    public void A_local_buy_pays_places_shifts_the_weights_notifies_once_and_records_the_slot()
    {
        _notifications.Clear();

        Assert.True(Main.TrySummonRandomSlot(102));

        var hero = Assert.Single(Main.Heroes);
        Assert.Equal(102, hero.HeroId);
        Assert.Same(hero, hero.slot!.Hero);
        Assert.DoesNotContain(hero.slot, Main.FreeSlots);
        // The first hero costs 6, so 65 falls to 59, and the next one will cost 8.
        Assert.Equal(59, Main.Gold);
        Assert.Equal(8, (int)Main.Deck!.Cost);
        // The bought hero loses 12 and each of the other four gains 3, so 102 falls to 88 and the
        // sum stays at 500. That makes the same hero less likely to be drawn next.
        Assert.Equal([103, 88, 103, 103, 103], Main.Deck.Weights.Select(w => w.weight));
        Assert.Equal([BattleScopes.Gold, BattleScopes.Slot, BattleScopes.BuyCost], Assert.Single(_notifications));
        var action = Assert.Single(Main.MatchData!.Actions);
        Assert.Equal((IngameActionType.BUY_HERO, 102, hero.slot.id), (action.Type, action.Hero, action.Slot));
    }

    [Fact]
    public void Setting_up_the_deck_starts_a_record_with_the_players_profile_map_skin_and_cards()
    {
        // Profile and skin are changed before the deck is set up again, because the new record
        // reads them at that moment.
        UserData.ProfileId = "P-123";
        UserStatIds.SetEquippedMapSkin(4);

        Main.InitDeck(_battle.Heroes, []);

        var record = Main.MatchData!;
        Assert.Equal(("P-123", 4, 0), (record.ProfileId, record.MapSkin, record.ActionCount));
        Assert.Equal(_battle.Heroes.Select(hero => hero.detailId), record.Deck.Select(card => card.Id));
    }

    [Fact]
    public void A_bot_buy_pays_and_places_but_leaves_the_weights_and_records_nothing()
    {
        var other = _battle.Other;

        Assert.True(other.TrySummon());

        Assert.Single(other.Heroes);
        Assert.Equal(59, other.Gold);
        Assert.Equal(8, (int)other.Deck!.Cost);
        // A buy on the other side costs the same, but its weights stay at 100 and it keeps no
        // match record.
        Assert.All(other.Deck.Weights, weight => Assert.Equal(100, weight.weight));
        Assert.Null(other.MatchData);
    }

    [Fact]
    public void Exactly_the_price_in_gold_buys_and_leaves_none_and_then_nothing_more_is_bought()
    {
        for (var i = 0; i < 5; i++)
        {
            Assert.True(Main.TrySummon());
        }
        // Five buys cost 6 + 8 + 10 + 12 + 14 = 50 and leave 15, one short of the sixth price of
        // 16. The broker reports the same refusal as 0.
        Assert.Equal(15, Main.Gold);

        Assert.False(Main.TrySummon());
        Assert.Equal(0, GameBroker.BuyRandomHero());

        Assert.Equal(5, Main.Heroes.Count);
        Assert.Equal(16, (int)Main.Deck!.Cost);
    }

    [Fact]
    public void A_board_without_a_free_slot_refuses_without_drawing()
    {
        var deck = Main.Deck!;
        foreach (var slot in Main.Slots.Skip(1))
        {
            // SpawnHero charges nothing and leaves the price alone, so fourteen slots fill up for
            // free and the one buy after the loop takes the last.
            Main.SpawnHero(101, slot, 1, local: true);
        }
        Assert.True(Main.TrySummon());
        var weights = deck.Weights.Select(w => (w.heroId, w.weight)).ToList();
        var gold = Main.Gold;

        Assert.False(Main.TrySummon());
        Assert.False(Main.TrySummonRandomSlot(101));

        Assert.Equal(weights, deck.Weights.Select(w => (w.heroId, w.weight)));
        // The gold would cover the price of 8, so the missing slot is what refuses. Unchanged
        // weights show that no hero was drawn before the check.
        Assert.Equal((gold, 8), (Main.Gold, (int)deck.Cost));
    }

    [Fact]
    public void Unknown_heroes_and_slots_that_are_not_free_are_refused_and_change_nothing()
    {
        using var log = Log.Capture();
        var taken = Main.Slots[0];
        Assert.True(Main.TryPlaceHero(101, taken));

        // An id outside the deck, an occupied slot and a null slot are refused in turn; the gold
        // still shows just the first purchase.
        Assert.False(Main.TryPlaceHero(999, Main.Slots[1]));
        Assert.False(Main.TryPlaceHero(101, taken));
        Assert.False(Main.TryPlaceHero(101, null));

        Assert.Single(Main.Heroes);
        Assert.Equal(59, Main.Gold);
    }

    [Fact]
    public void Online_the_buy_request_comes_back_and_the_hero_lands_on_a_slot_chosen_then()
    {
        var room = new FakeRoom { HoldEvents = true };
        _battle.Root.UseRoom(room);
        Main.online = true;
        Main.UserId = "player-7";

        // True here means that the request went out. Until it comes back no hero stands on the
        // board and no gold is spent.
        Assert.True(Main.TryPlaceHero(103, Main.Slots[0]));
        Assert.Empty(Main.Heroes);
        Assert.Equal(65, Main.Gold);
        var (code, content) = Assert.Single(room.Held);
        Assert.Equal(RoomEventCodes.Code13, code);
        // The request carries the owner key and the hero id but not the slot that was asked for,
        // so the board picks a free one on arrival.
        Assert.Equal(new object[] { StableHash.OfSigned("player-7"), 103 }, (object[])content!);

        room.Deliver();

        var hero = Assert.Single(Main.Heroes);
        Assert.Equal(103, hero.HeroId);
        Assert.Equal(59, Main.Gold);
        Assert.Equal(88, Main.Deck!.Weights.Single(w => w.heroId == 103).weight);
        Assert.Equal(hero.slot!.id, Assert.Single(Main.MatchData!.Actions).Slot);
    }

    [Fact]
    public void Online_two_requests_sent_before_either_returns_are_each_checked_on_arrival()
    {
        var room = new FakeRoom { HoldEvents = true };
        _battle.Root.UseRoom(room);
        Main.online = true;
        for (var i = 0; i < 6; i++)
        {
            // Nothing has been charged yet, so six requests pass the check made when sending,
            // although the gold pays for five heroes.
            Assert.True(Main.TrySummon());
        }

        room.Deliver();

        // Prices are checked again as each request arrives: five take 50 gold, and the sixth meets
        // a price of 16 with 15 left. Each hero gets a slot of its own because the slot is chosen
        // then too.
        Assert.Equal(5, Main.Heroes.Count);
        Assert.Equal(15, Main.Gold);
        Assert.Equal(5, Main.Heroes.Select(hero => hero.slot).Distinct().Count());
    }

    [Fact]
    public void A_buy_request_of_another_owner_key_is_left_to_its_own_peer()
    {
        var room = new FakeRoom();
        _battle.Root.UseRoom(room);

        // The key differs from this board's by 1, so the request is ignored although its shape and
        // hero id are valid.
        room.RaiseEventAll(RoomEventCodes.Code13, new object[] { Main.ownerKey + 1, 101 });

        Assert.Empty(Main.Heroes);
    }

    [Theory]
    [InlineData(FakeRoom.OtherActor, true)]
    [InlineData(1, false)]
    public void A_buy_request_for_this_board_counts_only_when_this_peer_raised_it_with_an_owner_key_and_a_hero_id(int sender, bool wellFormed)
    {
        var room = new FakeRoom();
        _battle.Root.UseRoom(room);

        // The first row sends a well-formed request from the other actor; the second sends one
        // whose hero id is a string. Either flaw alone must keep the hero off the board and the
        // gold at 65.
        room.Receive(RoomEventCodes.Code13, wellFormed ? new object[] { Main.ownerKey, 101 } : new object[] { Main.ownerKey, "101" }, sender);

        Assert.Empty(Main.Heroes);
        Assert.Equal(65, Main.Gold);
    }

    [Theory]
    [InlineData(7, 72)]
    [InlineData(-7, 65)]
    public void A_gold_event_pays_its_board_and_a_negative_amount_is_dropped(int gold, int expected)
    {
        var room = new FakeRoom();
        _battle.Root.UseRoom(room);

        room.Receive(RoomEventCodes.Code12, new object[] { Main.ownerKey, gold }, FakeRoom.OtherActor);
        // The same amount under a foreign key must not be paid here; if it were, the first row
        // would end at 79 and not 72.
        room.Receive(RoomEventCodes.Code12, new object[] { Main.ownerKey + 1, gold }, FakeRoom.OtherActor);

        Assert.Equal(expected, Main.Gold);
    }

    [Fact]
    public void A_hero_object_made_by_the_other_peer_stands_on_the_other_side()
    {
        var room = new FakeRoom();
        _battle.Root.UseRoom(room);

        // The package places hero 104 at star 2 in slot 5, and as it comes from the other peer it
        // lands on the board that mirrors that player.
        room.ArriveFromOtherPeer(Template(104), HeroPackage.Create(104, 1, 2, 5));

        var hero = Assert.Single(_battle.Other.Heroes);
        Assert.Equal((104, 2, 5), (hero.HeroId, hero.Grade, hero.slot!.id));
        Assert.DoesNotContain(hero.slot, _battle.Other.FreeSlots);
        Assert.Empty(Main.Heroes);
    }

    [Fact]
    public void A_networked_hero_whose_slot_is_taken_stays_unplaced_and_one_with_a_known_view_id_takes_over_its_place()
    {
        var room = new FakeRoom();
        _battle.Root.UseRoom(room);
        var first = room.ArriveFromOtherPeer(Template(104), HeroPackage.Create(104, 1, 2, 5))!;

        var second = room.ArriveFromOtherPeer(Template(103), HeroPackage.Create(103, 1, 1, 5))!;
        // Slot 5 already holds a hero with a different view id, so the newcomer exists but gets no
        // slot.
        Assert.Null(second.GetComponent<HeroController>()!.slot);

        var rejoined = PoolSystem.RequireObject(Template(104))!.GetComponent<HeroController>()!;
        // With the same view id it counts as the same hero coming back, so it may take slot 5 from
        // the old object, which leaves the list.
        rejoined.viewId = first.ViewId;
        Assert.True(_battle.Other.SetUpNetworkHero(rejoined, HeroPackage.Create(104, 1, 2, 5)));

        Assert.Equal(5, rejoined.slot!.id);
        Assert.DoesNotContain(first.GetComponent<HeroController>(), _battle.Other.Heroes);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_spawned_hero_is_hidden_and_paused_and_raises_the_best_star_only_from_2(int star, int bestStar)
    {
        var hero = Main.SpawnHero(105, Main.Slots[4], star, local: true)!;

        Assert.True(hero.IsPaused);
        Assert.All(hero.SceneObject.GetChildren(includeInactive: true), child => Assert.False(child.ActiveSelf));
        Assert.Equal(star, hero.Grade);
        // The best star follows the spawned star: 3 raises it to 3, while a star 1 hero leaves it
        // at 1. The gold stays at 65 because spawning is not buying.
        Assert.Equal(bestStar, Main.Deck!.GetIngameHero(105)!.maxStar);
        Assert.Equal(65, Main.Gold);
    }

    [Fact]
    public void A_deck_on_the_other_side_starts_no_record_and_notifies_nothing()
    {
        _notifications.Clear();

        _battle.Other.InitDeck(_battle.Heroes, []);

        // The match record and the gold, slot and cost notices belong to the main board alone.
        Assert.Null(_battle.Other.MatchData);
        Assert.Empty(_notifications);
    }

    [Fact]
    public void Prepare_drops_the_listeners_of_new_heroes()
    {
        var heard = 0;
        Main.onHeroCreate += _ => heard++;
        Main.TrySummon();
        // Prepare removes the listener, so of the two buys just the one before it is heard. Code
        // that listens for new heroes has to subscribe after Prepare.
        Main.Prepare();

        Main.TrySummon();

        Assert.Equal(1, heard);
    }

    [Fact]
    public void Clear_empties_the_slots_and_frees_them_again_and_stop_zeroes_the_gold()
    {
        Main.TrySummon();
        Main.TrySummon();

        Main.Stop();
        // Stop zeroes the gold and disables the board; Clear then takes away the heroes and
        // returns their slots to the free list.
        Main.Clear();

        Assert.Empty(Main.Heroes);
        Assert.All(Main.Slots, slot => Assert.Null(slot.Hero));
        Assert.Equal(Main.Slots.Count, Main.FreeSlots.Count);
        Assert.Equal(0, Main.Gold);
        Assert.False(Main.Enabled);
    }

    [Fact]
    public void The_sides_keys_and_ids_are_what_peers_agree_on()
    {
        Assert.Equal((0, 1), (Main.UnitId, _battle.Other.UnitId));
        Main.UserId = "abc";
        // Both peers compute the key from the user id with the same stable hash, so they agree on
        // it without exchanging it.
        Assert.Equal(StableHash.OfSigned("abc"), Main.ownerKey);
        Assert.Equal(15, Main.Slots.Count);
        Assert.Equal(2, Main.splines.Length);
        var empty = new SceneObject("Empty board").AddComponent<CharacterController>();
        // A board without slots counts as fully sealed, since there is no open slot to be found.
        Assert.True(empty.AllSlotsSealed);
    }

    private sealed class Recorder(List<string[]> journal) : global::kolra.util.IScopeObserver
    {
        /// <summary>
        /// The scopes arrive as a span, which cannot be kept in a list, so they are copied into an
        /// array.
        /// </summary>
        public void OnNotify(global::kolra.util.INotifySource source, ReadOnlySpan<string> scopes) => journal.Add(scopes.ToArray());
    }
}
