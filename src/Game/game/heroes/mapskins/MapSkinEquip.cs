using Backend.Contract;
using game.battle.broker;
using game_service;
using kolra.userdata.stats;

namespace game.heroes.mapskins;

/// <summary>
/// Puts a map skin in use: the equipped stat changes at once, then the backend is told. When the backend refuses, the
/// stat returns to the skin used before (unless another change came since). The player's list is read again and
/// the equipped message tells the views either way.
/// </summary>
public static class MapSkinEquip
{
    public static async Task Use(int mapSkinId)
    {
        var previous = UserStatIds.EquippedMapSkin.AsInt;
        UserStatIds.SetEquippedMapSkin(mapSkinId);
        var answer = await GameService.EquipMapSkin(mapSkinId);
        if (answer.code != ResponseCode.SUCCESS && UserStatIds.EquippedMapSkin.AsInt == mapSkinId)
        {
            Engine.Log.Warning($"The backend refused map skin {mapSkinId} ({answer.code}); map skin {previous} is in use again.");
            UserStatIds.SetEquippedMapSkin(previous);
        }
        await GameService.GetListMapSkinByUserID();
        GameBroker.Notify(MapSkinMessages.kEquipped);
    }
}
