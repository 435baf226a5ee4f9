using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game_service.records;
using kolra.userdata.stats;
using kolra.web;

namespace game_service;

/// <summary>
/// Map skins: the shop list, the display data, the skins the player owns, which keep the selected skin valid, every
/// skin with the player's flags, the checks, the buys and the choice of the skin in use. A successful buy or equip
/// changes no cached list by itself: the screens read again what they show.
/// </summary>
public static partial class GameService
{
    /// <summary>The id of the default map's entry, which every player owns without the backend listing it.</summary>
    public const string DefaultMapSkinId = "default-map";

    /// <summary>The shop list, by price currency ascending.</summary>
    public static List<ShopMapSkinData> ShopMapSkinData { get => State.ShopMapSkinData; set => State.ShopMapSkinData = value; }

    /// <summary>The owned skins, the default map included, by skin id ascending.</summary>
    public static List<InventoryMapSkinData> MapSkinInGame { get => State.MapSkinInGame; set => State.MapSkinInGame = value; }

    public static List<ShopMapSkinConfig> MapSkinConfigs { get => State.MapSkinConfigs; set => State.MapSkinConfigs = value; }

    /// <summary>Every skin with the player's flags and the default map, the one in use first; none before the first read.</summary>
    public static List<MapSkinData>? MapSkinDatas { get => State.MapSkinDatas; set => State.MapSkinDatas = value; }

    /// <summary>Reads the shop list, sorted by price currency, whatever the code; a failed read leaves an empty list.</summary>
    public static Task<ShopSkinResult> GetMapSkinShopList() =>
        Read<ShopSkinResult>(nameof(GetMapSkinShopList), MapSkinRoutes.MapSkinShop, static answer =>
        {
            answer.data ??= [];
            answer.data.Sort(static (left, right) => left.currency - right.currency);
            ShopMapSkinData = answer.data;
        }, static () => ShopMapSkinData = []);

    /// <summary>
    /// Reads the owned skins, adds the default map when the backend does not list it and sorts them by skin id. On a
    /// success code a selected skin that is not among the owned skins falls back to the default map. A failed read
    /// leaves an empty list and the selection as it was.
    /// </summary>
    public static Task<InventorySkinResult> GetMapSkinInGame() =>
        Read<InventorySkinResult>(nameof(GetMapSkinInGame), MapSkinRoutes.MapSkinInventory, static answer =>
        {
            var owned = answer.data ??= [];
            if (!owned.Exists(static skin => skin.mapSkinID == 0))
            {
                owned.Add(new InventoryMapSkinData { _id = DefaultMapSkinId, mapSkinID = 0, userID = UserStatIds.UserId, ingameStatus = 1 });
            }
            owned.Sort(static (left, right) => left.mapSkinID.CompareTo(right.mapSkinID));
            MapSkinInGame = owned;
            var selected = UserStatIds.EquippedMapSkin.AsInt;
            if (answer.code == ResponseCode.SUCCESS && !owned.Exists(skin => skin.mapSkinID == selected))
            {
                UserStatIds.SetEquippedMapSkin(0);
            }
        }, static () => MapSkinInGame = []);

    /// <summary>
    /// Reads the skin in use into the selection: the first skin the answer lists, or the default map when it lists
    /// none. A failed read or another code keeps the selection. Nothing else is answered.
    /// </summary>
    public static async Task GetUserEquippedMapSkin()
    {
        var answer = await Read<InventorySkinResult>(nameof(GetUserEquippedMapSkin), MapSkinRoutes.MapSkinEquipped, static _ => { });
        if (answer.code == ResponseCode.SUCCESS)
        {
            UserStatIds.SetEquippedMapSkin(answer.data is [var first, ..] ? first.mapSkinID : 0);
        }
    }

    /// <summary>Reads the display data whatever the code; a failed read leaves an empty list.</summary>
    public static Task<ShopSkinConfigResult> GetListMapSkinConfig() =>
        Read<ShopSkinConfigResult>(nameof(GetListMapSkinConfig), MapSkinRoutes.MapSkinConfig, static answer => MapSkinConfigs = answer.data ??= [],
            static () => MapSkinConfigs = []);

    /// <summary>Success while the player does not own the skin.</summary>
    public static Task<SimpleResponse> CheckSkinMapNotExist(int mapSkinID) =>
        Call(nameof(CheckSkinMapNotExist), () => GameServiceAPI.Get<SimpleResponse>(GameServiceAPI.Route(MapSkinRoutes.MapSkinCheck, mapSkinID)));

    /// <summary>Success when the player owns the skin.</summary>
    public static Task<SimpleResponse> ValidateMapSkinData(int mapSkinID) =>
        Call(nameof(ValidateMapSkinData), () => GameServiceAPI.Get<SimpleResponse>(GameServiceAPI.Route(MapSkinRoutes.MapSkinValidate, mapSkinID)));

    /// <summary>Buys the skin for its price in the currency (never a store purchase); answers the balances after it.</summary>
    public static Task<ShopSkinBuyResult> BuyMapSkin(int currency, int mapSkinID) =>
        Call(nameof(BuyMapSkin), () => GameServiceAPI.Post<ShopSkinBuyResult>(MapSkinRoutes.BuyMapSkin,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.Currency, currency, FormFields.MapSkinID, mapSkinID)));

    public static Task<SimpleResponse> EquipMapSkin(int mapSkinID) =>
        Call(nameof(EquipMapSkin), () => GameServiceAPI.Post<SimpleResponse>(MapSkinRoutes.EquipMapSkin,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.MapSkinID, mapSkinID)));

    /// <summary>
    /// Reads every skin with the player's flags and caches them after the default map (in use unless the backend marks
    /// an owned skin in use), ordered: the skin in use, the other owned ones, then those not owned. The answer is the
    /// backend's list unchanged; a failed read keeps the cached list.
    /// </summary>
    public static Task<MapSkinResult> GetListMapSkinByUserID() =>
        Read<MapSkinResult>(nameof(GetListMapSkinByUserID), MapSkinRoutes.MapSkinUser, static answer =>
        {
            var skins = answer.data ??= [];
            var inUse = skins.Exists(static skin => skin is { isActive: true, ingameStatus: 1 });
            var defaultMap = new MapSkinData { _id = DefaultMapSkinId, isActive = true, mapSkinID = 0, ingameStatus = inUse ? 0 : 1 };
            MapSkinDatas = skins.Prepend(defaultMap).OrderByDescending(static skin => (skin.isActive ? 1 : 0) + (skin.ingameStatus == 1 ? 1 : 0)).ToList();
        });

    /// <summary>The sale entries of the skin.</summary>
    public static Task<MapSkinBuyResult> GetItemMapSkinShop(int mapSkinID) =>
        Call(nameof(GetItemMapSkinShop), () => GameServiceAPI.Get<MapSkinBuyResult>(MapSkinRoutes.MapSkinItems, FormFields.MapSkinID, mapSkinID));

    /// <summary>Buys the sale entry of the id, priced in a game currency.</summary>
    public static Task<SimpleResponse> BuyMapSkinShop(string idBuy) => Buy(nameof(BuyMapSkinShop), MapSkinRoutes.BuyMapSkinItem, idBuy);
}
