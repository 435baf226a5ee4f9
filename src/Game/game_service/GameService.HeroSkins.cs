using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game_service.records;
using kolra.web;

namespace game_service;

/// <summary>
/// Hero skins: the skins the player owns, the skin offers of each hero, the display data, equipping and taking off a
/// skin, the buy and the check of a skin. No call here writes the player's data.
/// </summary>
public static partial class GameService
{

    public static List<InventoryHeroSkinData> InventoryHeroSkinData { get => State.InventoryHeroSkinData; set => State.InventoryHeroSkinData = value; }

    /// <summary>One entry per hero, in the order the heroes were first read; an entry is never removed.</summary>
    public static List<ShopSkinDataList> ShopHeroSkinData { get => State.ShopHeroSkinData; set => State.ShopHeroSkinData = value; }

    public static List<ShopHeroSkinConfig> ShopHeroSkinConfig { get => State.ShopHeroSkinConfig; set => State.ShopHeroSkinConfig = value; }

    /// <summary>Reads the owned skins whatever the code; a failed read leaves an empty list.</summary>
    public static Task<InventoryHeroSkinResult> GetHeroSkinInGame() =>
        Read<InventoryHeroSkinResult>(nameof(GetHeroSkinInGame), HeroSkinRoutes.HeroSkinInventory,
            static answer => InventoryHeroSkinData = answer.data ?? [], static () => InventoryHeroSkinData = []);

    /// <summary>Reads one hero's skin offers into that hero's cache entry; a failed read keeps the entry as it was.</summary>
    public static Task<ShopHeroSkinResult> GetShopHeroSkin(int heroID) =>
        Read<ShopHeroSkinResult>(nameof(GetShopHeroSkin), GameServiceAPI.Route(HeroSkinRoutes.HeroSkinShop, heroID), answer =>
        {
            var skins = answer.data ?? [];
            var entry = ShopHeroSkinData.Find(cached => cached.heroId == heroID);
            if (entry is null)
            {
                ShopHeroSkinData.Add(new ShopSkinDataList { heroId = heroID, skins = skins });
            }
            else
            {
                entry.skins = skins;
            }
        });

    public static Task<SimpleResponse> GetUserEquippedHeroSkin() =>
        Call(nameof(GetUserEquippedHeroSkin), () => GameServiceAPI.Get<SimpleResponse>(HeroSkinRoutes.HeroSkinEquipped));

    /// <summary>Equips the skin (1) or takes it off (0).</summary>
    public static Task<SimpleResponse> EquipHeroSkin(int heroSkinID, int equip) =>
        Call(nameof(EquipHeroSkin), () => GameServiceAPI.Post<SimpleResponse>(HeroSkinRoutes.EquipHeroSkin,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.HeroSkinID, heroSkinID, FormFields.Equip, equip)));

    /// <summary>Buys the skin for its price in the currency (never a store purchase); answers the balances after it.</summary>
    public static Task<ShopSkinBuyResult> BuyHeroSkin(int currency, int heroSkinID) =>
        Call(nameof(BuyHeroSkin), () => GameServiceAPI.Post<ShopSkinBuyResult>(HeroSkinRoutes.BuyHeroSkin,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.Currency, currency, FormFields.HeroSkinID, heroSkinID)));

    /// <summary>Reads the display data whatever the code; a failed read leaves an empty list.</summary>
    public static Task<ShopHeroSkinConfigResult> GetListHeroSkinConfig() =>
        Read<ShopHeroSkinConfigResult>(nameof(GetListHeroSkinConfig), HeroSkinRoutes.HeroSkinConfig,
            static answer => ShopHeroSkinConfig = answer.data ?? [], static () => ShopHeroSkinConfig = []);

    /// <summary>Success when the player owns the skin.</summary>
    public static Task<SimpleResponse> ValidateHeroSkinData(int skinID) =>
        Call(nameof(ValidateHeroSkinData), () => GameServiceAPI.Get<SimpleResponse>(GameServiceAPI.Route(HeroSkinRoutes.HeroSkinValidate, skinID)));
}
