namespace game_service;

/// <summary>Hero skins: every skin's hero, the skins the player owns and the skin offers of each hero.</summary>
public static partial class GameService
{
    private const string HeroSkinInventoryAction = "hero-skin/inventory";
    private const string HeroSkinShopAction = "hero-skin/shop";
    private const string HeroSkinConfigAction = "hero-skin/config";

    public static List<InventoryHeroSkinData> InventoryHeroSkinData { get => State.InventoryHeroSkinData; set => State.InventoryHeroSkinData = value; }

    /// <summary>One entry per hero, in the order the heroes were first read; an entry is never removed.</summary>
    public static List<ShopSkinDataList> ShopHeroSkinData { get => State.ShopHeroSkinData; set => State.ShopHeroSkinData = value; }

    /// <summary>Reads the owned skins whatever the code; a failed read leaves an empty list.</summary>
    public static Task<InventoryHeroSkinResult> GetHeroSkinInGame() =>
        Read<InventoryHeroSkinResult>(nameof(GetHeroSkinInGame), HeroSkinInventoryAction,
            static answer => InventoryHeroSkinData = answer.data ?? [], static () => InventoryHeroSkinData = []);

    /// <summary>Reads one hero's skin offers into that hero's cache entry; a failed read keeps the entry as it was.</summary>
    public static Task<ShopHeroSkinResult> GetShopHeroSkin(int heroID) =>
        Read<ShopHeroSkinResult>(nameof(GetShopHeroSkin), GameServiceAPI.WithSuffix(HeroSkinShopAction, heroID), answer =>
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

    public static List<HeroSkinConfig> ShopHeroSkinConfig { get => State.ShopHeroSkinConfig; set => State.ShopHeroSkinConfig = value; }

    /// <summary>Reads which hero wears each skin whatever the code; a failed read leaves an empty list.</summary>
    public static Task<HeroSkinConfigResult> GetListHeroSkinConfig() =>
        Read<HeroSkinConfigResult>(nameof(GetListHeroSkinConfig), HeroSkinConfigAction,
            static answer => ShopHeroSkinConfig = answer.data ?? [], static () => ShopHeroSkinConfig = []);
}
