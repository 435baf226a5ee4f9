namespace Backend.Contract.Records;

public sealed class EventOnlineDataResult : GameServiceResult
{
    public EventOnlineData? dataEvent;
}

/// <summary>The event's schedule as the backend writes it.</summary>
public sealed class EventPeriodResult : GameServiceResult
{
    public EventPeriodData? dataEvent;
}

/// <summary>The event's schedule: its name and code, its period and the countdown to its next change.</summary>
public class EventPeriodData
{
    public string eventName = string.Empty;
    public int eventCode;
    public string fromDate = string.Empty;
    public string toDate = string.Empty;
    public bool activeEvent;

    /// <summary>Milliseconds until the running event ends, or until the next one starts.</summary>
    public double countDown;
}

/// <summary>The event's schedule; the client fills the local start or end time from the countdown.</summary>
public sealed class EventOnlineData : EventPeriodData
{
    public DateTime localStartTime;
    public DateTime localEndTime;
}

public sealed class CommonQuestResult : GameServiceResult
{
    public List<CommonQuestData>? dataQuest;
    public List<HeroQuestCurrent>? dataQuestHero;
}

/// <summary>A common event quest: its progress and goal, and the event points it gives.</summary>
public sealed class CommonQuestData
{
    public int mainID;
    public int subID;
    public int progress;
    public string totalSuccess = string.Empty;
    public string description = string.Empty;
    public bool isClaim;
    public bool final;
    public int reward;
}

/// <summary>The player's state of one hero quest.</summary>
public sealed class HeroQuestCurrent
{
    public int mainID;
    public int subID;
    public int progress;
    public bool isClaim;
    public bool final;
    public int reward;
}

public sealed class HeroQuestResult : GameServiceResult
{
    public List<HeroQuestData>? data;
}

/// <summary>One hero quest of the event: the hero, the step, the required count and the points.</summary>
public sealed class HeroQuestData
{
    public int subID;
    public int mainID;
    public int requireCount;
    public int point;
    public HeroQuestParam? param;
}

public sealed class HeroQuestParam
{
    public string keyParam = string.Empty;
    public string valueParam = string.Empty;
}

public sealed class LuckySpinInfo : GameServiceResult
{
    public LuckySpinConfig? data;
}

/// <summary>
/// The lucky spin wheel: the price of a spin in tokens and in tickets, its slots index for index, the rewards its spin
/// points unlock, and the player's spin points in the running event with the point rewards already claimed.
/// </summary>
public sealed class LuckySpinConfig
{
    public List<int> payCurrency = [];
    public List<int> payAmount = [];
    public List<int> itemId = [];
    public List<int> itemData = [];
    public List<float> itemProbility = [];
    public List<LuckySpinPointReward> pointRewards = [];
    public int point;
    public List<int> claimedPoints = [];
}

/// <summary>A reward of the wheel's spin points: what it grants once the spin points reach <see cref="point"/>.</summary>
public sealed class LuckySpinPointReward
{
    public int point;
    public List<ServerReward> reward = [];
}

/// <summary>One slot of the wheel, made by the client from the lists of <see cref="LuckySpinConfig"/>.</summary>
public sealed class LuckySpinItem
{
    public int itemId;
    public int itemData;
    public float itemProbility;
}

/// <summary>The answer of a spin: the index of the winning slot and the wheel's spin points after it.</summary>
public sealed class LuckySpinResult : GameServiceResult
{
    public int data;
    public int point;
}

public sealed class EventShop : GameServiceResult
{
    public List<EventShopData>? data;
}

public sealed class EventLuckySpin : GameServiceResult
{
    public EventShopData? data;
}

public sealed class HalloweenEventResult : GameServiceResult
{
    public HalloweenTokenData? data;
}

/// <summary>The player's event-token balance.</summary>
public sealed class HalloweenTokenData
{
    public int itemId;
    public int quantity;
    public string itemName = string.Empty;
}

/// <summary>The event's point tracks as the backend writes them.</summary>
public sealed class EventPointRewardsResult : GameServiceResult
{
    public int point;
    public bool premium;
    public List<EventReward> rewardFree = [];
    public List<EventReward> rewardPremium = [];
}

/// <summary>The event tokens the player earned so far in co-op and in campaign play.</summary>
public sealed class CountTokenData : GameServiceResult
{
    public int countTokenCoop;
    public int countTokenCampaign;
}
