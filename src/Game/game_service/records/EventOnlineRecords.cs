namespace game_service;

public sealed class EventOnlineTimeResult : GameServiceResult
{
    public EventOnlineTime? dataEvent;
}

/// <summary>The event schedule: whether an event runs now, which one and when it ends.</summary>
public sealed class EventOnlineTime
{
    public bool activeEvent;
    public int eventCode;
    public DateTimeOffset endTime;
}

public sealed class EventShopListResult : GameServiceResult
{
    public EventShopLists? data;
}

/// <summary>The running event's shops: the event shop and the spin ticket offers.</summary>
public sealed class EventShopLists
{
    public List<EventShopData> halloweenShop = [];
    public List<EventShopData> spinTicketIAP = [];
}

public sealed class LuckySpinResult : GameServiceResult
{
    public List<EventShopData>? data;
}

public sealed class EventLeaderboardRewardsResult : GameServiceResult
{
    public List<EventReward>? data;
}

public sealed class TokenInventoryResult : GameServiceResult
{
    public TokenInventoryData? data;
}

/// <summary>The player's balance of the running event's tokens.</summary>
public sealed class TokenInventoryData
{
    public int token;
}

public sealed class TokenEventInGameResult : GameServiceResult
{
    public TokenEventInGame? data;
}

/// <summary>The tokens a match of the running event pays, and how many the player has earned today.</summary>
public sealed class TokenEventInGame
{
    public int tokenPerMatch;
    public int tokenToday;
    public int maxTokenDay;
}

public sealed class EventQuestListResult : GameServiceResult
{
    public EventQuestLists? data;
}

/// <summary>The running event's quests: those all players share and the current hero quests.</summary>
public sealed class EventQuestLists
{
    public List<EventQuestData> commonQuests = [];
    public List<EventQuestData> heroQuestCurrents = [];
}

public sealed class EventHeroQuestResult : GameServiceResult
{
    public List<EventQuestData>? data;
}

/// <summary>One quest of the running event: its ids, what it asks and how far the player is.</summary>
public sealed class EventQuestData
{
    public int id;
    public int mainId;
    public int subId;
    public int require;
    public int progress;
    public bool claimed;
}
