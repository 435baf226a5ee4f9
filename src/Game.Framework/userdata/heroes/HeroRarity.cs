namespace kolra.userdata.heroes;

/// <summary>The rarity of a hero card as the backend numbers it.</summary>
public enum HeroRarity
{
    Undefined = -2,
    B = -1,
    C = 0,
    R = 1,
    SR = 2,
    SSR = 3,
}
