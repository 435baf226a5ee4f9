using game_service;
using kolra;

/// <summary>The game's saved shop data: the rent shop as last read from the backend, kept by the local save store.</summary>
public sealed class ShopSaveData : BaseUserData
{
    public static ShopSaveData Ins => LocalData.Require<ShopSaveData>();

    public ShopRendResult? ShopRentData;
}
