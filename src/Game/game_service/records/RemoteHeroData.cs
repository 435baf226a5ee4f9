namespace game_service;

/// <summary>One hero card as the backend sends it; <c>original</c>, <c>uid</c> and <c>isNFT</c> are derived on the client.</summary>
public sealed class RemoteHeroData
{
    public string _id = string.Empty;
    public string? tokenId;
    public int nftNoviceLevel;
    public string? nftTokenId;
    public int heroId;
    public HeroTargetType targetType;
    public HeroOrigin heroOrigin;
    public HeroClass heroClass;

    /// <summary>Equipment ids by slot (0 or less: empty).</summary>
    public int[] items = [];
    public int[] runes = [];
    public byte status;
    public bool original;

    /// <summary>0 makes the card original, 8000 marks a novice token card, -1 none.</summary>
    public int tag = -1;

    /// <summary>1 when the shop offer of this card was already bought or hired.</summary>
    public int mkstatus;
    public int grade = 1;
    public int expert = 1;
    public int hyperExpert;
    public DateTime rentDate;
    public int dayWillReturn;
    public string customData = string.Empty;

    /// <summary>The rarity of a card that is not token-bound, as a <see cref="HeroRarity"/> value.</summary>
    public int gen;
    public int uid;
    public bool isNFT;
}
