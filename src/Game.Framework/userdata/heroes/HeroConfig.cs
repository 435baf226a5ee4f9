using Engine;
using kolra.data;

namespace kolra.userdata.heroes;

/// <summary>
/// A hero's balance data: base combat values, growth exponents, skill descriptions and skins. The growth formulas
/// turn a card's rarity, level (grade), evolution stars (expert) and transcendence tier (hyperExpert) into its stats,
/// and the level curves give the experience and in-game-currency price of the next level. Formulas and in-match
/// values read the held copies that <see cref="InitProtected"/> makes.
/// </summary>
public partial class HeroConfig : DataAsset
{
    public const int defaultSkinId = 0;
    public const float kRarityDelta = 0.2f;
    public const float kPercentOnBase = 0.05f;
    public const int kGradeBaseExp = 100;
    public const double kGradeExpExponent = 1.899999976158142;
    public const double kDeltaExpPerGrade = 3.799999952316284;
    public const int kGradeBaseIGC = 50;
    public const double kGradeIGCExponent = 1.7999999523162842;
    public const double kDeltaPerGradeIGC = 2.5;

    /// <summary>The rarity steps of the level growth, by rarity.</summary>
    public static readonly IReadOnlyDictionary<HeroRarity, int> kRarityValues = new Dictionary<HeroRarity, int>
    {
        [HeroRarity.Undefined] = 0,
        [HeroRarity.B] = 0,
        [HeroRarity.C] = 1,
        [HeroRarity.R] = 2,
        [HeroRarity.SR] = 4,
        [HeroRarity.SSR] = 7,
    };

    public float attackDamage = 20f;
    public float attackSpeed = 0.5f;
    public int abilityPower;
    public float critChance = 0.05f;
    public float critDamage = 2f;
    public int heal = 100;
    public int armor;
    public int magicResist;
    public float dodgeChance;
    public float critBlock;
    public float critDefense;
    public int mana = 100;
    public int manaMob = 100;
    public int manaGain = 10;
    public ManaUseType useManaType = ManaUseType.Both;
    public int healUp = 20;
    public float moveSpeed = 0.774f;
    public float moveSpeedAdd = 0.01f;
    public SkillInfo skillInfo1 = new();
    public SkillInfo skillInfo2 = new();
    public AudioClip? appearSound;
    public List<SkinConfig> skinConfig = new();
    public float healExponent1 = 0.25f;
    public float healExponent2 = 0.4f;
    public float attackExponent1 = 0.2f;
    public float attackExponent2 = 0.3f;
    public float abilityPowerExponent1 = 0.2f;
    public float abilityPowerExponent2 = 0.3f;
    public float armorExponent1 = 0.15f;
    public float armorExponent2 = 0.25f;
    public float magicResistExponent1 = 0.15f;
    public float magicResistExponent2 = 0.25f;

    private bool _protectedFilled;

    public float ProtectedAttack { get; private set; }
    public ProtectedInt ProtectedAbilityPower { get; private set; }
    public ProtectedInt ProtectedMana { get; private set; }
    public ProtectedInt ProtectedManaMob { get; private set; }
    public ProtectedInt ProtectedManaGain { get; private set; }
    public ProtectedInt ProtectedHeal { get; private set; }
    public ProtectedInt ProtectedHealUp { get; private set; }
    public ProtectedInt ProtectedArmor { get; private set; }
    public ProtectedInt ProtectedMagicResist { get; private set; }
    public float ProtectedAttackSpeed { get; private set; }
    public float ProtectedCritChance { get; private set; }
    public float ProtectedCritDamage { get; private set; }
    public float ProtectedDodgeChance { get; private set; }
    public float ProtectedCritBlock { get; private set; }
    public float ProtectedCritDefense { get; private set; }
    public float ProtectedMoveSpeed { get; private set; }
    public float ProtectedMoveSpeedAdd { get; private set; }

    /// <summary>Bit 0 of <see cref="useManaType"/>: the hero fills its skill gauge on a board slot.</summary>
    public bool UseManaOnSlot => useManaType != ManaUseType.None && ((int)useManaType & 1) != 0;

    /// <summary>Bit 1 of <see cref="useManaType"/>: the hero fills its skill gauge as a mob on the road.</summary>
    public bool UseManaOnRoad => useManaType != ManaUseType.None && ((int)useManaType & 2) != 0;

    /// <summary>Fills the held copies from the editable fields once; later calls change nothing.</summary>
    public void InitProtected()
    {
        if (_protectedFilled)
        {
            return;
        }
        _protectedFilled = true;
        ProtectedAttack = attackDamage;
        ProtectedAbilityPower = abilityPower;
        ProtectedMana = mana;
        ProtectedManaMob = manaMob;
        ProtectedManaGain = manaGain;
        ProtectedHeal = heal;
        ProtectedHealUp = healUp;
        ProtectedArmor = armor;
        ProtectedMagicResist = magicResist;
        ProtectedAttackSpeed = attackSpeed;
        ProtectedCritChance = critChance;
        ProtectedCritDamage = critDamage;
        ProtectedDodgeChance = dodgeChance;
        ProtectedCritBlock = critBlock;
        ProtectedCritDefense = critDefense;
        ProtectedMoveSpeed = moveSpeed;
        ProtectedMoveSpeedAdd = moveSpeedAdd;
    }

    /// <summary>The level growth of a stat: 5 % of the base per level above 1, scaled by the rarity step.</summary>
    public static float GetDelta(float baseStat, HeroRarity rarity, int grade)
    {
        if (!kRarityValues.TryGetValue(rarity, out var step))
        {
            throw new ArgumentOutOfRangeException(nameof(rarity), rarity, "The rarity has no growth step.");
        }
        return baseStat * kPercentOnBase * (step * kRarityDelta + 1) * (grade - 1);
    }

    public int GetAttack(HeroRarity rarity, int grade, int expert, int hyperExpert) =>
        Grow(ProtectedAttack, attackExponent1, attackExponent2, rarity, grade, expert, hyperExpert);

    public int GetAbilityPower(HeroRarity rarity, int grade, int expert, int hyperExpert) =>
        Grow(ProtectedAbilityPower, abilityPowerExponent1, abilityPowerExponent2, rarity, grade, expert, hyperExpert);

    public long GetMaxHeal(HeroRarity rarity, int grade, int expert, int hyperExpert) =>
        Grow(ProtectedHeal, healExponent1, healExponent2, rarity, grade, expert, hyperExpert);

    public int GetArmor(HeroRarity rarity, int grade, int expert, int hyperExpert) =>
        Grow(ProtectedArmor, armorExponent1, armorExponent2, rarity, grade, expert, hyperExpert);

    public int GetMagicResist(HeroRarity rarity, int grade, int expert, int hyperExpert) =>
        Grow(ProtectedMagicResist, magicResistExponent1, magicResistExponent2, rarity, grade, expert, hyperExpert);

    /// <summary>The experience that level <paramref name="grade"/> takes: 100 at 0, then a rising sum per level.</summary>
    public static double GetNextGradeExp(int grade) => Curve(grade, kGradeBaseExp, kGradeExpExponent, kDeltaExpPerGrade);

    /// <summary>The in-game-currency price of level <paramref name="grade"/>: 50 at 0, then a rising sum per level.</summary>
    public static double GetNextGradeIGC(int grade) => Curve(grade, kGradeBaseIGC, kGradeIGCExponent, kDeltaPerGradeIGC);

    /// <summary>
    /// The stat at a growth state: the level growth times expert to the first exponent, plus the base, plus the
    /// transcendence term (second exponent × tier + 1) × tier, rounded halves to even.
    /// </summary>
    private static int Grow(float baseStat, float e1, float e2, HeroRarity rarity, int grade, int expert, int hyperExpert)
    {
        var delta = GetDelta(baseStat, rarity, grade);
        var transcendence = (e2 * hyperExpert + 1) * hyperExpert;
        var value = Math.Pow(expert, e1) * delta + baseStat + transcendence;
        return (int)Math.Round(value, MidpointRounding.ToEven);
    }

    /// <summary>The base plus, for every level g from 1 up, (floor(g / 10) + 1)^exponent × delta × (g − 1).</summary>
    private static double Curve(int grade, double baseValue, double exponent, double delta)
    {
        var value = baseValue;
        for (var g = 1; g <= grade; g++)
        {
            value += Math.Pow(Math.Floor(g / 10.0) + 1, exponent) * delta * (g - 1);
        }
        return value;
    }
}
