/*
 * Sets up the small world the hero tests run in, so that ids, keys and base stats are known
 * numbers. The host comes first, then the item asset is overridden, and only then is hero 1 looked
 * up and given its configuration directly, without a load. Tests change stats through Config and
 * attach equipment configurations through Equip.
 */
using Engine;
using game.heroes.gear;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace Game.Tests.Heroes;

/// <summary>
/// A host with a small item asset: hero 1 (server id 9001) whose configuration is set in code with a default skin, equipment 11, 12 and
/// 13 with keys 1, 2 and 9, and runes 21 and 22 with keys 1 and 3. Resource overrides are put back when disposed.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    public const int HeroId = 1;
    public const int ServerId = 9001;

    public HeroFixture(HeroConfig? config = null)
    {
        // The override must be in place before the first definition lookup below, which reads this
        // asset. In the raw string double braces insert a value and single ones are plain JSON.
        Resources.Override(ItemAsset.AssetPath, $$"""
            {
              "definitions": [{ "id": 1, "name": "Hero" }, { "id": 2, "name": "Rune" }, { "id": 3, "name": "Equipment" }],
              "items": [
                { "id": {{HeroId}}, "name": "Knight", "displayName": "Knight", "definitionId": 1, "active": false, "stats": [{{Stat(HeroDetail.kServerIdStat, ServerId)}}],
                  "enums": [{ "id": {{HeroDetail.kClassEnum}}, "name": "Slayer" }, { "id": {{HeroDetail.kOriginEnum}}, "name": "Ninja" }] },
                { "id": 11, "name": "Sword", "definitionId": 3, "active": false, "stats": [{{Stat(EquipmentDetail.kKeyStat, 1)}}] },
                { "id": 12, "name": "Bow", "definitionId": 3, "active": false, "stats": [{{Stat(EquipmentDetail.kKeyStat, 2)}}] },
                { "id": 13, "name": "Sword Blade", "definitionId": 3, "active": false, "stats": [{{Stat(EquipmentDetail.kKeyStat, 9)}}],
                  "enums": [{ "id": {{EquipmentDetail.kKindEnum}}, "name": "Combined" }] },
                { "id": 21, "name": "Rune of might", "definitionId": 2, "active": false, "stats": [{{Stat(RuneDetail.kKeyStat, 1)}}] },
                { "id": 22, "name": "Rune of haste", "definitionId": 2, "active": false, "stats": [{{Stat(RuneDetail.kKeyStat, 3)}}] }
              ]
            }
            """);
        Config = config ?? new HeroConfig();
        // The default skin is appended to whatever skins a passed configuration already has, so a
        // test need not add one itself.
        Config.skinConfig.Add(new SkinConfig { idSkin = HeroConfig.defaultSkinId, skin = new AssetReference("hero/knight") });
        HeroDetail.FindById(HeroId).detail!.extendConfig.directAsset = Config;
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the host already exists when the
    /// resource is overridden.
    /// </summary>
    public HeadlessHost Host { get; } = new();

    public HeroConfig Config { get; }

    /// <summary>Gives the equipment definition a loaded configuration.</summary>
    public static void Equip(int equipmentId, EquipmentConfig config) =>
        EquipmentDetail.Find(equipmentId).detail!.extendConfig.directAsset = config;

    /// <summary>
    /// Writes one integer stat as JSON; Stat(5, 9) gives an object with id 5 and a nested value of
    /// type Int holding 9.
    /// </summary>
    public static string Stat(int id, int value) => $$"""{ "id": {{id}}, "value": { "type": "Int", "value": {{value}} } }""";

    public void Dispose() => Host.Dispose();
}
