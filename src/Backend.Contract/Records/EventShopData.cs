namespace Backend.Contract.Records;

/// <summary>
/// One entry of an event shop: the item kind and the amount, id or record that goes with it, its price, and the
/// purchases allowed and made per day and during the event.
/// </summary>
public sealed class EventShopData
{
    public string _id = string.Empty;
    public string itemName = string.Empty;

    /// <summary>An item kind code.</summary>
    public int itemId;
    public string data = string.Empty;

    /// <summary>A price currency code; 3 is paid through a store purchase.</summary>
    public int currency;
    public int price;
    public int maxQuantityDay;
    public int maxQuantityEvent;
    public int countBuyDay;
    public int countBuyEvent;
    public bool isActive;
}
