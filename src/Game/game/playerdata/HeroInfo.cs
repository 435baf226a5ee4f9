/// <summary>
/// One hero as it enters a match: the definition id, growth state, gear, token flags, skin and rarity. Every match path
/// builds its deck from these records.
/// </summary>
public struct HeroInfo
{
    /// <summary>Id of the hero definition.</summary>
    public int detailId;
    public HeroClass heroClass;
    public HeroOrigin heroOrigin;
    public HeroTargetType targetType;

    /// <summary>Level of the card.</summary>
    public int grade;

    /// <summary>Evolution stars.</summary>
    public int expert;

    /// <summary>Transcendence tier.</summary>
    public int hyperExpert;

    /// <summary>Rune definition ids of the three rune slots (0 or less: empty).</summary>
    public int rune1;
    public int rune2;
    public int rune3;

    /// <summary>Equipment definition ids of the three equipment slots (0 or less: empty).</summary>
    public int item1;
    public int item2;
    public int item3;

    public bool isNFT;
    public bool original;
    public int nftNoviceLevel;

    /// <summary>The backend's tag (8000: a novice token card).</summary>
    public int tag;

    public int skinId;
    public HeroRarity rarity;

    /// <summary>The hero of a definition id at rarity C, level 0 and evolution 0.</summary>
    public HeroInfo(int detailId)
    {
        this.detailId = detailId;
        rarity = HeroRarity.C;
    }
}
