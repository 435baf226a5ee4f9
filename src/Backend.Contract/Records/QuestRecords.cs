namespace Backend.Contract.Records;

/// <summary>The beginner quests' rewards.</summary>
public sealed class BeginnerRewardResult : GameServiceResult
{
    public List<BeginnerRewardData> data = [];
}

/// <summary>One beginner quest's reward; <see cref="code"/> is the quest's server id as decimal text.</summary>
public sealed class BeginnerRewardData
{
    public string code = string.Empty;
    public List<ServerReward> reward = [];
}

/// <summary>The main quests: the step of each chain to claim next, or its last once finished.</summary>
public sealed class MainQuestResult : GameServiceResult
{
    public List<MainQuestData> data = [];
}

/// <summary>
/// One main quest step. <see cref="isClaim"/> with <see cref="final"/> clear: it can be claimed now; with
/// <see cref="final"/> set: the chain is finished.
/// </summary>
public sealed class MainQuestData
{
    public int mainID;
    public int subID;
    public int progress;

    /// <summary>The goal, as text.</summary>
    public string totalSuccess = string.Empty;
    public string description = string.Empty;
    public bool isClaim;
    public bool final;
    public List<ServerReward> reward = [];
}

/// <summary>The online-time rewards.</summary>
public sealed class OnlineRewardResult : GameServiceResult
{
    public List<OnlineRewardData> data = [];
}

/// <summary>One online-time reward; <see cref="code"/> is its id as decimal text.</summary>
public sealed class OnlineRewardData
{
    public string code = string.Empty;
    public List<ServerReward> reward = [];
}

/// <summary>
/// The answer of a daily quest group claim: the gold and CGC granted, which the caller adds to the balances, and the
/// bonus amounts of them that the reward popup shows.
/// </summary>
public sealed class QuestClaimResult : GameServiceResult
{
    public int data;
    public int igc;
    public int cgc;
    public int igcPoint;
    public int cgcPoint;
}
