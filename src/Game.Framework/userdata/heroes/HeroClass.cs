namespace kolra.userdata.heroes;

/// <summary>The class of a hero; its synergy entry comes from the balance configuration.</summary>
public enum HeroClass
{
    NONE = 0,
    Assasin = 1,
    Slayer = 2,
    Warlord = 3,
    Elderwood = 4,
    Hunter = 5,
    Warlock = 6,
    Duelist = 7,
    Wizard = 8,
    Enlightened = 9,
    Fortune = 10,
}
