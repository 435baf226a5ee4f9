namespace Backend.Contract.Records;

/// <summary>One hero card as the backend answers it; the game reads it as its own hero record.</summary>
public sealed class HeroCardRecord
{
    public string _id = string.Empty;
    public string tokenId = string.Empty;
    public int nftNoviceLevel;
    public string nftTokenId = string.Empty;
    public int heroId;

    /// <summary>A hero target type code.</summary>
    public int targetType;

    /// <summary>A hero origin code.</summary>
    public int heroOrigin;

    /// <summary>A hero class code.</summary>
    public int heroClass;
    public int[] items = [];
    public int[] runes = [];
    public int status;
    public bool original;
    public int tag = -1;

    /// <summary>1 when the player bought or hired the card from the shop answering it.</summary>
    public int mkstatus;
    public int grade = 1;
    public int expert = 1;
    public int hyperExpert;
    public DateTime rentDate;
    public int dayWillReturn;
    public string customData = string.Empty;

    /// <summary>The card's rarity, B -1 to SSR 3.</summary>
    public int gen;
}

/// <summary>A list of hero cards (a shop's, a summon's, a deck's); the game reads it as its own hero list.</summary>
public sealed class HeroCardsResult : GameServiceResult
{
    public List<HeroCardRecord> data = [];
}

/// <summary>The rental shop's cards; the game reads it as its own rental list.</summary>
public sealed class RentCardsResult : GameServiceResult
{
    public List<HeroCardRecord> hero = [];
}

/// <summary>The flash sale's cards and its settings; the game reads it as its own flash sale record.</summary>
public sealed class FlashSaleCardsResult : GameServiceResult
{
    public List<HeroCardRecord> data = [];
    public FlashSaleConfig? dataConfig;
}

/// <summary>One hero card; the game reads it as its own record of one hero.</summary>
public sealed class HeroCardResult : GameServiceResult
{
    public HeroCardRecord? hero;
}

/// <summary>One page of the player's hero cards; the game reads it as its own hero page.</summary>
public sealed class HeroCardPageResult : GameServiceResult
{
    public HeroCardPage? data;
}

public sealed class HeroCardPage
{
    public List<HeroCardRecord> docs = [];

    /// <summary>All the player's cards.</summary>
    public int totalDocs;
    public int totalPages;

    /// <summary>The page served.</summary>
    public int pageCounter;
}

/// <summary>A ranked player's profile and deck as the backend writes it; the game reads it as its own opponent profile.</summary>
public sealed class OpponentCardsResult : GameServiceResult
{
    public string userID = string.Empty;
    public string name = string.Empty;
    public int rankingPoint;
    public int medal;
    public List<HeroCardRecord> data = [];
}
