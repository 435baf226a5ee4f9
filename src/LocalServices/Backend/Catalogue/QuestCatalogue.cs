namespace LocalServices.Backend.Catalogue;

/// <summary>
/// The backend's quests and rewards, shipped with the services as JSON: the daily login calendar, the login-day gifts, the beginner
/// quests, the main quest chains, the daily, weekly and monthly quests with their points and point rewards, the
/// week's ranked-play quests with their rewards, the daily
/// quest groups, the account levels with their free and premium rewards, and the online-time rewards. Every goal is
/// one of <see cref="QuestGoals"/>: something the server itself sees.
/// </summary>
public sealed class QuestCatalogue
{
    private const string ResourceName = "LocalServices.QuestCatalogue.json";

    public List<DailyLoginDay> DailyLogin { get; init; } = [];

    public List<DailyGift> DailyGifts { get; init; } = [];

    public List<GoalQuest> Rookie { get; init; } = [];

    public List<MainQuestChain> Main { get; init; } = [];

    public QuestPeriodRules Daily { get; init; } = new();

    public QuestPeriodRules Weekly { get; init; } = new();

    public QuestPeriodRules Monthly { get; init; } = new();

    /// <summary>The ranked-play quests of the leaderboard: each pays its rewards once a week, when its goal's count that week reaches its target.</summary>
    public List<GoalQuest> Leaderboard { get; init; } = [];

    public List<DailyQuestGroup> DailyGroups { get; init; } = [];

    public AccountLevelRules Levels { get; init; } = new();

    public List<OnlineReward> Online { get; init; } = [];

    /// <summary>The catalogue shipped inside the services.</summary>
    public static QuestCatalogue Shipped() => ShippedCatalogue.Read<QuestCatalogue>(ResourceName, "quest catalogue");

    public QuestPeriodRules Rules(QuestPeriod period) => period switch
    {
        QuestPeriod.Day => Daily,
        QuestPeriod.Week => Weekly,
        _ => Monthly,
    };
}

/// <summary>
/// The goals the server counts: logins, decided matches played and won, decided ranked (player-versus-player) matches
/// played and won, summoned cards, card upgrades and shop purchases.
/// </summary>
public static class QuestGoals
{
    public const string Login = "login";
    public const string MatchPlayed = "matchPlayed";
    public const string MatchWon = "matchWon";
    public const string RankedPlayed = "rankedPlayed";
    public const string RankedWon = "rankedWon";
    public const string Summon = "summon";
    public const string Upgrade = "upgrade";
    public const string Purchase = "purchase";

    public static readonly IReadOnlySet<string> All = new HashSet<string> { Login, MatchPlayed, MatchWon, RankedPlayed, RankedWon, Summon, Upgrade, Purchase };
}

/// <summary>One day of the login calendar: its gift, the gift's rarity, and the gold given instead when the gift is owned.</summary>
public sealed record DailyLoginDay(int Day, string Rarity, int IgcConversion, CatalogueReward Gift);

/// <summary>A gift due once the player has signed in on <see cref="Day"/> server days; the id is its server id.</summary>
public sealed record DailyGift(int Id, int Day, List<CatalogueReward> Rewards);

/// <summary>A quest reached once the goal's count reaches the target; the id is its server id.</summary>
public sealed record GoalQuest(int Id, string Goal, int Target, List<CatalogueReward> Rewards, string Description = "");

/// <summary>A main quest chain: steps claimed in order, each reached by the chain's goal's lifetime count.</summary>
public sealed record MainQuestChain(int MainId, string Goal, string Description, List<MainQuestStep> Steps);

public sealed record MainQuestStep(int SubId, int Target, List<CatalogueReward> Rewards);

/// <summary>The quests of a period, each adding its points once claimed, and the rewards of point thresholds.</summary>
public sealed class QuestPeriodRules
{
    public List<PointQuest> Quests { get; init; } = [];

    public List<PointReward> PointRewards { get; init; } = [];

    /// <summary>The points of every quest of the period together.</summary>
    public int MaxPoint => Quests.Sum(quest => quest.Points);
}

public sealed record PointQuest(int Id, string Goal, int Target, int Points, string Description = "");

public sealed record PointReward(int Threshold, List<CatalogueReward> Rewards);

/// <summary>
/// A daily quest group: once every daily quest it names is claimed, it pays its gold and CGC once a day, bonuses
/// included; the bonuses are shown apart.
/// </summary>
public sealed record DailyQuestGroup(int Id, List<int> Quests, int Igc, int Cgc, int IgcBonus, int CgcBonus);

/// <summary>
/// The account levels: the experience each level needs to reach the next (the first entry is level 1's), and the
/// rewards of the free and the premium track by level.
/// </summary>
public sealed class AccountLevelRules
{
    public List<int> Experience { get; init; } = [];

    public List<LevelReward> Free { get; init; } = [];

    public List<LevelReward> Premium { get; init; } = [];

    /// <summary>The store product of the premium account, which opens the premium track.</summary>
    public string PremiumPackageId { get; init; } = string.Empty;

    /// <summary>The account experience each level-up of a hero card grants.</summary>
    public int HeroLevelUp { get; init; }
}

public sealed record LevelReward(int Level, List<CatalogueReward> Rewards);

/// <summary>A reward of online time: claimable once a server day after that many minutes online that day.</summary>
public sealed record OnlineReward(int Id, int Minutes, List<CatalogueReward> Rewards);

/// <summary>The periods of the daily, weekly and monthly quests.</summary>
public enum QuestPeriod
{
    Day,
    Week,
    Month,
}
