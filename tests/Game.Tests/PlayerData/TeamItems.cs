using game.heroes.gear;
using kolra;
using kolra.userdata.heroes;
using static Game.Tests.Heroes.HeroFixture;

namespace Game.Tests.PlayerData;

/// <summary>
/// Item assets for teams and decks: inactive hero definitions 1, 2, … with the given server hero ids in stored order,
/// equipment 11 to 13 with keys 9 to 11 (all above 8) and runes 21 and 22 with keys 1 and 2.
/// </summary>
internal static class TeamItems
{
    public static readonly int[] EquipmentIds = [11, 12, 13];
    public static readonly int[] RuneIds = [21, 22];

    /// <summary>Eight heroes: six below server id 23 (the tutorial hero 19 sixth) and two above.</summary>
    public static readonly int[] DefaultServerIds = [1, 2, 3, 4, 5, 19, 30, 40];

    public static string Asset(params int[] serverIds)
    {
        var heroes = serverIds.Select((serverId, i) =>
            $$"""{ "id": {{i + 1}}, "name": "Hero {{serverId}}", "definitionId": 1, "active": false, "stats": [{{Stat(HeroDetail.kServerIdStat, serverId)}}] }""");
        var equipment = EquipmentIds.Select((id, i) =>
            $$"""{ "id": {{id}}, "name": "Gear {{id}}", "definitionId": 3, "active": false, "stats": [{{Stat(EquipmentDetail.kKeyStat, 9 + i)}}] }""");
        var runes = RuneIds.Select((id, i) =>
            $$"""{ "id": {{id}}, "name": "Rune {{id}}", "definitionId": 2, "active": false, "stats": [{{Stat(RuneDetail.kKeyStat, 1 + i)}}] }""");
        return $$"""
            {
              "definitions": [{ "id": 1, "name": "Hero" }, { "id": 2, "name": "Rune" }, { "id": 3, "name": "Equipment" }],
              "items": [{{string.Join(", ", heroes.Concat(equipment).Concat(runes))}}]
            }
            """;
    }

    /// <summary>A host on the team asset whose player data lives on the device alone.</summary>
    public static ItemData DeviceOnly(params int[] serverIds)
    {
        var data = new ItemData(Asset(serverIds.Length == 0 ? DefaultServerIds : serverIds));
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };
        return data;
    }
}
