namespace Backend.Contract.Records;

/// <summary>The maps of one campaign location.</summary>
public sealed class CampaignMaps : GameServiceResult
{
    public List<CampaignMapInfo>? dataMap;
}

/// <summary>One map of a location: whether it is unlocked and whether it was won.</summary>
public sealed class CampaignMapInfo
{
    public int location;
    public int MapID;
    public bool active;
    public bool win;
}

/// <summary>The reward tables of one map: its first win's and a later win's.</summary>
public sealed class CampaignMapRewardInfo : GameServiceResult
{
    public CampaignMapRewardData? dataNew;
    public CampaignMapRewardData? dataReplay;
}

public sealed class CampaignMapRewardData
{
    public List<CampaignMapReward> reward = [];
}

/// <summary>One reward entry of a map: the item kind and its value as text.</summary>
public sealed class CampaignMapReward
{
    public int itemId;
    public string data = string.Empty;
}

/// <summary>The answer of a map's start and of its reward claim; the callers read only the code.</summary>
public sealed class CampaignMapStart : GameServiceResult
{
    public string? data;
}

/// <summary>The answer of a map's end, with what the play granted.</summary>
public sealed class CampaignMapEnd : GameServiceResult
{
    public CampaignMapEndInfo? data;
}

public sealed class CampaignMapEndInfo
{
    public int tag;
    public string code = string.Empty;
    public List<CampaignMapReward> reward = [];
}

/// <summary>The answer of a completed campaign's reward claim, with what it granted.</summary>
public sealed class CampaignCompleteReward : GameServiceResult
{
    public List<CampaignMapReward> reward = [];
}
