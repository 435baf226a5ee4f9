namespace kolra.remotedata;

/// <summary>One shop: its refresh time, layer and items by detail id.</summary>
public sealed class RemoteShop
{
    public int Id { get; set; }

    public DateTime NextRefreshTime { get; set; }

    public Dictionary<string, RemoteShopItem>? ShopItems { get; set; }

    public int LayerId { get; set; } = -1;
}

/// <summary>One slot of a shop.</summary>
public sealed class RemoteShopItem
{
    public int Id { get; set; }

    public int Quantity { get; set; }

    public int ContentId { get; set; }
}
