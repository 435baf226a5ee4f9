using game.core;
using game.effects;
using game.heroes.cards;
using game.heroes.gear;
using game.playerdata;
using game.units.mobs;
using kolra.data;
using kolra.userdata.heroes;

namespace game.battle.heroes;

/// <summary>
/// One card of a side's deck during a match: the hero's combat values computed once from its <see cref="HeroInfo"/>
/// through the hero's configuration, with its equipment added; the in-match level the player raises with gold; the
/// highest star its board heroes reached; and the bonus fields deck buffs and synergies change while they apply.
/// Rounded values round halves to the even neighbour.
/// </summary>
public sealed class IngameHero : IBuffHolder<DeckBuff, IngameHero>, IBuffUnit
{
    /// <summary>The text after the definition's name in the card's label.</summary>
    public const string kNameSuffix = " (card)";

    /// <summary>The mana regeneration amount before equipment.</summary>
    public const float kBaseManaRegen = 10f;

    public readonly string name;
    public readonly int index;
    public readonly HeroDetail detail;
    public readonly HeroInfo info;
    public readonly HeroConfig config;
    public int maxStar = 1;
    public float attackSpeed;
    public float moveSpeed;
    public float moveSpeedAdd;
    public int level = 1;
    public ProtectedInt nextLevelCost;
    public ProtectedInt healUp;
    public ProtectedInt attack;
    public ProtectedInt abilityPower;
    public long maxHeal;
    public ProtectedInt armor;
    public ProtectedInt magicResist;
    public float critChance;
    public float critDamage;
    public float critBlock;
    public float critDefense;
    public ProtectedInt mana;
    public ProtectedInt manaMob;
    public float manaRegen = kBaseManaRegen;
    public AttributeBonus attackBonus;
    public AttributeBonus abilityPowerBonus;
    public float attackSpeedBonus;
    public float critChanceBonus;
    public float critDamageBonus;
    public AttributeBonus healBonus;
    public AttributeBonus armorBonus;
    public AttributeBonus magicResistBonus;
    public float damageReduceBonus;
    public float dodgeBonus;
    public float critBlockBonus;
    public float critDefenseBonus;
    public float earnBonus;
    public readonly List<DeckBuff> buffs = new();

    /// <summary>The pool key of the skin's in-match template.</summary>
    public readonly string template;

    /// <summary>The card of a deck position; the hero's configuration must be loaded.</summary>
    public IngameHero(int index, HeroInfo info)
    {
        detail = HeroDetail.FindById(info.detailId);
        config = detail.Config ?? throw new InvalidOperationException($"The configuration of hero {info.detailId} is not loaded.");
        name = detail.Name + kNameSuffix;
        this.index = index;
        this.info = info;
        template = config.GetSkinSampleKey(info.skinId);
        nextLevelCost = RequireGameConfig().FindLevelUpCost(2);
        attack = config.GetAttack(info.rarity, info.grade, info.expert, info.hyperExpert);
        abilityPower = config.GetAbilityPower(info.rarity, info.grade, info.expert, info.hyperExpert);
        maxHeal = config.GetMaxHeal(info.rarity, info.grade, info.expert, info.hyperExpert);
        armor = config.GetArmor(info.rarity, info.grade, info.expert, info.hyperExpert);
        magicResist = config.GetMagicResist(info.rarity, info.grade, info.expert, info.hyperExpert);
        attackSpeed = config.ProtectedAttackSpeed;
        mana = config.ProtectedMana;
        manaMob = config.ProtectedManaMob;
        moveSpeed = config.ProtectedMoveSpeed;
        moveSpeedAdd = config.ProtectedMoveSpeedAdd;
        healUp = config.ProtectedHealUp;
        critDamage = config.ProtectedCritDamage;
        critChance = config.ProtectedCritChance;
        critBlock = config.ProtectedCritBlock;
        critDefense = config.ProtectedCritDefense;
        AddEquipmentBonus(info.item1);
        AddEquipmentBonus(info.item2);
        AddEquipmentBonus(info.item3);
        earnBonus = info.Bonus;
    }

    /// <summary>Raised with the card after a level-up.</summary>
    public event Action<IngameHero> OnLevelUp = static _ => { };

    /// <summary>Raised with the card when its highest star rises.</summary>
    public event Action<IngameHero> OnMaxStarChanged = static _ => { };

    public UnitType UnitType => UnitType.Deck;

    public int UnitId => detail.id;

    public int HeroId => detail.id;

    public HeroClass HeroClass => info.heroClass;

    public HeroOrigin Origin => info.heroOrigin;

    public HeroTargetType TargetType => info.targetType;

    public bool IsNFT => info.isNFT;

    public int Level => level;

    public int NextLevelCost => nextLevelCost;

    public int Attack => Round((1 + attackBonus.percent) * (attack + attackBonus.flat));

    public int AbilityPower => Round((1 + abilityPowerBonus.percent) * (abilityPower + abilityPowerBonus.flat));

    public long Heal => RoundLong((1 + healBonus.percent) * (maxHeal + healBonus.flat));

    /// <summary>The hit points with the level's gain; the sum in 64-bit integers, the product in single precision.</summary>
    public long MaxHp => RoundLong((1 + healBonus.percent) * (maxHeal + healBonus.flat + (long)healUp * (level - 1)));

    public int Armor => Round((1 + armorBonus.percent) * (armor + armorBonus.flat));

    public int MagicResist => Round((1 + magicResistBonus.percent) * (magicResist + magicResistBonus.flat));

    public float AttackSpeed => attackSpeed * (attackSpeedBonus + 1);

    public float CritChance => critChance + critChanceBonus;

    public float CritDamage => critDamage + critDamageBonus;

    public float CritBlock => critBlock + critBlockBonus;

    public float CritDefense => critDefense + critDefenseBonus;

    public int Mana => mana;

    public int ManaMob => manaMob;

    public float ManaRegen => manaRegen;

    /// <summary>
    /// Adds the loaded configuration of the equipment definition: its positive fractions to the percentage bonuses,
    /// attack speed and critical damage to their bonuses, mana to the regeneration; an unknown or unloaded piece adds nothing.
    /// </summary>
    public void AddEquipmentBonus(int equipmentId)
    {
        if (EquipmentDetail.Find(equipmentId).Config is not { } piece)
        {
            return;
        }
        attackBonus.percent += Positive(piece.protectedAttackDamage);
        abilityPowerBonus.percent += Positive(piece.protectedSpellPower);
        healBonus.percent += Positive(piece.protectedHeal);
        armorBonus.percent += Positive(piece.protectedArmor);
        magicResistBonus.percent += Positive(piece.protectedMagicResist);
        manaRegen += Positive(piece.protectedMana);
        attackSpeedBonus += Positive(piece.protectedAttackSpeed);
        critDamageBonus += Positive(piece.protectedCritDamage);
    }

    /// <summary>Raises the level by one below the level cap, takes the next level's cost and raises <see cref="OnLevelUp"/>.</summary>
    public void LevelUp()
    {
        if (level >= Hero.MaxLevel)
        {
            return;
        }
        level++;
        nextLevelCost = RequireGameConfig().FindLevelUpCost(level + 1);
        OnLevelUp(this);
    }

    /// <summary>A board hero of this card takes its level and the level-scaled attack and ability power.</summary>
    public void ApplyLevelTo(ref HeroData data)
    {
        data.level = level;
        data.SetLevelAttack(level * Attack);
        data.SetLevelAbilityPower(level * AbilityPower);
    }

    /// <summary>Raises the highest star to <paramref name="star"/> when it is higher.</summary>
    public void RaiseMaxStar(int star)
    {
        if (maxStar >= star)
        {
            return;
        }
        maxStar = star;
        OnMaxStarChanged(this);
    }

    /// <summary>Attaches the buff and keeps it, once.</summary>
    public void AddBuff(DeckBuff buff)
    {
        if (buffs.Contains(buff))
        {
            return;
        }
        buff.Attach(this);
        buffs.Add(buff);
    }

    /// <summary>Takes a buff of the card off and reverts it; any other buff is ignored.</summary>
    public void RemoveBuff(DeckBuff buff)
    {
        if (buffs.Remove(buff))
        {
            buff.Detach();
        }
    }

    /// <summary>The start values of a board hero's combat record from this card.</summary>
    public HeroData ToHeroData()
    {
        var data = new HeroData
        {
            config = config,
            template = template,
            serverId = detail.GetServerId,
            heroId = HeroId,
            heroClass = info.heroClass,
            heroOrigin = info.heroOrigin,
            targetType = info.targetType,
            rune1 = info.rune1,
            rune2 = info.rune2,
            rune3 = info.rune3,
            attack = Attack,
            abilityPower = AbilityPower,
            level = level,
            attackSpeed = attackSpeed,
            critChance = CritChance,
            critDamage = CritDamage,
            useManaOnSlot = config.UseManaOnSlot,
            maxMana = Mana,
            manaRegen = (byte)ManaRegen,
        };
        data.levelAttack = level * data.attack;
        data.levelAbilityPower = level * data.abilityPower;
        data.attackSpeedBonus.percent = attackSpeedBonus;
        return data;
    }

    public override string ToString() => name;

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static long RoundLong(float value) => (long)MathF.Round(value, MidpointRounding.ToEven);

    private static float Positive(float value) => value > 0 ? value : 0;

    private static GameConfig RequireGameConfig() =>
        GameConfig.Ins ?? throw new InvalidOperationException("The game configuration is not loaded.");
}
