using Engine;
using kolra.data;
using kolra.data.definitions;
using kolra.meta.progress;
using kolra.userdata.currencies;

namespace Game.Tests.Rewards.Online;

/// <summary>
/// An online-time ladder for the tests: step 1 ("Now", 0 minutes, 10 gold), step 2 ("Five", 5 minutes, 50 or 60
/// gold, server code 2) and step 3 ("Ten", 10 minutes, 100 gold). With <c>layered</c> the asset follows the layers
/// of stat 7, whose layer 12 (from 0) replaces steps 1 and 2 with 1 and 2 gold and does not replace step 3.
/// </summary>
internal static class OnlineRewardFixture
{
    public const int Gold = 1767022130;
    public const int Medals = 7;
    public const int Layer = 12;

    public static void Install(bool layered = false)
    {
        Resources.Override(UserPropertyAsset.AssetPath,
            "{\"properties\": {\"id\": 1, \"name\": \"User\", \"stats\": [{\"id\": " + Medals + ", \"name\": \"Medals\"}]}}");
        Resources.Override(LayerAsset.AssetPath,
            "{\"groups\": [{\"id\": " + Medals + ", \"name\": \"Medals\"}], \"datas\": [{\"id\": " + Layer + ", \"name\": \"First\", \"groupId\": "
            + Medals + ", \"requireValue\": 0, \"onlineRewards\": [{\"onlineRewardId\": 1, \"rewards\": [" + GoldReward(111, 1)
            + "]}, {\"onlineRewardId\": 2, \"rewards\": [" + GoldReward(211, 2) + "]}]}]}");
        Resources.Override(OnlineRewardAsset.AssetPath, "{\"layerEnabled\": " + (layered ? "true" : "false") + ", \"layerGroupId\": " + Medals
            + ", \"onlineRewards\": [" + Step(3, "Ten", 10, 3, GoldReward(31, 100)) + ", " + Step(1, "Now", 0, 1, GoldReward(11, 10)) + ", "
            + Step(2, "Five", 5, 2, GoldReward(21, 50) + ", " + GoldReward(22, 60)) + "]}");
        if (layered)
        {
            LayerHelper.UpdateActiveLayer(Medals);
        }
    }

    public static double GoldBalance => UserCurrency.Get(Gold)!.Value;

    private static string Step(int id, string name, int minutes, int serverId, string rewards) =>
        "{\"id\": " + id + ", \"name\": \"" + name + "\", \"minutes\": " + minutes + ", \"serverId\": " + serverId + ", \"rewards\": [" + rewards + "]}";

    private static string GoldReward(int id, int amount) =>
        "{\"id\": " + id + ", \"currencies\": [{\"id\": " + Gold + ", \"amount\": {\"min\": " + amount + ", \"max\": " + amount + "}}]}";
}
