namespace Backend.Contract.Routes;

/// <summary>The emoji calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class EmojiRoutes
{
    [Get]
    public const string EmojiShop = "emoji/shop";

    [Get]
    public const string EmojiOwned = "emoji/owned";

    [Get]
    public const string EmojiEquipped = "emoji/equipped";

    [Post]
    public const string UpdateEmojiEquipped = "emoji/equipped/update";

    [Post]
    public const string BuyEmoji = "emoji/buy";

    [Get]
    public const string EmojiItems = "emoji/items";

    [Post]
    public const string BuyEmojiItem = "emoji/items/buy";

    [Get]
    public const string EmojiReward = "emoji/reward";
}
