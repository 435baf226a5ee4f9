namespace LocalServices.Backend.State;

/// <summary>
/// The emoji on sale, the emoji of the level rewards, the expression of each emoji and the starter emoji of a new
/// player; the shipped catalogue until one is written. Each offer sells one emoji for a price in a price currency (3, a
/// store purchase, through its package).
/// </summary>
public sealed class EmojiCatalogue
{
    private const string ResourceName = "LocalServices.EmojiCatalogue.json";

    public List<EmojiOffer> Offers { get; set; } = [];

    public List<EmojiLevelReward> LevelRewards { get; set; } = [];

    public List<EmojiKind> Kinds { get; set; } = [];

    public EmojiStarter Starter { get; set; } = new();

    /// <summary>The expression of the emoji; an emoji the list lacks is an expression of its own.</summary>
    public int TypeOf(int emojiId) => Kinds.Find(kind => kind.EmojiId == emojiId)?.Type ?? -emojiId;

    public static EmojiCatalogue Shipped() => ShippedCatalogue.Read<EmojiCatalogue>(ResourceName, "emoji catalogue");
}

public sealed record EmojiOffer(string Id, int EmojiId, string Rarity, int Price, int Currency, string PackageId = "") : ICosmeticOffer
{
    int ICosmeticOffer.ItemId => EmojiId;
}

/// <summary>The emoji a level reward of the tag and code gives, and the gold given in its place to a player who owns it.</summary>
public sealed record EmojiLevelReward(int Tag, string Code, int EmojiId, int IgcReplace);

/// <summary>What a new player's emoji are: the owned ones and the equipped slots, each of them owned.</summary>
public sealed class EmojiStarter
{
    public List<int> Owned { get; set; } = [];

    public List<int> Equipped { get; set; } = [];

    public EmojiState NewState() => new() { Owned = [.. Owned], Equipped = [.. Equipped] };
}

/// <summary>The expression (the game's emoji type) of one emoji.</summary>
public sealed record EmojiKind(int EmojiId, int Type);
