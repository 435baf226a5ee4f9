using LocalServices.Backend.Catalogue;

namespace LocalServices.Backend.State;

/// <summary>A player's shop purchases: what was bought of each entry in the shop day held, the offer layer of that day, and the store packages bought.</summary>
public sealed class ShopState
{
    public DateTime Day { get; set; }

    /// <summary>Purchases of the shop day, by entry id.</summary>
    public Dictionary<string, int> Bought { get; set; } = [];

    /// <summary>The items drawn for the offers of the shop day, by offer id.</summary>
    public Dictionary<string, CatalogueReward> Rolled { get; set; } = [];

    /// <summary>The best-offer layer of the shop day (-1 for none); none until it is first needed in the day.</summary>
    public int? OfferLayer { get; set; }

    /// <summary>The store packages the account has bought, which pay no first-purchase double any more.</summary>
    public List<string> StorePackages { get; set; } = [];
}
