using game.battle.heroes;
using game.effects.buffs;
using game.units.mobs;

namespace game.effects;

/// <summary>
/// A buff on an in-match deck card that adds its amounts to the card's bonus of its kind: flat and percent on the
/// attack, hit point, armour and magic resist bonuses, only their positive parts on the ability power bonus, the
/// percent on the other bonuses. <see cref="HeroAttributeBuffFactory"/> makes them.
/// </summary>
public sealed class DeckBuff : SimpleBuff<IngameHero>
{
    public DeckBuff(BuffType type, int flat, float percent)
        : base(flat, percent)
    {
        Type = type;
    }

    public BuffType Type { get; }

    /// <summary>Whether a deck card has a bonus for buffs of the kind.</summary>
    public static bool Supports(BuffType type) => type is >= BuffType.AttackDamage and <= BuffType.CritDefense and not BuffType.ManaGainOnHit;

    protected override void Apply(IngameHero card, int sign)
    {
        var flat = sign * this.flat;
        var percent = sign * this.percent;
        switch (Type)
        {
            case BuffType.AttackDamage: Add(ref card.attackBonus, flat, percent); break;
            case BuffType.AbilityPower: Add(ref card.abilityPowerBonus, sign * Math.Max(0, this.flat), sign * Math.Max(0, this.percent)); break;
            case BuffType.Heal: Add(ref card.healBonus, flat, percent); break;
            case BuffType.Armor: Add(ref card.armorBonus, flat, percent); break;
            case BuffType.MagicResist: Add(ref card.magicResistBonus, flat, percent); break;
            case BuffType.AttackSpeed: card.attackSpeedBonus += percent; break;
            case BuffType.CritChance: card.critChanceBonus += percent; break;
            case BuffType.CritDamage: card.critDamageBonus += percent; break;
            case BuffType.DamageReduce: card.damageReduceBonus += percent; break;
            case BuffType.DodgeChance: card.dodgeBonus += percent; break;
            case BuffType.CritBlock: card.critBlockBonus += percent; break;
            case BuffType.CritDefense: card.critDefenseBonus += percent; break;
            default: throw new InvalidOperationException($"A deck card has no bonus for {Type} buffs.");
        }
    }

    private static void Add(ref AttributeBonus bonus, int flat, float percent)
    {
        bonus.flat += flat;
        bonus.percent += percent;
    }
}
