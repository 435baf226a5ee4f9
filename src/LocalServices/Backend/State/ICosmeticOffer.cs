namespace LocalServices.Backend.State;

/// <summary>
/// One offer of a cosmetic a player owns once (an emoji or a skin): the item it sells, its price in a price currency
/// and the store package that sells it (none when it is bought in the game).
/// </summary>
public interface ICosmeticOffer
{
    string Id { get; }

    int ItemId { get; }

    int Price { get; }

    int Currency { get; }

    string PackageId { get; }
}
