using game.core;

namespace game.shop;

/// <summary>The names a player reads for the plain reward kinds.</summary>
public static class ItemNames
{
    /// <summary>Every plain reward kind (a currency, a stat or a booster) with its name.</summary>
    public static readonly IReadOnlyList<(ItemType Type, string Name)> kPlain =
    [
        (ItemType.IGC, "Gold"), (ItemType.Energy, "Energy"), (ItemType.EZEK, "ZEK"), (ItemType.ECGC, "CGC"),
        (ItemType.RankingPoint, "Ranking points"), (ItemType.EXP, "Experience"), (ItemType.ExpHero, "Hero experience"),
        (ItemType.Stamina, "Stamina"), (ItemType.VainCystal, "Vain crystal"), (ItemType.FaithfulCrystal, "Faithful crystal"),
        (ItemType.EternalCrystal, "Eternal crystal"), (ItemType.OculusCrystal, "Oculus crystal"), (ItemType.CommonScroll, "Common scroll"),
        (ItemType.EpicScroll, "Epic scroll"), (ItemType.LegendaryScroll, "Legendary scroll"), (ItemType.RisenCrystal, "Risen crystal"),
        (ItemType.ShineCrystal, "Shine crystal"), (ItemType.ProgressUser, GameGlobals.kProgressUserName), (ItemType.Soulstone, "Soulstone"),
        (ItemType.ExpHeroX2, "Hero experience doubler"), (ItemType.TokenEvent, "Event token"), (ItemType.LuckySpinTicket, "Lucky spin ticket"),
        (ItemType.WorlBoss, "World boss ticket"),
    ];

    /// <summary>The kind's name; none for a kind that is not plain (a hero, an emoji, a skin).</summary>
    public static string? Of(ItemType kind) => kPlain.FirstOrDefault(entry => entry.Type == kind).Name;
}
