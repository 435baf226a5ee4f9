namespace Backend.Contract.Records;

/// <summary>One row of an event reward track: its point threshold as decimal text, its state and its rewards.</summary>
public class EventReward
{
    public string code = string.Empty;
    public bool isClaim;
    public bool isActive;
    public List<ServerReward> reward = [];
}
