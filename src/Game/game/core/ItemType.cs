namespace game.core;

/// <summary>The kind of a reward or item in backend records; the value that goes with it travels as text.</summary>
public enum ItemType
{
    IGC = 0,
    Energy = 1,
    Hero = 2,
    Emoji = 3,
    EZEK = 4,
    ECGC = 5,
    RankingPoint = 6,
    EXP = 7,
    ExpHero = 8,
    Stamina = 9,
    HeroSkin = 10,
    MapSkin = 11,
    VainCystal = 12,
    FaithfulCrystal = 13,
    EternalCrystal = 14,
    OculusCrystal = 15,
    CommonScroll = 16,
    EpicScroll = 17,
    LegendaryScroll = 18,
    RisenCrystal = 19,
    ShineCrystal = 20,
    ProgressUser = 21,
    Soulstone = 22,
    ExpHeroX2 = 24,
    TokenEvent = 25,
    LuckySpinTicket = 26,
    WorlBoss = 27,
}
