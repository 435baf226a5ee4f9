namespace LocalServices.Backend.State;

/// <summary>
/// The emoji on sale and the emoji of the level rewards; the shipped catalogue until one is written. Each offer sells
/// one emoji for a price in a price currency (3, a store purchase, through its package).
/// </summary>
public sealed class EmojiCatalogue
{
    private const string ResourceName = "LocalServices.EmojiCatalogue.json";

    public List<EmojiOffer> Offers { get; set; } = [];

    public List<EmojiLevelReward> LevelRewards { get; set; } = [];

    public static EmojiCatalogue Shipped() => ShippedCatalogue.Read<EmojiCatalogue>(ResourceName, "emoji catalogue");
}

public sealed record EmojiOffer(string Id, int EmojiId, string Rarity, int Price, int Currency, string PackageId = "");

/// <summary>The emoji a level reward of the tag and code gives, and the gold given in its place to a player who owns it.</summary>
public sealed record EmojiLevelReward(int Tag, string Code, int EmojiId, int IgcReplace);
