/*
 * Checks how a synergy tracker turns the active tier of a class into buffs on heroes, hero mobs
 * and deck cards, and how it takes them back. A tracker belongs to one side; the card count set on
 * it selects the tier, and the apply methods then pick the entries whose unit type and ally flag
 * fit the unit. Most tests drive a tracker directly, while the last goes through the boards, which
 * apply and end the effects as units join and leave. The shared config uses different amounts for
 * each case, so a total tells which entries were applied.
 */
using game.core;
using game.effects;
using game.effects.buffs;
using game.effects.buffs.mob;
using game.effects.synergy;
using game.units.heroes;
using kolra.userdata.heroes;

namespace Game.Tests.Effects.Buffs;

/// <summary>Class and origin synergy tiers turned into buffs on board heroes and mobs, with their ally rules and their end.</summary>
public sealed class SynergyBuffTests : IDisposable
{
    private readonly BuffFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static SynergyEffectDetail Effect(UnitType unit, BuffType type, int flat, bool ally) =>
        new() { unitType = unit, buff = type, flatValue = flat, ally = ally };

    /// <summary>One tier at two cards: attack for heroes (10 to allies, 1 to others) and armour for mobs (20 to allies, 2 to others).</summary>
    private static ClassEffectConfig Config(HeroClass heroClass = HeroClass.Slayer) => new()
    {
        Class = heroClass,
        details =
        [
            new()
            {
                // The tier needs a count of at least 2, so SetCount(2) turns it on and SetCount(1)
                // leaves the tracker without effects.
                activeCount = 2,
                effects =
                [
                    Effect(UnitType.Hero, BuffType.AttackDamage, 10, ally: true),
                    Effect(UnitType.Hero, BuffType.AttackDamage, 1, ally: false),
                    Effect(UnitType.Mob, BuffType.Armor, 20, ally: true),
                    Effect(UnitType.Mob, BuffType.Armor, 2, ally: false),
                    Effect(UnitType.Deck, BuffType.Armor, 5, ally: true),
                ],
            },
        ],
    };

    /// <summary>
    /// A mob walks the board of the side it attacks, so for the main side's tracker the mob on the
    /// other board is the ally and gets 20, while the one on the main board gets 2. Heroes are
    /// allies on their own board.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 1, 20, 2)]
    [InlineData(false, 1, 10, 2, 20)]
    public void Hero_and_mob_effects_reach_exactly_the_units_their_ally_flag_names(
        bool ownerIsMain, int mainHero, int otherHero, int mobOnOther, int mobOnMain)
    {
        var tracker = new SynergyEffectTracker(ownerIsMain, Config());
        tracker.SetCount(2);
        var heroes = (Main: _f.Place(_f.Board, 0), Other: _f.Place(_f.Other, 0));
        var mobs = (OnOther: _f.HeroMob(2, side: _f.Other), OnMain: _f.HeroMob(2));

        tracker.ApplyToHero(heroes.Main);
        tracker.ApplyToHero(heroes.Other);
        tracker.ApplyToMob(mobs.OnOther);
        tracker.ApplyToMob(mobs.OnMain);

        Assert.Equal((mainHero, otherHero), (heroes.Main.data.attackBonus.flat, heroes.Other.data.attackBonus.flat));
        Assert.Equal((mobOnOther, mobOnMain), (mobs.OnOther.data.armorBonus.flat, mobs.OnMain.data.armorBonus.flat));
        // One buff per hero shows that the two ally variants exclude each other and that mob and
        // deck entries stay away from heroes.
        Assert.All(new IBuffUnit[] { heroes.Main, heroes.Other }, hero => Assert.Single(((HeroController)hero).GetBuffs()));
    }

    [Fact]
    public void Ending_a_units_effects_removes_exactly_the_trackers_buffs_and_a_second_end_does_nothing()
    {
        var tracker = new SynergyEffectTracker(true, Config());
        tracker.SetCount(2);
        var hero = _f.Place(_f.Board, 0);
        var neighbour = _f.Place(_f.Board, 1);
        // A buff from outside the tracker, which has to survive when the tracker ends its own.
        var own = HeroBuffFactory.Create(new BuffConfig { buff = BuffType.AttackDamage, flatValue = 3 }, false, null)!;
        hero.AddBuff(own);
        tracker.ApplyToHero(hero);
        tracker.ApplyToHero(neighbour);

        tracker.EndEffectsFor(hero);
        // Captured between the two calls: of 3 + 10 attack only the hero's own 3 remains, and the
        // second call must leave it so.
        var afterFirst = (hero.data.attackBonus.flat, hero.GetBuffs().Count);
        tracker.EndEffectsFor(hero);

        Assert.Equal((3, 1), afterFirst);
        Assert.Equal([own], hero.GetBuffs());
        Assert.Equal(10, neighbour.data.attackBonus.flat);
        // Only the neighbour is still counted, so ending a unit's effects also drops the unit from
        // the tracker's books.
        Assert.Equal(1, tracker.UnitsWithEffects);
    }

    [Fact]
    public void A_hero_mobs_buffs_taken_off_are_renewed_on_the_next_mob_as_new_ones_and_a_new_tier_makes_its_own()
    {
        var config = Config();
        // The clone buff carries a deadline, which makes it visible whether a renewed buff starts
        // its time again.
        config.details[0].effects.Add(new() { unitType = UnitType.Mob, buff = BuffType.Clone, flatValue = 6, ally = true });
        config.details.Add(new() { activeCount = 3, effects = [Effect(UnitType.Mob, BuffType.Armor, 30, ally: true)] });
        var tracker = new SynergyEffectTracker(true, config);
        tracker.SetCount(2);
        var first = _f.HeroMob(2, side: _f.Other);
        tracker.ApplyToMob(first);
        // Copied to a list, because ending the effects empties the mob's own collection before the
        // comparison.
        var firstBuffs = first.Buffs.ToList();
        // Alters the buff's state on purpose; the renewed buff must be back at a gain of 1.
        first.Buffs.OfType<MobArmorBuff>().Single().StackGain = 4;
        tracker.EndEffectsFor(first);
        // Lets time pass so that a deadline left over from the first mob would differ from the
        // expected one, 6 seconds after the renewal.
        _f.Host.RunSeconds(3);

        var next = _f.HeroMob(2, side: _f.Other);
        tracker.ApplyToMob(next);
        var renewed = next.Buffs.ToList();
        // Both values are taken while the buffs are on the mob; ending the effects on the next
        // line removes the armour.
        var (armor, deadline) = (next.data.armorBonus.flat, Engine.Time.Now + 6);
        tracker.EndEffectsFor(next);
        // Moves to the tier for 3 cards, whose armour of 30 replaces the earlier 20 and does not
        // add to it. That tier makes its own buffs, so none from the first tier may appear on the
        // later mob.
        tracker.SetCount(3);
        var later = _f.HeroMob(2, side: _f.Other);
        tracker.ApplyToMob(later);

        // The next mob gets the first mob's buffs back, now bound to it, where a fresh set would
        // not compare equal.
        Assert.Equal(firstBuffs, renewed);
        Assert.All(renewed, buff => Assert.Same(next, buff.Mob));
        Assert.Equal(1, renewed.OfType<MobArmorBuff>().Single().StackGain);
        Assert.Equal(deadline, renewed.OfType<MobCloneBuff>().Single().CloneDeadline);
        Assert.Equal((0, 20, 30), (first.data.armorBonus.flat, armor, later.data.armorBonus.flat));
        Assert.DoesNotContain(later.Buffs, firstBuffs.Contains);
    }

    [Fact]
    public void Without_an_active_tier_a_tracker_puts_nothing_on_any_unit()
    {
        var tracker = new SynergyEffectTracker(true, Config());
        tracker.SetCount(1);
        var hero = _f.Place(_f.Board, 0);

        tracker.ApplyToHero(hero);
        // The mob and the card are included because the config has entries for both, so an empty
        // result comes from the inactive tier and not from a missing entry.
        tracker.ApplyToMob(_f.HeroMob(2, side: _f.Other));
        tracker.ApplyTo(_f.Board.Deck!.Cards.First());

        Assert.Equal(0, tracker.UnitsWithEffects);
        Assert.Empty(hero.GetBuffs());
    }

    [Fact]
    public void A_side_hands_its_member_synergy_to_heroes_and_hero_mobs_of_the_class_as_they_join_and_takes_it_back_as_they_leave()
    {
        var deck = _f.Mobs.Battle.Heroes.ToList();
        var heroClass = deck[0].heroClass;
        // Gives a second card the class of the first, so at least 2 members are certain and the
        // tier is reached.
        deck[1] = deck[1] with { heroClass = heroClass };
        var game = GameConfig.Ins!;
        // Drops any existing entry for the class first, leaving the test config as the only one,
        // and does so before the decks are set up below.
        game.classes.RemoveAll(entry => entry.Class == heroClass);
        game.classes.Add(Config(heroClass));
        _f.Board.InitDeck(deck, []);
        _f.Other.InitDeck(deck, []);
        var members = deck.Count(info => info.heroClass == heroClass);

        var member = _f.Place(_f.Board, 0, heroClass);
        var stranger = _f.Place(_f.Board, 1, HeroClass.NONE);
        var heroMob = _f.HeroMob(2, heroClass: heroClass, side: _f.Other);
        // The hero mob is joined by an explicit call here, whereas placing a hero on the board
        // already brings it its synergy buffs.
        _f.Other.JoinSynergies(heroMob);
        var joined = (member.data.attackBonus.flat, stranger.data.attackBonus.flat, heroMob.data.armorBonus.flat);
        _f.Board.RemoveHero(member);
        _f.Other.RemoveMob(heroMob, fromNetwork: false);

        // Both sides hold the same deck, so each unit gets the ally amount from its own side and
        // the other amount from the opponent: 10 + 1 attack for the hero and 20 + 2 armour for the
        // hero mob. The hero without a class gets nothing.
        Assert.Equal((11, 0, 22), joined);
        Assert.Empty(member.GetBuffs());
        Assert.Equal(0, heroMob.data.armorBonus.flat);
        // With the hero and the hero mob gone, the units still holding effects are as many as the
        // deck's cards of the class.
        Assert.Equal(members, _f.Board.Synergies!.GetClassSynergy(heroClass)!.UnitsWithEffects);
    }
}
