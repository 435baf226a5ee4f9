namespace game.heroes.tooltips;

/// <summary>The combat stats a stat tooltip can name, as declared (the first spelled as it stands).</summary>
public enum StatType : byte
{
    Heath = 0,
    Mana = 1,
    AttackDamage = 2,
    AbilityPower = 3,
    AttackSpeed = 4,
    ManaGain = 5,
    Armor = 6,
    APResist = 7,
    DodgeChance = 8,
    CriticalChance = 9,
    CriticalDamage = 10,
    MovementSpeed = 11,
    CriticalBlock = 12,
    CriticalDefense = 13,
    StartMana = 14,
}
