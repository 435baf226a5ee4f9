namespace kolra.remotedata;

/// <summary>One store package group with its packages by package id.</summary>
public sealed class RemoteStore
{
    public int Id { get; set; }

    public int LayerId { get; set; } = -1;

    public DateTime NextRefreshTime { get; set; }

    public Dictionary<string, RemoteInStorePackage>? Packages { get; set; }
}

/// <summary>One in-store package.</summary>
public sealed class RemoteInStorePackage
{
    public int Id { get; set; }

    public bool Active { get; set; }

    public int Quantity { get; set; }

    public int PurchaseCount { get; set; }

    public DateTime PromotionEndTime { get; set; }
}
