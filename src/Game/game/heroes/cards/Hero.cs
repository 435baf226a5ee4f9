using System.Text.Json.Serialization;
using Engine;
using game.core;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace game.heroes.cards;

/// <summary>
/// One hero card the player owns: a distinct item of the hero kind whose detail is the hero definition, keeping the
/// stat and enum values of its gear slots, target type, class and origin; its growth state (grade, expert, hyperExpert), the backend's token and hire attributes, rarity,
/// earn bonus, energy and gear score. Stats read through the definition's <see cref="HeroConfig"/>.
/// </summary>
public sealed partial class Hero : Item
{
    public const int kEquipment1Stat = 962046701;
    public const int kEquipment2Stat = 1795238366;
    public const int kEquipment3Stat = 1782766843;
    public const int kRune1Stat = 1510288230;
    public const int kRune2Stat = 1435541027;
    public const int kRune3Stat = 136520328;
    public const int kTargetTypeEnum = HeroDetail.kTargetTypeEnum;
    public const int kClassEnum = HeroDetail.kClassEnum;
    public const int kOriginEnum = HeroDetail.kOriginEnum;

    /// <summary>The tag of a novice token card.</summary>
    public const int kNoviceTag = 8000;

    /// <summary>The tag of a hired card.</summary>
    public const int kHiredTag = 6868;

    /// <summary>The value of an empty gear slot on a card built from the backend, and of a slot the card does not keep.</summary>
    public const int kEmptySlot = kMissingStat;

    /// <summary>The text the token identifiers and the record id start with.</summary>
    public const string kNoRecord = "";

    public int tag;
    public bool isNFT;
    public string tokenId = kNoRecord;
    public string nftTokenId = kNoRecord;
    public bool original;
    public string recordId = kNoRecord;
    public float bonus;
    public int gearScore;
    public int grade = 1;
    public int expert = 1;
    public int hyperExpert;
    public DateTime rentDate;
    public int nftNoviceLevel;
    public int dayWillReturn;
    public HeroRarity rarity = HeroRarity.C;
    public int energy;

    private HeroDetail? _detail;

    /// <summary>The definition, found from the detail id on first use and then kept.</summary>
    [JsonIgnore]
    public new HeroDetail Detail => _detail ??= HeroDetail.FindById(detailId);

    [JsonIgnore]
    public string Name => Detail.Name;

    [JsonIgnore]
    public Texture? Icon => Detail.Icon;

    [JsonIgnore]
    public HeroConfig? Config => Detail.Config;

    [JsonIgnore]
    public int GetServerId => Detail.GetServerId;

    [JsonIgnore]
    public string DescriptionTerm => Detail.DescriptionTerm;

    [JsonIgnore]
    public int Equipment1 { get => GetStat(kEquipment1Stat).AsInt; set => SetStat(kEquipment1Stat, value); }

    [JsonIgnore]
    public int Equipment2 { get => GetStat(kEquipment2Stat).AsInt; set => SetStat(kEquipment2Stat, value); }

    [JsonIgnore]
    public int Equipment3 { get => GetStat(kEquipment3Stat).AsInt; set => SetStat(kEquipment3Stat, value); }

    [JsonIgnore]
    public int Rune1 { get => GetStat(kRune1Stat).AsInt; set => SetStat(kRune1Stat, value); }

    [JsonIgnore]
    public int Rune2 { get => GetStat(kRune2Stat).AsInt; set => SetStat(kRune2Stat, value); }

    [JsonIgnore]
    public int Rune3 { get => GetStat(kRune3Stat).AsInt; set => SetStat(kRune3Stat, value); }

    [JsonIgnore]
    public HeroTargetType TargetType { get => (HeroTargetType)GetEnum(kTargetTypeEnum); set => SetEnum(kTargetTypeEnum, (byte)value); }

    [JsonIgnore]
    public HeroClass Class { get => (HeroClass)GetEnum(kClassEnum); set => SetEnum(kClassEnum, (byte)value); }

    [JsonIgnore]
    public HeroOrigin Origin { get => (HeroOrigin)GetEnum(kOriginEnum); set => SetEnum(kOriginEnum, (byte)value); }

    [JsonIgnore]
    public int Attack => RequireConfig().GetAttack(rarity, grade, expert, hyperExpert);

    [JsonIgnore]
    public int AbilityPower => RequireConfig().GetAbilityPower(rarity, grade, expert, hyperExpert);

    [JsonIgnore]
    public int Armor => RequireConfig().GetArmor(rarity, grade, expert, hyperExpert);

    [JsonIgnore]
    public int MagicResist => RequireConfig().GetMagicResist(rarity, grade, expert, hyperExpert);

    [JsonIgnore]
    public long MaxHeal => RequireConfig().GetMaxHeal(rarity, grade, expert, hyperExpert);

    [JsonIgnore]
    public float AttackSpeed => RequireConfig().ProtectedAttackSpeed;

    /// <summary>The experience the next level takes, rounded half away from zero.</summary>
    [JsonIgnore]
    public int NextGradeExp => (int)Math.Round(HeroConfig.GetNextGradeExp(grade + 1), MidpointRounding.AwayFromZero);

    /// <summary>The in-game-currency price of the next level, rounded half away from zero.</summary>
    [JsonIgnore]
    public int NextGradeIGC => (int)Math.Round(HeroConfig.GetNextGradeIGC(grade + 1), MidpointRounding.AwayFromZero);

    /// <summary>The level cap: the number of rows of the game configuration's hero level table.</summary>
    public static int MaxLevel => GameConfig.Ins?.heroLevels.Count ?? 0;

    private HeroConfig RequireConfig() =>
        Config ?? throw new InvalidOperationException($"The configuration of hero {detailId} is not loaded.");
}
