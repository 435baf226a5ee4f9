namespace Backend.Contract.Routes;

/// <summary>The emoji calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class EmojiRoutes
{
    /// <summary>GET.</summary>
    public const string EmojiShop = "emoji/shop";

    /// <summary>GET.</summary>
    public const string EmojiOwned = "emoji/owned";

    /// <summary>GET.</summary>
    public const string EmojiEquipped = "emoji/equipped";

    /// <summary>POST.</summary>
    public const string UpdateEmojiEquipped = "emoji/equipped/update";

    /// <summary>POST.</summary>
    public const string BuyEmoji = "emoji/buy";

    /// <summary>GET.</summary>
    public const string EmojiItems = "emoji/items";

    /// <summary>POST.</summary>
    public const string BuyEmojiItem = "emoji/items/buy";

    /// <summary>GET.</summary>
    public const string EmojiReward = "emoji/reward";
}
