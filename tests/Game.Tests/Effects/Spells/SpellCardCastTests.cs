/*
 * Follows a spell card from SpellCardCaster to its effect on a board, both offline and through a
 * fake room. Offline the effect lands at once; online a cast travels as an event carrying spell
 * id, target side's owner key and spell data, and the effect depends on whose board this peer
 * owns. Mana and move speed serve as evidence, since Mana Surge fills the hero and Haste speeds up
 * mobs. Further tests inject malformed events, repeat casts across matches and check how targets
 * are drawn.
 */
using Engine;
using game.battle.board;
using game.effects.spells;
using game.network.client;
using game.network.packages;
using game.units;
using game.units.heroes;
using game.units.mobs;
using Game.Tests.Battle;

namespace Game.Tests.Effects.Spells;

/// <summary>Casting the delivered spell cards offline and over a room, and the room's checks of a cast that arrives.</summary>
public sealed class SpellCardCastTests : IDisposable
{
    /// <summary>
    /// These are card ids. Events carry the card's SpellId instead, so tests convert through Card
    /// first.
    /// </summary>
    private const int kManaSurge = 5005;
    private const int kHaste = 5003;
    private const int kSeal = 5002;

    private readonly BattleFixture _battle = new();
    private readonly FakeRoom _room = new();

    /// <summary>
    /// The match must be running before a test places heroes or mobs, and the wait holds each test
    /// back until the card configs have loaded.
    /// </summary>
    public SpellCardCastTests()
    {
        _battle.StartMatch();
        _battle.Main.UserId = "main-player";
        _battle.Other.UserId = "other-player";
        _battle.Host.Wait(SpellCardCatalog.LoadConfigsAsync);
    }

    public void Dispose() => _battle.Dispose();

    private CharacterController Main => _battle.Main;

    private CharacterController Other => _battle.Other;

    /// <summary>
    /// Throws with the id, so a card missing from the data is reported here and not as a null
    /// reference later.
    /// </summary>
    private static SpellCardDetail Card(int id) => SpellCardDetail.FindById(id) ?? throw new InvalidOperationException($"No spell card {id}.");

    private HeroController Hero(CharacterController side, int slot) =>
        side.PlaceHero(side.Deck!.GetIngameHero(101)!.ToHeroData(), side.Slots[slot]);

    private MobController Mob(CharacterController side)
    {
        var mob = new SceneObject("Mob").AddComponent<MobController>();
        mob.SetData(new MobData { maxHp = 1000, Speed = 1 });
        side.LaunchMob(mob, 0, 2);
        return mob;
    }

    private static float Speed(MobController mob) => mob.data.MoveSpeed;

    [Fact]
    public void The_catalog_lists_the_active_cards_spell_ids_and_finds_a_card_by_its_spell_id()
    {
        var ids = SpellCardCatalog.SpellIds;

        Assert.Equal(SpellCardDetail.All.Count(card => card.Active), ids.Count);
        // Rules out duplicates, which the comparison of counts above would not notice.
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Equal(kHaste, SpellCardDetail.FindBySpellId(Card(kHaste).SpellId)?.Id);
        Assert.Null(SpellCardDetail.FindBySpellId(-5));
        Assert.All(SpellCardDetail.All, card => Assert.NotNull(card.Config));
    }

    [Fact]
    public void Offline_an_opponent_card_acts_at_once_on_the_bot_board_and_a_player_card_on_the_own_board()
    {
        var mob = Mob(Other);
        var ownMob = Mob(Main);
        var hero = Hero(Main, 0);
        var before = (Speed(mob), Speed(ownMob));

        SpellCardCaster.Cast(Main, Card(kHaste));
        SpellCardCaster.Cast(Main, Card(kManaSurge));

        Assert.True(Speed(mob) > before.Item1);
        // Haste is aimed at the opponent, so the caster's own mob must keep its speed.
        Assert.Equal(before.Item2, Speed(ownMob));
        Assert.Equal(50, hero.data.mana);
    }

    [Fact]
    public void Online_a_player_card_applies_on_the_own_board_only_when_the_event_comes_back()
    {
        _battle.Root.UseRoom(_room);
        // Holding events opens a gap between sending and receiving, in which the mana must still
        // be 0.
        _room.HoldEvents = true;
        var hero = Hero(Main, 0);

        SpellCardCaster.Cast(Main, Card(kManaSurge));
        Assert.Equal(0, hero.data.mana);
        var (code, content) = Assert.Single(_room.Held);
        Assert.Equal(RoomEventCodes.Code17, code);
        // Compares only the spell id and the owner key; the spell data behind them is left out.
        Assert.Equal(new object[] { Card(kManaSurge).SpellId, Main.ownerKey }, ((object[])content!)[..2]);

        _room.Deliver();
        Assert.Equal(50, hero.data.mana);
    }

    [Fact]
    public void Online_the_other_peers_cast_applies_on_its_board_copy_as_the_mirror_and_on_the_own_board_for_real()
    {
        _battle.Root.UseRoom(_room);
        // For this peer, Other's board is a copy of one that the other player runs. A cast there
        // is only mirrored, so the copied hero's mana stays at 0.
        var copyHero = Hero(Other, 0);
        var ownMob = Mob(Main);
        var before = Speed(ownMob);

        _room.Receive(RoomEventCodes.Code17, new object[] { Card(kManaSurge).SpellId, Other.ownerKey, new SpellDataCustom() });
        _room.Receive(RoomEventCodes.Code17, new object[] { Card(kHaste).SpellId, Main.ownerKey, new SpellDataCustom() });

        Assert.Equal(0, copyHero.data.mana);
        Assert.True(Speed(ownMob) > before);
    }

    [Fact]
    public void Online_an_opponent_card_shows_only_the_mirror_on_the_casters_peer()
    {
        _battle.Root.UseRoom(_room);
        var mob = Mob(Other);
        var before = Speed(mob);

        SpellCardCaster.Cast(Main, Card(kHaste));

        // The real speed change belongs to the opponent's own peer, so the local copy must stay as
        // it was.
        Assert.Equal(before, Speed(mob));
    }

    [Fact]
    public void A_forged_cast_is_dropped_for_an_unknown_side_an_unknown_spell_too_many_targets_or_a_second_cast_of_the_card()
    {
        _battle.Root.UseRoom(_room);
        var hero = Hero(Main, 0);
        var mana = Card(kManaSurge).SpellId;
        using var log = Log.Capture();

        // The four bad events are, in order, an owner key of neither side, an unknown spell id,
        // three targets for the seal card and a payload without spell data.
        _room.Receive(RoomEventCodes.Code17, new object[] { mana, 12345, new SpellDataCustom() });
        _room.Receive(RoomEventCodes.Code17, new object[] { -9, Main.ownerKey, new SpellDataCustom() });
        _room.Receive(RoomEventCodes.Code17, new object[] { Card(kSeal).SpellId, Main.ownerKey, new SpellDataCustom { targets = [0, 1, 2] } });
        _room.Receive(RoomEventCodes.Code17, new object[] { mana, Main.ownerKey });
        Assert.Equal(0, hero.data.mana);
        Assert.DoesNotContain(Main.Slots, slot => slot.Sealed);

        // The first valid cast must still work, which shows that the dropped events did not use up
        // the card. The second is refused, so the mana ends at 50.
        _room.Receive(RoomEventCodes.Code17, new object[] { mana, Main.ownerKey, new SpellDataCustom() });
        _room.Receive(RoomEventCodes.Code17, new object[] { mana, Main.ownerKey, new SpellDataCustom() });

        Assert.Equal(50, hero.data.mana);
        // Four malformed events and one repeated cast make five warnings.
        Assert.Equal(5, log.Lines.Count(line => line.Level == LogLevel.Warning && line.Message.Contains("spell", StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void The_next_match_takes_a_card_cast_again()
    {
        _battle.Root.UseRoom(_room);
        var mana = new object[] { Card(kManaSurge).SpellId, Main.ownerKey, new SpellDataCustom() };
        _room.Receive(RoomEventCodes.Code17, mana);

        // Stopping and preparing both sides begins a new match, which clears the record of cards
        // already cast.
        foreach (var side in new[] { Main, Other })
        {
            side.Stop();
            side.Prepare();
        }
        // Placed only after the reset, so its 50 mana can come only from the second event.
        var hero = Hero(Main, 0);
        _room.Receive(RoomEventCodes.Code17, mana);

        Assert.Equal(50, hero.data.mana);
    }

    /// <summary>
    /// One slot drawn three times gives 4, 4, 4, so picks may repeat. The other cases give no
    /// bytes, because the side has no such target, the count is 0 or the kind is NONE.
    /// </summary>
    [Theory]
    [InlineData(SpellTargetKind.SLOT, 3, 1, 0, new byte[] { 4, 4, 4 })]
    [InlineData(SpellTargetKind.MOB, 2, 9, 0, new byte[0])]
    [InlineData(SpellTargetKind.SLOT, 0, 9, 0, new byte[0])]
    [InlineData(SpellTargetKind.HERO, 0, 9, 2, new byte[0])]
    [InlineData(SpellTargetKind.BOSS, 3, 9, 2, new byte[0])]
    [InlineData(SpellTargetKind.NONE, 3, 9, 2, new byte[0])]
    public void Picking_targets_draws_count_bytes_of_the_kind_and_stops_on_a_side_without_any(
        SpellTargetKind kind, int count, int slots, int heroes, byte[] expected)
    {
        for (var i = 0; i < heroes; i++)
        {
            Hero(Other, i);
        }
        // Only a value of 1 trims the slots, leaving slot 4 so that the random draw has one
        // possible result. The 9 in the other cases leaves them untouched.
        if (slots == 1)
        {
            Other.Slots.RemoveAll(slot => slot.id != 4);
        }

        var payload = SpellCardCaster.PickTargets(Other, kind, count);

        Assert.Equal(expected, payload.targets);
    }

    [Fact]
    public void Hero_picks_carry_the_low_byte_of_a_network_view_id()
    {
        var hero = Hero(Other, 0);
        hero.viewId = 0x1234;

        var payload = SpellCardCaster.PickTargets(Other, SpellTargetKind.HERO, 2);

        // Each pick is one byte, so 0x1234 is cut to 0x34; two picks from a single hero repeat it.
        Assert.Equal(new byte[] { 0x34, 0x34 }, payload.targets);
    }
}
