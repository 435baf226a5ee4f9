/*
 * Covers three ways a buff travels: from a rune to its hero through the board's side buffs, from
 * the attribute factory onto a deck card, and on a missile that only reports its hit. The tests
 * record values while a buff is active, take it away, and compare again, so both the effect and
 * its clean removal are checked. All of them run on one match built by the fixture for each test.
 */
using System.Numerics;
using Engine;
using game.effects;
using game.effects.buffs;
using game.effects.bullets;
using game.units;
using game.units.mobs;

namespace Game.Tests.Effects.Buffs;

/// <summary>Side-wide buffs of a hero's runes, deck-card attribute buffs and the buff missile.</summary>
public sealed class SideAndCardBuffTests : IDisposable
{
    private readonly BuffFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_rune_side_buff_gives_its_hero_mana_per_kill_of_the_side_until_the_hero_leaves_the_board()
    {
        var rune = BuffFixture.Rune(new RuneEffectConfig { unitType = UnitType.Character, buff = BuffType.GainMana, flatValue = 15, eventType = BuffEventType.KillMob });
        var hero = _f.Place(_f.Board, 3, rune: rune);
        var other = _f.Place(_f.Board, 4);

        _f.Mob(2).TakeDamage(_f.Board, Units.MobFixture.Hit(5000));
        _f.Mob(3).TakeDamage(_f.Board, Units.MobFixture.Hit(5000));
        // Read before the hero leaves: two kills at 15 each give 30. Mana is then zeroed so that a
        // gain from the third kill could not hide behind the old amount.
        var mana = hero.data.mana;
        _f.Board.RemoveHero(hero);
        hero.data.mana = 0;
        _f.Mob(4).TakeDamage(_f.Board, Units.MobFixture.Hit(5000));

        Assert.Equal((30f, 0f, 0f), (mana, other.data.mana, hero.data.mana));
        Assert.Empty(_f.Board.SideBuffs);
    }

    /// <summary>
    /// For ability power a negative amount counts as 0, so -5 and 0.1 add only the 0.1, whereas
    /// attack damage takes the -5 as it is.
    /// </summary>
    [Theory]
    [InlineData(BuffType.AbilityPower, -5, 0.1f, 0, 0.1f)]
    [InlineData(BuffType.AbilityPower, 5, -0.1f, 5, 0f)]
    [InlineData(BuffType.AttackDamage, -5, 0.1f, -5, 0.1f)]
    public void A_card_buff_adds_its_amounts_and_the_ability_power_kind_only_its_positive_ones(BuffType type, int flat, float percent, int addedFlat, float addedPercent)
    {
        var card = _f.Board.Deck!.Cards.First();
        // A delegate, not a value, because the bonus has to be read afresh before, during and
        // after the buff.
        var bonus = () => type == BuffType.AbilityPower ? card.abilityPowerBonus : card.attackBonus;
        var before = bonus();
        var buff = HeroAttributeBuffFactory.Create(type, flat, percent)!;

        card.AddBuff(buff);
        // Adding the same buff again must not double its amounts, and the second removal below
        // must not subtract them twice; the final comparison with the starting bonus would expose
        // either.
        card.AddBuff(buff);
        var added = (bonus().flat - before.flat, bonus().percent - before.percent);
        card.RemoveBuff(buff);
        card.RemoveBuff(buff);

        Assert.Equal(addedFlat, added.Item1);
        Assert.Equal(addedPercent, added.Item2, 5);
        Assert.Equal(before, bonus());
    }

    [Fact]
    public void A_card_buff_of_a_kind_without_a_card_bonus_is_logged_and_not_made()
    {
        // Captures the log before the factory call, since the refusal shows only as a null result
        // and an error entry naming the kind.
        using var log = Log.Capture();

        Assert.Null(HeroAttributeBuffFactory.Create(BuffType.GainMana, 5, 0));
        Assert.True(log.Contains(LogLevel.Error, "GainMana"));
    }

    [Fact]
    public void A_buff_missile_reaching_a_mob_reports_the_hit_and_deals_no_damage()
    {
        var mob = _f.Mob(4);
        var hero = _f.Hero();
        var missile = new SceneObject("Buff missile").AddComponent<BuffMissle>();
        var hits = new List<MobController>();
        // Starts 0.05 from the mob's centre, so two host steps are enough to arrive. The 500
        // damage would show in the mob's 1000 hit points if the missile dealt it.
        missile.Launch(hero, mob, mob.Center.Position + new Vector3(0, 0, 0.05f), new DamageInfo(500, 500, DamageType.Magic, false, true, 0));
        // Attached before StartFlight so that the arrival cannot be missed.
        missile.onHitMob += hits.Add;
        missile.StartFlight();

        _f.Host.Step(2);

        Assert.Equal([mob], hits);
        Assert.Equal(1000, mob.Hp);
    }
}
