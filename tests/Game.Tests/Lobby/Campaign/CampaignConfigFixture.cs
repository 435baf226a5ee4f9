using Engine;
using game.lobby.campaign;

namespace Game.Tests.Lobby.Campaign;

/// <summary>
/// A small campaign configuration in place of the delivered one: campaign 1 (map count 5) with map 1 first, maps 2 and
/// 3 after map 1, map 4 after both 2 and 3 (<c>ALL</c>, final), map 5 after either 2 or 3 (<c>ONE</c>); campaign 2
/// (map count 5) with six maps 6 to 11 in a chain, map 11 final.
/// </summary>
internal static class CampaignConfigFixture
{
    public const string Json = """
        {
          "campaigns": [
            {"id": 1, "name": "First", "displayName": "Campaign First", "mapCount": 5,
             "completeRewards": {"currencies": [{"id": 1767022130, "amount": {"min": 1000, "max": 1000}}]}},
            {"id": 2, "name": "Second", "displayName": "Campaign Second", "mapCount": 5}
          ],
          "maps": [
            {"id": 1, "campaignId": 1, "displayName": "Map 1", "energy": 5,
             "completeRewards": {"currencies": [{"id": 1767022130, "amount": {"min": 200, "max": 200}}]},
             "replayRewards": {"currencies": [{"id": 1767022130, "amount": {"min": 60, "max": 60}}]}},
            {"id": 2, "campaignId": 1, "displayName": "Map 2", "dependOnMaps": [1]},
            {"id": 3, "campaignId": 1, "displayName": "Map 3", "dependOnMaps": [1]},
            {"id": 4, "campaignId": 1, "displayName": "Map 4", "dependType": "ALL", "dependOnMaps": [2, 3], "finalMap": true},
            {"id": 5, "campaignId": 1, "displayName": "Map 5", "dependType": "ONE", "dependOnMaps": [2, 3]},
            {"id": 6, "campaignId": 2, "displayName": "Map 1"},
            {"id": 7, "campaignId": 2, "displayName": "Map 2", "dependOnMaps": [6]},
            {"id": 8, "campaignId": 2, "displayName": "Map 3", "dependOnMaps": [7]},
            {"id": 9, "campaignId": 2, "displayName": "Map 4", "dependOnMaps": [8]},
            {"id": 10, "campaignId": 2, "displayName": "Map 5", "dependOnMaps": [9]},
            {"id": 11, "campaignId": 2, "displayName": "Map 6", "dependOnMaps": [10], "finalMap": true}
          ]
        }
        """;

    /// <summary>Puts the configuration in place for the current world and loads it.</summary>
    public static GameCampaignConfig Use()
    {
        Resources.Override(GameCampaignConfig.AssetPath, Json);
        GameCampaignConfig.Reload();
        return GameCampaignConfig.Ins!;
    }

    public static CampaignMapConfig Map(int id) => GameCampaignConfig.Ins!.FindMap(id)!;
}
