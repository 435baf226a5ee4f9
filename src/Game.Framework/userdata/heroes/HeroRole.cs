namespace kolra.userdata.heroes;

/// <summary>What a hero does on the board.</summary>
public enum HeroRole : byte
{
    Attack = 0,
    Trap = 1,
    Buff = 2,
    PassiveBuff = 3,
}
