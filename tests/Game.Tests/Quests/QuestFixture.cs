using Engine;
using kolra.data;
using kolra.meta.quests;
using kolra.userdata.currencies;

namespace Game.Tests.Quests;

/// <summary>
/// Quest content for the store's tests, with stat 7 ("Medals") and gold (the shipped currency) as rewards:
/// <list type="bullet">
/// <item>group 10, listed, counting points (a reward at 30): quest 11 (action 500, target 5, 10 points, 40 gold), stat
/// quest 12 (stat 7 at 5), quest 13 (action 501, removed on claim, activates 14), quest 14 (action 501, not on load);</item>
/// <item>group 20 claiming points automatically: quest 21 (action 502, 10 points, 40 gold);</item>
/// <item>group 30 (action 503 quest 31), removed on completion, activates groups 40 and 50 (one quest each);</item>
/// <item>group 60, renewed on completion, draws 3 of six quests (61 always shown); group 70 draws one of slots 1, 1, 2,
/// 3, 3; group 80 has the same slots and never renews; group 90 renews every day (quest 91, action 507);</item>
/// <item>achievement group 400: 401 (stat 7 at 10, 25 gold, removed on claim), 402 (stat 7 at 20, kept on claim).</item>
/// </list>
/// With <c>layered</c> the quests follow the layers of stat 7, whose layer 12 (from 0 medals) gives quest 11 99 gold.
/// </summary>
internal static class QuestFixture
{
    public const int Gold = 1767022130;
    public const int Medals = 7;
    public const int Counted = 500;
    public const int Listed = 10;
    public const int AutoClaimed = 20;
    public const int RemovedOnCompletion = 30;
    public const int Drawn = 60;
    public const int Slots = 70;
    public const int SlotsNeverRenewed = 80;
    public const int Daily = 90;
    public const int Achievements = 400;

    public static void Install(bool layered = false)
    {
        Resources.Override(UserPropertyAsset.AssetPath,
            "{\"properties\": {\"id\": 1, \"name\": \"User\", \"stats\": [{\"id\": " + Medals + ", \"name\": \"Medals\"}]}}");
        Resources.Override(LayerAsset.AssetPath,
            "{\"groups\": [{\"id\": " + Medals + ", \"name\": \"Medals\"}], \"datas\": [{\"id\": 12, \"name\": \"First\", \"groupId\": " + Medals
            + ", \"requireValue\": 0, \"questGroups\": [{\"groupId\": " + Listed + ", \"quests\": [{\"questId\": 11, \"reward\": " + GoldReward(99) + "}]}]}]}");
        string[] groups =
        [
            Group(Listed, "\"pointEnabled\": true, \"pointRewards\": [{\"point\": 30, \"reward\": " + GoldReward(5) + "}]"),
            Group(AutoClaimed, "\"pointEnabled\": true, \"pointAutoClaimed\": true"),
            Group(RemovedOnCompletion, "\"removeOnCompleted\": true, \"activeOnCompleteds\": [40, 50]"),
            Group(40, "\"activeOnLoad\": false"),
            Group(50, "\"activeOnLoad\": false"),
            Group(Drawn, "\"refreshConfig\": {\"type\": 2, \"maxQuest\": 3}"),
            Group(Slots, "\"type\": 1, \"refreshConfig\": {\"type\": 2}"),
            Group(SlotsNeverRenewed, "\"type\": 1"),
            Group(Daily, "\"refreshConfig\": {\"type\": 1, \"period\": {\"type\": 1, \"duration\": 1}}"),
        ];
        string[] quests =
        [
            Quest(11, Listed, Counted, 5, "\"point\": 10, \"pointEnabled\": true, \"reward\": " + GoldReward(40)),
            "{\"id\": 12, \"name\": \"q12\", \"groupId\": " + Listed + ", \"statRequire\": {\"statId\": " + Medals + ", \"value\": 5}}",
            Quest(13, Listed, 501, 1, "\"removeOnClaimed\": true, \"activeOnCompleteds\": [14]"),
            Quest(14, Listed, 501, 1, "\"activeOnLoad\": false"),
            Quest(21, AutoClaimed, 502, 1, "\"point\": 10, \"pointEnabled\": true, \"reward\": " + GoldReward(40)),
            Quest(31, RemovedOnCompletion, 503, 1),
            Quest(41, 40, 504, 1),
            Quest(51, 50, 505, 1),
            Quest(61, Drawn, 506, 1, "\"showAlways\": true"),
            Quest(62, Drawn, 506, 1), Quest(63, Drawn, 506, 1), Quest(64, Drawn, 506, 1), Quest(65, Drawn, 506, 1), Quest(66, Drawn, 506, 1),
            Slot(71, Slots, 1), Slot(72, Slots, 1), Slot(73, Slots, 2), Slot(74, Slots, 3), Slot(75, Slots, 3),
            Slot(81, SlotsNeverRenewed, 1), Slot(82, SlotsNeverRenewed, 1), Slot(83, SlotsNeverRenewed, 2),
            Slot(84, SlotsNeverRenewed, 3), Slot(85, SlotsNeverRenewed, 3),
            Quest(91, Daily, 507, 1),
        ];
        Resources.Override(QuestAsset.AssetPath, "{\"layerGroupId\": " + Medals + ", \"layerEnabled\": " + (layered ? "true" : "false")
            + ", \"groups\": [" + string.Join(", ", groups) + "], \"datas\": [" + string.Join(", ", quests) + "]}");
        Resources.Override(AchievementAsset.AssetPath,
            "{\"groups\": [{\"id\": " + Achievements + ", \"name\": \"Medals\"}], \"datas\": ["
            + "{\"id\": 401, \"name\": \"Collector\", \"groupId\": " + Achievements + ", \"require\": {\"statId\": " + Medals
            + ", \"value\": 10}, \"reward\": " + GoldReward(25) + "}, "
            + "{\"id\": 402, \"name\": \"Hoarder\", \"groupId\": " + Achievements + ", \"removeOnClaimed\": false, \"require\": {\"statId\": "
            + Medals + ", \"value\": 20}}]}");
    }

    public static double GoldBalance => UserCurrency.Get(Gold)!.Value;

    public static Quest Quest(int id) => UserQuest.Ins.Find(id) ?? throw new InvalidOperationException($"quest {id} is not held");

    public static QuestGroup Group(int id) => UserQuest.Ins.FindGroup(id) ?? throw new InvalidOperationException($"group {id} is not held");

    public static List<int> QuestsOf(int groupId) => UserQuest.Ins.FindByGroup(groupId).ConvertAll(static quest => quest.DetailId);

    public static void Report(int actionId, int value) => UserQuest.DoAction(new ActionData(actionId, -1, -1, -1), value);

    private static string GoldReward(int amount) =>
        "{\"currencies\": [{\"id\": " + Gold + ", \"amount\": {\"min\": " + amount + ", \"max\": " + amount + "}}]}";

    private static string Group(int id, string more) => "{\"id\": " + id + ", \"name\": \"g" + id + "\", " + more + "}";

    private static string Quest(int id, int group, int action, int count, string more = "") =>
        "{\"id\": " + id + ", \"name\": \"q" + id + "\", \"groupId\": " + group + ", \"require\": {\"action\": {\"id\": " + action
        + "}, \"count\": " + count + "}" + (more.Length > 0 ? ", " + more : "") + "}";

    private static string Slot(int id, int group, int slot) => Quest(id, group, 508, 1, "\"slot\": " + slot);
}
