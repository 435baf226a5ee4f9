namespace game.shop.heroshop;

/// <summary>A hero inside a bundle's rewards: its generation (rarity), hero server id, slots, growth and target type.</summary>
public sealed class HeroJson
{
    public int gen;
    public int heroId;
    public int item1;
    public int item2;
    public int item3;
    public int rune1;
    public int rune2;
    public int rune3;
    public int grade;
    public int expert;
    public int hyperExpert;
    public int targetType;
}
