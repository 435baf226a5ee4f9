namespace Backend.Contract.Records;

/// <summary>The event quest reward track: the player's points, premium ownership and the free and premium rows.</summary>
public sealed class EventQuestRewards : GameServiceResult
{
    public int point;
    public bool premium;
    public List<EventQuestReward> rewardFree = [];
    public List<EventQuestReward> rewardPremium = [];
}

/// <summary>An event quest row; <see cref="codeNumber"/> is the threshold the client parses from the code.</summary>
public sealed class EventQuestReward : EventReward
{
    public int codeNumber;
}
