/// <summary>One deck card as it enters a match: the hero and skin, its tiers, class, origin, target choice, runes, equipment and rarity.</summary>
public sealed class HeroInfo
{
    public int id;
    public int skin;
    public int grade;
    public int expert;
    public int hyperExpert;
    public HeroTargetType targetType;
    public HeroClass heroClass;
    public HeroOrigin origin;
    public int[] runes = new int[3];
    public int[] equipments = new int[3];
    public HeroRarity rarity = HeroRarity.Undefined;
}
