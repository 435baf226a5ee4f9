using Engine;
using kolra.data;
using kolra.meta.progress;
using kolra.userdata;
using kolra.userdata.currencies;

namespace Game.Tests.Arena;

/// <summary>
/// A battle pass for the arena's tests: stat 7 ("Tokens") feeds the EXP, stat 8 ("Premium") opens the premium track,
/// stat 9 ("Medal") names the league (values 0 and 1: leagues 1 and 2). Levels 1 to 5 need 100, 150, 100, 100 and 100
/// EXP; the final level 6 needs 50 per claim. Level n gives 10·n gold free and n gold premium; the final reward
/// gives 1000 gold. Seasons last 30 days; the requirement reads "{0} EXP left".
/// </summary>
internal static class ArenaFixture
{
    public const int Gold = 1767022130;
    public const int Tokens = 7;
    public const int Premium = 8;
    public const int Medal = 9;

    private static readonly int[] Requires = [100, 150, 100, 100, 100];

    public static void Install()
    {
        Resources.Override(UserPropertyAsset.AssetPath,
            "{\"properties\": {\"id\": 1, \"name\": \"User\", \"stats\": [{\"id\": " + Tokens + ", \"name\": \"Tokens\"}, {\"id\": "
            + Premium + ", \"name\": \"Premium\"}, {\"id\": " + Medal + ", \"name\": \"Medal\"}]}}");
        var levels = Requires.Select((require, i) =>
            "{\"level\": " + (i + 1) + ", \"requireValue\": " + require + ", \"reward\": " + GoldReward(10 * (i + 1))
            + ", \"premiumReward\": " + GoldReward(i + 1) + "}");
        Resources.Override(ArenaAsset.AssetPath,
            "{\"leagueStatId\": " + Medal + ", \"requireStatId\": " + Tokens + ", \"premiumStatId\": " + Premium
            + ", \"seasonDuration\": 30, \"requireDescription\": \"{0} EXP left\", \"leagues\": [" + League(1, 0) + ", " + League(2, 1) + "], \"levels\": ["
            + string.Join(", ", levels) + "], \"finalLevel\": {\"level\": 6, \"requireValue\": 50, \"reward\": " + GoldReward(1000) + "}}");
    }

    public static double GoldBalance => UserCurrency.Get(Gold)!.Value;

    public static void SetTokens(int value) => UserData.SetStat(Tokens, value);

    public static void BuyPremium() => UserData.SetStat(Premium, 1);

    private static string League(int league, int statValue) =>
        "{\"name\": \"L" + league + "\", \"league\": " + league + ", \"statValue\": " + statValue + ", \"reward\": " + GoldReward(500 * league) + "}";

    private static string GoldReward(int amount) =>
        "{\"currencies\": [{\"id\": " + Gold + ", \"amount\": {\"min\": " + amount + ", \"max\": " + amount + "}}]}";
}
