namespace game.units.mobs;

/// <summary>
/// The stats of a road unit, copied whole into its <see cref="MobController"/>: speed and its factors, kind, template,
/// reward, gate, 16-bit mana, 64-bit hit points, shields, armour and magic resist with their bonuses, and the
/// defensive chances. Status effects and buffs change the bonus fields while they run.
/// </summary>
public record struct MobData
{
    public float Speed;
    public MobController? template;
    public MobType Type;
    public string? templateKey;
    public float abilityPower;
    public int gold;
    public int gate;
    public short maxMana;
    public short mana;
    public bool usesMana;
    public long maxHp;
    public long currentHp;
    public int shield;
    public int magicShield;
    public int armor;
    public int magicResist;
    public float damageReduce;
    public float dodgeChance;
    public float critDefense;
    public float critResistance;
    public float minSpeed;
    public AttributeBonus armorBonus;
    public AttributeBonus magicResistBonus;
    public MultiplyValue SpeedMultiplier;
    public float damageReduceBonus;
    public float dodgeBonus;
    public float critDefenseBonus;
    public float critResistanceBonus;

    /// <summary>Base speed = speed; floor of the effective speed = a fifth of it.</summary>
    public void SetSpeed(float speed)
    {
        Speed = speed;
        minSpeed = 0.2f * speed;
    }

    public readonly float MoveSpeed => Math.Max(minSpeed, Speed * SpeedMultiplier.Product);

    public readonly float EffectiveArmor => armorBonus.Apply(armor);

    public readonly float EffectiveMagicResist => magicResistBonus.Apply(magicResist);

    /// <summary>(effective armour / 100 + 1) × (hit points + shield).</summary>
    public readonly float EffectiveHp => (EffectiveArmor / 100 + 1) * (currentHp + shield);

    /// <summary>(effective magic resist / 100 + 1) × (hit points + magic shield).</summary>
    public readonly float EffectiveMagicHp => (EffectiveMagicResist / 100 + 1) * (currentHp + magicShield);

    public readonly float DodgeChance => Math.Max(0, dodgeChance + dodgeBonus);

    public readonly float CritBlockChance => Math.Max(0, critDefense + critDefenseBonus);

    /// <summary>Fraction removed from a critical projectile hit, at most 0.8.</summary>
    public readonly float CritResistance => Math.Clamp(critResistance + critResistanceBonus, 0, 0.8f);

    public readonly float DamageReduction => damageReduce + damageReduceBonus;

    public readonly float AbilityPowerFactor => abilityPower / 100;
}
