using Engine;
using kolra;

namespace game.liveops;

/// <summary>The season ranking prize by range of final ranks; remote configuration may replace the built-in table.</summary>
public sealed class SeasonPrizeConfig
{
    public const string kRemoteKey = "season_prize_config";

    public List<SeasonPrizeRow> rows =
    [
        new(0, 1, 50000), new(0, 2, 30000), new(0, 3, 20000), new(0, 4, 15000), new(0, 5, 10000),
        new(6, 10, 7000), new(11, 20, 5000), new(21, 60, 3000), new(61, 100, 2000), new(101, 200, 1000),
    ];

    /// <summary>The table in use in the current world.</summary>
    public static SeasonPrizeConfig Current
    {
        get => World.Require().State<Slot>().table;
        private set => World.Require().State<Slot>().table = value;
    }

    /// <summary>Fills the table in use from its remote value; a missing or unreadable value keeps its rows.</summary>
    public static void Init() => Current = RemoteConfig.Get(kRemoteKey, Current);

    /// <summary>One world's table in use.</summary>
    private sealed class Slot
    {
        public SeasonPrizeConfig table = new();
    }
}
