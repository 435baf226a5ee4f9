using game.playerdata;
using kolra.userdata.heroes;

namespace game.network.packages;

/// <summary>One card of a recorded deck: the values a replayed match needs; the skin and the token values are not recorded.</summary>
public sealed class IngameHeroData
{
    public int Id { get; set; }

    public int Grade { get; set; }

    public int Expert { get; set; }

    public int HyperExpert { get; set; }

    public HeroClass Class { get; set; }

    public HeroOrigin Origin { get; set; }

    public HeroTargetType TargetType { get; set; }

    public int Rune1 { get; set; }

    public int Rune2 { get; set; }

    public int Rune3 { get; set; }

    public int Equipment1 { get; set; }

    public int Equipment2 { get; set; }

    public int Equipment3 { get; set; }

    public HeroRarity Rarity { get; set; }

    /// <summary>The deck card of the recorded values; every other value 0 or false, the skin among them.</summary>
    public HeroInfo ToHeroInfo() => new()
    {
        detailId = Id,
        grade = Grade,
        expert = Expert,
        hyperExpert = HyperExpert,
        heroClass = Class,
        heroOrigin = Origin,
        targetType = TargetType,
        rune1 = Rune1,
        rune2 = Rune2,
        rune3 = Rune3,
        item1 = Equipment1,
        item2 = Equipment2,
        item3 = Equipment3,
        rarity = Rarity,
    };
}
