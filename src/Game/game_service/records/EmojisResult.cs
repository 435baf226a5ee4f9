namespace game_service;

public sealed class EmojisResult : GameServiceResult
{
    public List<EmojisData>? data;
}

/// <summary>One emoji the player owns.</summary>
public sealed class EmojisData
{
    public int emojiID;
    public int ingameStatus;
}

public sealed class ShopEmojiResult : GameServiceResult
{
    public List<ShopEmojiData>? data;
}

/// <summary>One emoji offer of the shop.</summary>
public sealed class ShopEmojiData
{
    public string _id = string.Empty;
    public int emojiID;
    public int price;

    /// <summary>A price currency code.</summary>
    public int currency;
}
