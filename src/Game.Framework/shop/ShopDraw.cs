using Engine;

namespace kolra.shop;

/// <summary>
/// The draw of a refresh, from the world's random stream. The candidates are the shop's group, or the active layer's
/// variant of the shop when it has items. A list shop with <see cref="ShopRotateConfig.maxSlot"/> below 1 offers its
/// whole group; otherwise at most one <see cref="ShopItemKind.One"/> item, then distinct other candidates up to
/// <see cref="ShopRotateConfig.maxSlot"/>. A slot shop offers one candidate of each slot, slots in the order of their
/// first candidate. The configured lists are never changed.
/// </summary>
public static class ShopDraw
{
    public static (int LayerId, List<ShopItemDetail> Items) Draw(ShopAsset asset, ShopDetail detail)
    {
        var group = asset.FindByGroup(detail.id);
        var candidates = group;
        var layerId = -1;
        if (asset.GetActiveLayer() is { } layer && ShopAsset.GetShopLayer(layer, detail) is { shopItems.Count: > 0 } variant)
        {
            layerId = layer.id;
            candidates = new List<ShopItemDetail>(variant.shopItems);
        }
        return (layerId, detail.type switch
        {
            ShopType.Slot => BySlot(candidates),
            _ when detail.refreshConfig.maxSlot < 1 => group,
            _ => ByList(candidates, detail.refreshConfig.maxSlot),
        });
    }

    private static List<ShopItemDetail> ByList(List<ShopItemDetail> candidates, int maxSlot)
    {
        var chosen = new List<ShopItemDetail>();
        var ones = candidates.FindAll(static item => item.kind == ShopItemKind.One);
        candidates.RemoveAll(static item => item.kind == ShopItemKind.One);
        if (ones.Count > 0)
        {
            chosen.Add(ones[GameRandom.Range(0, ones.Count)]);
        }
        while (chosen.Count < maxSlot && candidates.Count > 0)
        {
            var index = candidates.Count == 1 ? 0 : GameRandom.Range(0, candidates.Count);
            chosen.Add(candidates[index]);
            candidates.RemoveAt(index);
        }
        return chosen;
    }

    private static List<ShopItemDetail> BySlot(List<ShopItemDetail> candidates) =>
        candidates.GroupBy(static item => item.slot).Select(static slot =>
        {
            var members = slot.ToList();
            return members[GameRandom.Range(0, members.Count)];
        }).ToList();
}
