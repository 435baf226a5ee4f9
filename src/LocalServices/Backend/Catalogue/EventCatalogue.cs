namespace LocalServices.Backend.Catalogue;

/// <summary>
/// The backend's timed event, shipped with the services as JSON: a schedule that runs the event for
/// <see cref="EventSchedule.ActiveDays"/> days out of every <see cref="EventSchedule.CycleDays"/> from its first start
/// (each run has its own event code), its common and hero quests with the event points they give, the free and
/// premium point rewards, the lucky spin wheel with the rewards its spin points unlock, the event shop and the token caps of co-op and campaign play.
/// </summary>
public sealed class EventCatalogue
{
    private const string ResourceName = "LocalServices.EventCatalogue.json";

    public EventSchedule Schedule { get; init; } = new();

    public List<EventQuest> Quests { get; init; } = [];

    public List<EventHeroQuest> HeroQuests { get; init; } = [];

    public List<EventPointReward> FreeRewards { get; init; } = [];

    public List<EventPointReward> PremiumRewards { get; init; } = [];

    public EventWheel Wheel { get; init; } = new();

    public List<EventShopEntry> Shop { get; init; } = [];

    /// <summary>The store product that opens the premium reward track.</summary>
    public string PremiumPackageId { get; init; } = string.Empty;

    public int CoopTokenCap { get; init; }

    public int CampaignTokenCap { get; init; }

    /// <summary>Event tokens a won campaign play earns, up to the campaign cap.</summary>
    public int CampaignTokensPerWin { get; init; }

    /// <summary>Event tokens a decided co-op match earns, up to the co-op cap.</summary>
    public int CoopTokensPerMatch { get; init; }

    public static EventCatalogue Shipped() => ShippedCatalogue.Read<EventCatalogue>(ResourceName, "event catalogue");
}

public sealed class EventSchedule
{
    public string Name { get; init; } = string.Empty;

    /// <summary>The code of the first run; each later run adds one.</summary>
    public int FirstCode { get; init; } = 1;

    public DateTimeOffset FirstStart { get; init; }

    public int ActiveDays { get; init; } = 7;

    public int CycleDays { get; init; } = 14;
}

/// <summary>A common event quest: reached when the goal's count during the event reaches the target.</summary>
public sealed record EventQuest(int MainId, int SubId, string Goal, int Target, int Points, string Description);

/// <summary>A hero quest: reached when decided matches played with the hero in the deck reach the required count.</summary>
public sealed record EventHeroQuest(int HeroId, int SubId, int RequireCount, int Points);

public sealed record EventPointReward(int Points, List<CatalogueReward> Rewards);

public sealed class EventWheel
{
    /// <summary>The price of one spin: in event tokens, then in spin tickets.</summary>
    public List<int> PayAmount { get; init; } = [];

    public List<EventWheelSlot> Slots { get; init; } = [];

    /// <summary>The rewards the run's spins unlock, each at its count of spins (its spin points), claimed once per run.</summary>
    public List<EventPointReward> PointRewards { get; init; } = [];

    public EventPointReward? PointReward(int points) => PointRewards.Find(reward => reward.Points == points);
}

public sealed record EventWheelSlot(CatalogueReward Reward, float Probability);

/// <summary>An event shop entry; a price currency of 3 is paid through a store purchase of <see cref="PackageId"/>.</summary>
public sealed record EventShopEntry(string Id, string Name, CatalogueReward Reward, int Currency, int Price, int MaxPerDay, int MaxPerEvent, string PackageId = "");

/// <summary>The goals only the event counts.</summary>
public static class EventGoals
{
    public const string Spin = "spin";
}
