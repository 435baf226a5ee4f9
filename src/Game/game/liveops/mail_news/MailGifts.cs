using System.Globalization;
using Backend.Contract.Records;
using game.core;
using game.shop.currencies;
using game_service;

namespace game.liveops.mail_news;

/// <summary>
/// What a claimed mail gift does on the device: a currency gift adds its amount to that currency; a hero, emoji,
/// hero skin or map skin gift is handed back so that the claim reloads it from the backend; a hero-experience doubler
/// reads the doubler again; any other kind, or a gift whose kind or amount is not a decimal number, does nothing.
/// </summary>
public static class MailGifts
{
    /// <summary>Applies the gift; gives the kind to reload, or none.</summary>
    public static async Task<ItemType?> Apply(MailReward gift)
    {
        if (!int.TryParse(gift.itemId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
        {
            return null;
        }
        var kind = (ItemType)code;
        switch (kind)
        {
            case ItemType.Hero:
            case ItemType.Emoji:
            case ItemType.HeroSkin:
            case ItemType.MapSkin:
                return kind;
            case ItemType.ExpHeroX2:
                await GameService.GetMultipliperHeroExp();
                return null;
        }
        if (AddOf(kind) is { } add && int.TryParse(gift.data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
        {
            add(amount);
        }
        return null;
    }

    private static Action<int>? AddOf(ItemType kind) => kind switch
    {
        ItemType.IGC => static amount => IGC.Add(amount),
        ItemType.Energy => static amount => Energy.Add(amount),
        ItemType.EZEK => static amount => ZEK.Add(amount),
        ItemType.ECGC => static amount => CGC.Add(amount),
        ItemType.ExpHero => static amount => HeroExp.Add(amount),
        ItemType.Stamina => static amount => Stamina.Add(amount),
        ItemType.VainCystal => static amount => VainCystal.Add(amount),
        ItemType.FaithfulCrystal => static amount => FaithfulCrystal.Add(amount),
        ItemType.EternalCrystal => static amount => EternalCrystal.Add(amount),
        ItemType.OculusCrystal => static amount => OculusCrystal.Add(amount),
        ItemType.CommonScroll => static amount => CommonScroll.Add(amount),
        ItemType.EpicScroll => static amount => EpicScroll.Add(amount),
        ItemType.LegendaryScroll => static amount => LegendaryScroll.Add(amount),
        ItemType.RisenCrystal => static amount => RisenCrystal.Add(amount),
        ItemType.ShineCrystal => static amount => ShineCrystal.Add(amount),
        ItemType.Soulstone => static amount => SoulStone.Add(amount),
        _ => null,
    };
}
