using kolra.meta.rewards;

namespace game.shop.chests;

/// <summary>The paint of each shipped chest by its name; a chest not listed is wooden.</summary>
public static class ChestLooks
{
    public static readonly IReadOnlyDictionary<string, ChestPaint> kByName = new Dictionary<string, ChestPaint>(StringComparer.Ordinal)
    {
        ["WoodenChest"] = ChestPaint.Wooden,
        ["GoldenChest"] = ChestPaint.Golden,
    };

    public static ChestPaint For(string? chestName) =>
        chestName is not null && kByName.TryGetValue(chestName, out var paint) ? paint : ChestPaint.Wooden;
}
