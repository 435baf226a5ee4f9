namespace kolra.userdata.heroes;

/// <summary>The rarity of a card or an emoji.</summary>
public enum RarityLevel : byte
{
    B = 0,
    C = 1,
    R = 2,
    SR = 3,
    SSR = 4,
    None = 5,
}
