namespace kolra.userdata.heroes;

/// <summary>The origin of a hero; its synergy entry comes from the balance configuration.</summary>
public enum HeroOrigin
{
    NONE = 0,
    Brawler = 1,
    Vanguard = 2,
    Ninja = 3,
    DragonSoul = 4,
    Divine = 5,
    Reviver = 6,
    Dazzler = 7,
    Mystic = 8,
    Guardian = 9,
    Fabled = 10,
}
