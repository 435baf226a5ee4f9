namespace game.heroes.gear;

/// <summary>
/// What a filter option stands for: a hero class, origin, rarity, target type or card kind, named as the hero's own
/// value is named, or a star of the star tab.
/// </summary>
public enum FillOptionType
{
    Assasin = 0,
    Slayer = 1,
    Warlord = 2,
    Elderwood = 3,
    Hunter = 4,
    Warlock = 5,
    Duelist = 6,
    Wizard = 7,
    Enlightened = 8,
    Fortune = 9,
    Brawler = 10,
    Vanguard = 11,
    Ninja = 12,
    DragonSoul = 13,
    Divine = 14,
    Reviver = 15,
    Dazzler = 16,
    Mystic = 17,
    Guardian = 18,
    Fabled = 19,
    B = 20,
    C = 21,
    R = 22,
    SR = 23,
    SSR = 24,
    Front = 25,
    Strongest = 26,
    Weakest = 27,
    Random = 28,
    NFT = 29,
    NonNFT = 30,
    Bounty = 31,
    Star = 32,
    Material = 33,
}
