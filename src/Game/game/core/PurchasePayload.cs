using System.Globalization;
using System.Text.Json;

namespace game.core;

/// <summary>
/// The developer payload of a store purchase: the pending purchase kind and the item id of that kind
/// (<see cref="GameGlobals"/>), written as "Kind:item" when the purchase starts and read back from the purchase's
/// receipt, so a transaction delivered again is verified as what it was bought for.
/// </summary>
public static class PurchasePayload
{
    public const char Separator = ':';

    /// <summary>The payload of the purchase now pending.</summary>
    public static string Write()
    {
        var (kind, item) = Pending();
        return kind.ToString() + Separator + item;
    }

    /// <summary>The purchase now pending: its kind and the item id of that kind (empty for a kind without one).</summary>
    public static (PurchaseKind Kind, string Item) Pending() =>
        (GameGlobals.PendingPurchaseKind, ItemOf(GameGlobals.PendingPurchaseKind) ?? string.Empty);

    /// <summary>The kind and item the receipt's payload names; none when the receipt carries no payload of this form.</summary>
    public static (PurchaseKind Kind, string Item)? Parse(string receipt)
    {
        if (Read(receipt) is not { } text || text.IndexOf(Separator) is not (> 0 and var at)
            || !Enum.TryParse<PurchaseKind>(text[..at], out var kind) || !Enum.IsDefined(kind))
        {
            return null;
        }
        return (kind, text[(at + 1)..]);
    }

    /// <summary>
    /// Makes the kind and item the receipt's payload names the pending ones; false, changing nothing, when the
    /// receipt carries no payload of this form.
    /// </summary>
    public static bool Apply(string receipt)
    {
        if (Parse(receipt) is not { } parsed)
        {
            return false;
        }
        GameGlobals.PendingPurchaseKind = parsed.Kind;
        SetItem(parsed.Kind, parsed.Item);
        return true;
    }

    /// <summary>The developer payload of a store receipt (JSON with the signed payload text); none when it holds none.</summary>
    public static string? Read(string receipt)
    {
        try
        {
            using var outer = JsonDocument.Parse(receipt);
            if (outer.RootElement.ValueKind != JsonValueKind.Object || !outer.RootElement.TryGetProperty("payload", out var payload)
                || payload.ValueKind != JsonValueKind.String)
            {
                return null;
            }
            using var inner = JsonDocument.Parse(payload.GetString()!);
            return inner.RootElement.ValueKind == JsonValueKind.Object && inner.RootElement.TryGetProperty("developerPayload", out var text)
                && text.ValueKind == JsonValueKind.String
                ? text.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? ItemOf(PurchaseKind kind) => kind switch
    {
        PurchaseKind.ShopHero or PurchaseKind.EventHero or PurchaseKind.CustomEventHero or PurchaseKind.ShopPremiumHero
            or PurchaseKind.OfferHero => GameGlobals.PendingHeroId,
        PurchaseKind.Emoji => GameGlobals.PendingEmojiId,
        PurchaseKind.MapSkin => GameGlobals.PendingMapSkinId,
        PurchaseKind.HeroSkin => GameGlobals.PendingHeroSkinId.ToString(CultureInfo.InvariantCulture),
        PurchaseKind.ShopEventBundle => GameGlobals.PendingEventBundleName,
        PurchaseKind.HalloweenItem => GameGlobals.PendingShopItemId,
        PurchaseKind.OfferShop => GameGlobals.PendingOfferShopId,
        PurchaseKind.ItemDaily => GameGlobals.PendingDailyItemId,
        PurchaseKind.ItemCurrency => GameGlobals.PendingCurrencyItemId,
        PurchaseKind.IGCHeroShop => GameGlobals.PendingIgcHeroShopId,
        PurchaseKind.HeroShopIAP => GameGlobals.PendingIapHeroShopId,
        _ => null,
    };

    private static void SetItem(PurchaseKind kind, string item)
    {
        switch (kind)
        {
            case PurchaseKind.ShopHero or PurchaseKind.EventHero or PurchaseKind.CustomEventHero or PurchaseKind.ShopPremiumHero or PurchaseKind.OfferHero:
                GameGlobals.PendingHeroId = item;
                break;
            case PurchaseKind.Emoji:
                GameGlobals.PendingEmojiId = item;
                break;
            case PurchaseKind.MapSkin:
                GameGlobals.PendingMapSkinId = item;
                break;
            case PurchaseKind.HeroSkin when int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out var skin):
                GameGlobals.PendingHeroSkinId = skin;
                break;
            case PurchaseKind.ShopEventBundle:
                GameGlobals.PendingEventBundleName = item;
                break;
            case PurchaseKind.HalloweenItem:
                GameGlobals.PendingShopItemId = item;
                break;
            case PurchaseKind.OfferShop:
                GameGlobals.PendingOfferShopId = item;
                break;
            case PurchaseKind.ItemDaily:
                GameGlobals.PendingDailyItemId = item;
                break;
            case PurchaseKind.ItemCurrency:
                GameGlobals.PendingCurrencyItemId = item;
                break;
            case PurchaseKind.IGCHeroShop:
                GameGlobals.PendingIgcHeroShopId = item;
                break;
            case PurchaseKind.HeroShopIAP:
                GameGlobals.PendingIapHeroShopId = item;
                break;
        }
    }
}
