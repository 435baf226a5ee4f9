using System.Text.Json.Serialization;
using Backend.Contract.Records;
using game.heroes.cards;
using kolra.userdata.heroes;

namespace game_service.records;

/// <summary>
/// One hero card as the backend sends it; <c>original</c>, <c>uid</c> and <c>isNFT</c> are derived on the client, and
/// so are its rarity and rarity bonus.
/// </summary>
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
    private HeroRarity _rarity = HeroRarity.Undefined;
    public int uid;
    public bool isNFT;

    /// <summary>
    /// The card's rarity, worked out on first use and then kept: for a token-bound card from the first three entries of
    /// <see cref="items"/> (<see cref="Hero.RarityFromParts"/>), for any other card its <see cref="gen"/>.
    /// </summary>
    [JsonIgnore]
    public HeroRarity Rarity
    {
        get
        {
            if (_rarity == HeroRarity.Undefined)
            {
                _rarity = isNFT ? Hero.RarityFromParts(Part(0), Part(1), Part(2)) : (HeroRarity)gen;
            }
            return _rarity;
        }
    }

    /// <summary>The rarity's bonus, one more for an original card.</summary>
    [JsonIgnore]
    public float Bonus => Hero.RarityBonus(Rarity, original);

    private int Part(int index) => index < items.Length ? items[index] : 0;
}
