using kolra.userdata.items;

namespace game.heroes.gear;

/// <summary>
/// The definitions of one gear kind (runes or equipment) in the item asset, with their keys: the small numbers by
/// which the backend and the realtime deck payload name them. Keys must be unique and within 1 to 255, so that the
/// payload's byte carries them faithfully and key 0 stays free for an empty slot; a list that breaks this fails.
/// </summary>
public static class GearKeys
{
    public const int kMinKey = 1;
    public const int kMaxKey = 255;

    /// <summary>The item details of the kind, in the item asset's order, after checking their keys.</summary>
    public static List<ItemDetail> Load(string definitionName, int keyStat)
    {
        var details = ItemAsset.Ins?.items.FindAll(item => item.Definition?.name == definitionName) ?? [];
        var seen = new Dictionary<int, ItemDetail>();
        foreach (var detail in details)
        {
            var key = KeyOf(detail, keyStat);
            if (key is < kMinKey or > kMaxKey)
            {
                throw new InvalidDataException($"{definitionName} \"{detail.name}\" ({detail.id}) has key {key}, outside {kMinKey} to {kMaxKey}.");
            }
            if (!seen.TryAdd(key, detail))
            {
                throw new InvalidDataException(
                    $"{definitionName} \"{detail.name}\" ({detail.id}) repeats key {key} of \"{seen[key].name}\" ({seen[key].id}).");
            }
        }
        return details;
    }

    /// <summary>The detail's key stat; 0 when it has none.</summary>
    public static int KeyOf(ItemDetail? detail, int keyStat) => detail?.Stat(keyStat)?.value.AsInt ?? 0;
}
