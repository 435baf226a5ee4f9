namespace Backend.Contract.Records;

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

public sealed class EmojiShopResult : GameServiceResult
{
    public List<EmojiShopData>? data;
}

/// <summary>One emoji of the shop list: its payment type is a price currency's name, sent back unchanged by a buy.</summary>
public sealed class EmojiShopData
{
    public int emojiID;
    public string typePayment = string.Empty;

    /// <summary>0 while the player has not bought the emoji.</summary>
    public int mkstatus;
    public int price;
}

public sealed class EmojisIngameResult : GameServiceResult
{
    /// <summary>The equipped emoji, slot by slot, 0 for an empty slot.</summary>
    public List<int>? data;
}

public sealed class EmojiBuyData : GameServiceResult
{
    public CurrencyAfterBuyEmoji price = new();
}

public sealed class ShopEmojiResult : GameServiceResult
{
    public List<ShopEmojiData> data = [];
}

/// <summary>One sale entry of one emoji; a store-paid entry names its store package.</summary>
public sealed class ShopEmojiData
{
    public string _id = string.Empty;
    public string packageID = string.Empty;
    public int emojiID;
    public string rarity = string.Empty;
    public int price;

    /// <summary>A price currency code.</summary>
    public int currency;
}

public sealed class EmojiRewardResult : GameServiceResult
{
    public EmojiRewardData? data;
}

/// <summary>The emoji of a level reward and the gold given in its place.</summary>
public sealed class EmojiRewardData
{
    public string emojiID = string.Empty;
    public int igcReplace;
}
