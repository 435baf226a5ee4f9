namespace Backend.Contract.Records;

/// <summary>One reward entry of the backend: the item kind and the amount, id or record that goes with it.</summary>
public sealed class ServerReward
{
    public string _id = string.Empty;

    /// <summary>An item kind code.</summary>
    public int itemId;
    public string data = string.Empty;
}
