using game.units.mobs;
using kolra.userdata.heroes;

namespace game.battle.heroes;

/// <summary>
/// The combat record of a hero on a board slot: identity, runes, plain and level-scaled stats, star and mana, and the
/// bonus fields that buffs and status effects add to and take from. Rounded queries round halves to the even neighbour.
/// </summary>
public struct HeroData
{
    public HeroConfig? config;
    public string template;
    public int serverId;
    public int heroId;
    public HeroClass heroClass;
    public HeroOrigin heroOrigin;
    public HeroTargetType targetType;
    public int rune1;
    public int rune2;
    public int rune3;
    public int attack;
    public int abilityPower;
    public int level;
    public byte star;
    public int starMultiplier;
    public float mana;
    public float skillMultiplier;
    public int levelAttack;
    public int levelAbilityPower;
    public float attackSpeed;
    public float critChance;
    public float critDamage;
    public bool useManaOnSlot;
    public int maxMana;
    public byte manaRegen;
    public AttributeBonus attackBonus;
    public AttributeBonus abilityPowerBonus;
    public AttributeBonus attackSpeedBonus;
    public AttributeBonus manaRegenBonus;
    public float attackSpeedSuppression;
    public float critChanceBonus;
    public float critDamageBonus;
    public int loseHealDamageFlat;
    public float loseHealDamage;
    public float maxHealDamage;
    public float armorPenetration;
    public float magicResistPenetration;
    public bool skillsCanCrit;

    public HeroData()
    {
        template = string.Empty;
        level = 1;
        star = 1;
        starMultiplier = 1;
        skillMultiplier = 1;
    }

    public HeroConfig? Config
    {
        readonly get => config;
        set => config = value;
    }

    public string Template
    {
        readonly get => template;
        set => template = value;
    }

    public readonly int Level => level;

    /// <summary>The buffed attack, never below the plain attack.</summary>
    public readonly int DamageBonusValue =>
        (int)Math.Round(Math.Max(attack, Factor(attackBonus) * attack + attackBonus.flat), MidpointRounding.ToEven);

    public readonly float AttackDamage => Math.Max(0, Factor(attackBonus) * levelAttack * starMultiplier + attackBonus.flat);

    public readonly float AbilityDamage =>
        Math.Max(0, Factor(abilityPowerBonus) * levelAbilityPower * starMultiplier + abilityPowerBonus.flat);

    /// <summary>The ability damage for a skill's base figure of 1 %; a skill multiplies it by its figure.</summary>
    public readonly float ScaledDamage => AbilityDamage * skillMultiplier / 100;

    /// <summary>Attacks per second, never below 0.1.</summary>
    public readonly float AttackSpeed =>
        Math.Max(0.1f, (1 - attackSpeedBonus.reduction) * attackSpeed * (attackSpeedBonus.percent * (1 - attackSpeedSuppression) + 1));

    public readonly float CritChance => Math.Max(0, critChance + critChanceBonus);

    public readonly float CritMultiplier => Math.Max(1, critDamage + critDamageBonus);

    public readonly int MaxMana => maxMana;

    public readonly byte ManaRegen => (byte)(manaRegen + manaRegenBonus.flat);

    public readonly bool NameContains(string text) => template.Contains(text, StringComparison.Ordinal);

    public void ResetMana() => mana = 0;

    public void SetLevelAttack(int value) => levelAttack = value;

    public void SetLevelAbilityPower(int value) => levelAbilityPower = value;

    private static float Factor(AttributeBonus bonus) => Math.Max(0, 1 + bonus.percent);
}
