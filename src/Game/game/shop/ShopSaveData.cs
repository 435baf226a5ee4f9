using Engine;
using game_service;

/// <summary>The game's saved shop data: the rent shop as last read from the backend.</summary>
public sealed class ShopSaveData
{
    /// <summary>The device store entry the shop data is saved under.</summary>
    public const string kSaveKey = "shop_save_data";

    /// <summary>The current world's shop data.</summary>
    public static ShopSaveData Ins => World.Require().State<ShopSaveData>();

    public ShopRendResult? ShopRentData;

    public void Save() => Preferences.Set(kSaveKey, this);
}
