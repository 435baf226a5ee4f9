namespace game_service;

/// <summary>Map skins: the shop list, the display data and the skins the player owns, which keep the selected skin valid.</summary>
public static partial class GameService
{
    /// <summary>The id of the default map's entry, which every player owns without the backend listing it.</summary>
    public const string DefaultMapSkinId = "default-map";

    private const string MapSkinShopAction = "map-skin/shop";
    private const string MapSkinInventoryAction = "map-skin/inventory";
    private const string MapSkinConfigAction = "map-skin/config";
    private const string MapSkinByUserAction = "map-skin/user";

    /// <summary>The shop list, by price currency ascending.</summary>
    public static List<ShopMapSkinData> ShopMapSkinData { get => State.ShopMapSkinData; set => State.ShopMapSkinData = value; }

    /// <summary>The owned skins, the default map included, by skin id ascending.</summary>
    public static List<InventoryMapSkinData> MapSkinInGame { get => State.MapSkinInGame; set => State.MapSkinInGame = value; }

    public static List<ShopMapSkinConfig> MapSkinConfigs { get => State.MapSkinConfigs; set => State.MapSkinConfigs = value; }

    /// <summary>Reads the shop list, sorted by price currency, whatever the code; a failed read leaves an empty list.</summary>
    public static Task<ShopSkinResult> GetMapSkinShopList() =>
        Read<ShopSkinResult>(nameof(GetMapSkinShopList), MapSkinShopAction, static answer =>
        {
            answer.data ??= [];
            answer.data.Sort(static (left, right) => left.currency - right.currency);
            ShopMapSkinData = answer.data;
        }, static () => ShopMapSkinData = []);

    /// <summary>
    /// Reads the owned skins, adds the default map when the backend does not list it and sorts them by skin id. On a
    /// success code a selected skin id that the number of owned skins does not reach falls back to the default map.
    /// A failed read leaves an empty list and the selection as it was.
    /// </summary>
    public static Task<InventorySkinResult> GetMapSkinInGame() =>
        Read<InventorySkinResult>(nameof(GetMapSkinInGame), MapSkinInventoryAction, static answer =>
        {
            var owned = answer.data ??= [];
            if (!owned.Exists(static skin => skin.mapSkinID == 0))
            {
                owned.Add(new InventoryMapSkinData { _id = DefaultMapSkinId, mapSkinID = 0, userID = UserStatIds.UserId, ingameStatus = 1 });
            }
            owned.Sort(static (left, right) => left.mapSkinID.CompareTo(right.mapSkinID));
            MapSkinInGame = owned;
            if (answer.code == ResponseCode.SUCCESS && owned.Count < UserStatIds.EquippedMapSkin.AsInt + 1)
            {
                UserStatIds.SetEquippedMapSkin(0);
            }
        }, static () => MapSkinInGame = []);

    /// <summary>The player's skin records as the backend keeps them, without the default map.</summary>
    public static List<InventoryMapSkinData> MapSkinDatas { get => State.MapSkinDatas; set => State.MapSkinDatas = value; }

    /// <summary>Reads the display data of every map skin; a failed read leaves an empty list.</summary>
    public static Task<MapSkinConfigResult> GetListMapSkinConfig() =>
        Read<MapSkinConfigResult>(nameof(GetListMapSkinConfig), MapSkinConfigAction,
            static answer => MapSkinConfigs = answer.data ?? [], static () => MapSkinConfigs = []);

    /// <summary>Reads the player's skin records whatever the code; a failed read leaves an empty list.</summary>
    public static Task<InventorySkinResult> GetListMapSkinByUserID() =>
        Read<InventorySkinResult>(nameof(GetListMapSkinByUserID), MapSkinByUserAction,
            static answer => MapSkinDatas = answer.data ?? [], static () => MapSkinDatas = []);
}
