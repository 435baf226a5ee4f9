using Engine;
using game.core;
using game.heroes.gear;
using game.heroes.mapskins;
using game.heroes.models;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace Game.Tests.GameCore;

/// <summary>
/// Game data for reward tests: a hero definition (id 42, server id 7042) whose configuration holds skin 501, a skin
/// mapping of that skin to the hero, and the shipped currencies and emoji. Everything is put back when disposed.
/// </summary>
internal sealed class RewardFixture : IDisposable
{
    public const int HeroId = 42;
    public const int HeroServerId = 7042;
    public const int SkinId = 501;
    public const int MapSkinItemId = 77;

    public RewardFixture()
    {
        Resources.Override(ItemAsset.AssetPath, $$"""
            {
              "definitions": [{ "id": 1, "name": "Hero" }, { "id": 2, "name": "Rune" }, { "id": 5, "name": "MapSkin" }],
              "items": [
                { "id": {{MapSkinItemId}}, "name": "Lava Road", "definitionId": 5, "stats": [{ "id": {{MapSkinDetail.kMapSkinIdStat}}, "value": { "type": "Int", "value": 3 } }] },
                { "id": 9, "name": "Rune of fire", "definitionId": 2, "stats": [{ "id": {{RuneDetail.kKeyStat}}, "value": { "type": "Int", "value": 1 } }] },
                { "id": {{HeroId}}, "name": "Knight", "definitionId": 1, "icon": "textures/heroes/knight.png",
                  "stats": [{ "id": {{HeroDetail.kServerIdStat}}, "value": { "type": "Int", "value": {{HeroServerId}} } }] }
              ]
            }
            """);
        Hero.detail!.extendConfig.directAsset = new HeroConfig
        {
            skinConfig = [new SkinConfig { idSkin = SkinId, icon = new Texture("textures/skins/knight_gold.png"), nameSkin = "Gold Knight" }],
        };
        GameConfig.Ins!.skinMapping.Add(new SkinMappingConfig { heroId = HeroId, skinIds = [SkinId] });
    }

    public static HeroDetail Hero => HeroDetail.FindById(HeroId);

    public void Dispose() => Resources.ClearOverrides();
}
