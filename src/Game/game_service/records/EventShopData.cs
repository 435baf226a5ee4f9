namespace game_service;

/// <summary>One entry of an event shop: the item kind and the amount, id or record that goes with it.</summary>
public sealed class EventShopData
{
    public string _id = string.Empty;

    /// <summary>An item kind code.</summary>
    public int itemId;
    public string data = string.Empty;
}
