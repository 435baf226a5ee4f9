namespace game.shop.offers;

/// <summary>
/// An offer a campaign map's configuration names: the store product of the offer, whether it follows a won map, and
/// whether the offer must be bought. Carried as data; the game does not act on it.
/// </summary>
public sealed class CampaignOfferTrigger
{
    public bool win;
    public string packageId = string.Empty;
    public bool forceBuy;
}
