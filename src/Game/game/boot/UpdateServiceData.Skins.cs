using Engine;
using game.playerdata;
using game_service;

namespace game.boot;

public sealed partial class UpdateServiceData
{
    private const string kSkinWithoutConfigText = "An owned hero skin has no configuration and is skipped: ";

    /// <summary>
    /// Reads which hero wears each skin and the owned skins together. When the player owns any, the saved skins are
    /// rebuilt from them: each owned skin joins its hero's entry, and one in use becomes the hero's equipped skin. A
    /// skin without a configuration is skipped with a warning. Without owned skins the saved skins stay.
    /// </summary>
    public static async Task UpdateHeroSkinOwned()
    {
        await Task.WhenAll(GameService.GetListHeroSkinConfig(), GameService.GetHeroSkinInGame());
        var owned = GameService.InventoryHeroSkinData;
        if (owned.Count == 0)
        {
            return;
        }
        var save = UserSaveData.Ins;
        save.skins.Clear();
        foreach (var skin in owned)
        {
            var config = GameService.ShopHeroSkinConfig.Find(entry => entry.heroSkinID == skin.heroSkinID);
            if (config is null)
            {
                Log.Warning(kSkinWithoutConfigText + skin.heroSkinID);
                continue;
            }
            var entry = save.GetSkinSave(config.heroId);
            if (!entry.ownedSkinIds.Contains(skin.heroSkinID))
            {
                entry.ownedSkinIds.Add(skin.heroSkinID);
            }
            if (skin.ingameStatus == 1)
            {
                entry.equippedSkinId = skin.heroSkinID;
            }
        }
        save.dirty = true;
    }
}
