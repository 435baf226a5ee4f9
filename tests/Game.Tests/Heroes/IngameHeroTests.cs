/*
 * Checks how an in-match card combines the fixture's configuration with a HeroInfo, and how
 * equipment, level-ups, stars and deck buffs change the result. Bonuses are kept on the card apart
 * from the base values, as flat and percent parts for attack, so tests can set them directly and
 * then read the computed stat. The board test follows the values one step further, into the data a
 * hero on the board receives.
 */
using game.battle.heroes;
using game.effects;
using game.heroes.gear;
using game.playerdata;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>The in-match card: its stats from the growth state, equipment, level-ups, stars and deck buffs.</summary>
public sealed class IngameHeroTests : IDisposable
{
    private readonly HeroFixture _data = new(new HeroConfig { attackDamage = 101, heal = 101, healUp = 20, armor = 8, mana = 90, manaMob = 70 });

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Grade 1 and expert 1 add no growth, so the default card shows the configured 101 unchanged.
    /// </summary>
    private static IngameHero Card(HeroInfo? info = null) =>
        new(2, info ?? new HeroInfo(HeroFixture.HeroId) { grade = 1, expert = 1, heroClass = HeroClass.Hunter });

    /// <summary>
    /// Both rows are needed: rounding halves up would also turn 151.5 into 152, but would make 155
    /// of 154.5.
    /// </summary>
    [Theory]
    [InlineData(101, 152)] // 151.5 goes to the even 152
    [InlineData(103, 154)] // 154.5 goes to the even 154
    public void Attack_and_hit_points_with_half_again_round_halves_to_even(int value, int expected)
    {
        // The configuration is changed before the card is built, because a new card already takes
        // values from it.
        _data.Config.attackDamage = value;
        _data.Config.heal = value;
        var card = Card();
        card.attackBonus.percent = 0.5f;
        card.healBonus.percent = 0.5f;

        Assert.Equal(expected, card.Attack);
        Assert.Equal(expected, card.MaxHp);
        Assert.Equal(expected, card.Heal);
    }

    [Fact]
    public void A_new_card_takes_its_growth_stats_held_values_and_the_level_2_cost()
    {
        // Grade 2 raises attack and hit points only; armor and the two mana values stay at the
        // configured 8, 90 and 70.
        var card = Card(new HeroInfo(HeroFixture.HeroId) { grade = 2, expert = 1, rarity = HeroRarity.B, original = true });

        Assert.Equal((106, 106L, 8, 90, 70, 10f), (card.Attack, card.maxHeal, card.Armor, card.Mana, card.ManaMob, card.ManaRegen)); // 101 + 5.05
        Assert.Equal((1, 1, 150, 2f), (card.Level, card.maxStar, card.NextLevelCost, card.earnBonus));
        Assert.Equal((HeroFixture.HeroId, UnitType.Deck, "Knight (card)"), (card.UnitId, card.UnitType, card.ToString()));
    }

    [Fact]
    public void Levels_rise_to_the_cap_with_their_costs_and_hit_points_grow_by_heal_up()
    {
        var card = Card();
        var raised = 0;
        card.OnLevelUp += _ => raised++;
        Assert.Equal(card.Heal, card.MaxHp);

        // Two level-ups add healUp twice: 101 + 2 * 20 = 141 hit points at level 3.
        card.LevelUp();
        card.LevelUp();
        Assert.Equal((3, 600, 101L + 40), (card.Level, card.NextLevelCost, card.MaxHp));

        // Only three of these ten calls take effect, from level 3 to the cap of 6. The rest raise
        // no event, hence 2 + 3 = 5 events.
        for (var i = 0; i < 10; i++)
        {
            card.LevelUp();
        }
        Assert.Equal((6, 900, 5), (card.Level, card.NextLevelCost, raised)); // the last row of six stays the next cost
    }

    [Fact]
    public void Equipment_adds_its_positive_values_and_two_pieces_of_a_kind_add_up()
    {
        HeroFixture.Equip(11, new EquipmentConfig { attackSpeed = 0.1f, mana = 5, attackDamage = 0.15f, armor = -0.1f });
        HeroFixture.Equip(12, new EquipmentConfig { attackSpeed = 0.1f, critDamage = 0.3f });

        // The third slot names a piece that this test gives no configuration, and the totals must
        // come out without it.
        var card = Card(new HeroInfo(HeroFixture.HeroId) { grade = 1, expert = 1, item1 = 11, item2 = 12, item3 = 13 });

        // The two pieces sum to 0.2, which acts as a fraction of the base speed of 0.5: 0.5 * 1.2
        // = 0.6. The stat panel of the card detail adds such values instead.
        Assert.Equal(0.6f, card.AttackSpeed, 5);
        Assert.Equal(15f, card.ManaRegen);
        Assert.Equal(0.15f, card.attackBonus.percent);
        // The negative armor of piece 11 is dropped, so neither the bonus nor the armor falls.
        Assert.Equal((0f, 8), (card.armorBonus.percent, card.Armor));
        Assert.Equal(2.3f, card.CritDamage, 5);
    }

    [Fact]
    public void The_highest_star_rises_only_upwards_with_one_event_per_rise()
    {
        var card = Card();
        var raised = 0;
        card.OnMaxStarChanged += _ => raised++;

        // Only the first call raises the star; an equal or a lower value changes nothing and sends
        // no event.
        card.RaiseMaxStar(2);
        card.RaiseMaxStar(2);
        card.RaiseMaxStar(1);

        Assert.Equal((2, 1), (card.maxStar, raised));
    }

    [Fact]
    public void A_deck_buff_applies_once_and_its_removal_takes_away_what_it_added()
    {
        var card = Card();
        var buff = new DeckBuff(BuffType.AttackDamage, 9, 0.1f);
        var speed = new DeckBuff(BuffType.AttackSpeed, 0, 0.2f);

        card.AddBuff(buff);
        card.AddBuff(buff);
        card.AddBuff(speed);
        // The flat part is added before the percentage: (101 + 9) * 1.1 = 121. The other order
        // would give 101 * 1.1 + 9 = 120.1, and a buff counted twice would give more.
        Assert.Equal(((9, 0.1f), 121, 0.6f), ((card.attackBonus.flat, card.attackBonus.percent), card.Attack, card.AttackSpeed));

        // Removing a buff the card does not hold must change nothing. That covers the armor buff,
        // which was never added, and the second removal of the attack buff, which would otherwise
        // push the bonus below zero.
        card.RemoveBuff(new DeckBuff(BuffType.Armor, 5, 0));
        card.RemoveBuff(buff);
        card.RemoveBuff(buff);

        Assert.Equal((0, 0f, 101), (card.attackBonus.flat, card.attackBonus.percent, card.Attack));
        Assert.Equal([speed], card.buffs);
    }

    [Fact]
    public void A_board_hero_takes_the_cards_values_and_its_level_scaled_attack()
    {
        var card = Card(new HeroInfo(HeroFixture.HeroId) { grade = 1, expert = 1, heroClass = HeroClass.Hunter, rune2 = 21 });
        card.attackBonus.percent = 1f;
        card.attackSpeedBonus = 0.5f;

        var data = card.ToHeroData();
        // A bonus of 1 doubles the attack to 202. The attack speed is handed over as its base of
        // 0.5 with the bonus beside it, not multiplied in.
        Assert.Equal((HeroFixture.HeroId, HeroFixture.ServerId, HeroClass.Hunter, 21, 202, 1, 202), (data.heroId, data.serverId, data.heroClass, data.rune2, data.attack, data.level, data.levelAttack));
        Assert.Equal((0.5f, 0.5f, (byte)10, 90), (data.attackSpeed, data.attackSpeedBonus.percent, data.manaRegen, data.maxMana));

        card.LevelUp();
        // Updates the existing data through the reference after a level-up; at level 2 the level
        // attack is twice 202.
        card.ApplyLevelTo(ref data);
        Assert.Equal((2, 404), (data.level, data.levelAttack));
    }

    [Fact]
    public void A_card_of_a_hero_without_a_loaded_configuration_is_refused()
    {
        // The constructor throws for an id without a configuration, so no card without base stats
        // can come into being.
        Assert.Throws<InvalidOperationException>(() => new IngameHero(0, new HeroInfo(404)));
    }
}
