using game.heroes.cards;
using game.network.packages;
using kolra.userdata.heroes;

namespace game.playerdata;

/// <summary>
/// One deck hero as it enters a match: its definition, class, origin and target type, growth state, the rune and
/// equipment definition ids of its six slots (0 or below: empty), token flags, skin and rarity.
/// </summary>
public struct HeroInfo
{
    public int detailId;
    public HeroClass heroClass;
    public HeroOrigin heroOrigin;
    public HeroTargetType targetType;
    public int grade;
    public int expert;
    public int hyperExpert;
    public int rune1;
    public int rune2;
    public int rune3;
    public int item1;
    public int item2;
    public int item3;
    public bool isNFT;
    public bool original;
    public int nftNoviceLevel;
    public int tag;
    public int skinId;
    public HeroRarity rarity;

    /// <summary>
    /// The record of a definition alone: every other field 0, so rarity C, level 0 and evolution 0, with the player's
    /// saved skin of that hero.
    /// </summary>
    public HeroInfo(int detailId)
    {
        this.detailId = detailId;
        skinId = SavedSkin(HeroDetail.FindById(detailId).GetServerId);
    }

    /// <summary>The record of an owned card, with the player's saved skin of that hero.</summary>
    public HeroInfo(Hero hero)
    {
        detailId = hero.DetailId;
        heroClass = hero.Class;
        heroOrigin = hero.Origin;
        targetType = hero.TargetType;
        grade = hero.grade;
        expert = hero.expert;
        hyperExpert = hero.hyperExpert;
        rune1 = hero.Rune1;
        rune2 = hero.Rune2;
        rune3 = hero.Rune3;
        item1 = hero.Equipment1;
        item2 = hero.Equipment2;
        item3 = hero.Equipment3;
        isNFT = hero.isNFT;
        original = hero.original;
        nftNoviceLevel = hero.nftNoviceLevel;
        tag = hero.tag;
        rarity = hero.rarity;
        skinId = SavedSkin(hero.GetServerId);
    }

    private static int SavedSkin(int serverId) => UserSaveData.Ins.GetSkinSave(serverId).equippedSkinId;

    /// <summary>The card as a recorded match keeps it: definition, growth, class, origin, target type, runes, equipment and rarity.</summary>
    public readonly IngameHeroData ToIngameHeroData() => new()
    {
        Id = detailId,
        Grade = grade,
        Expert = expert,
        HyperExpert = hyperExpert,
        Class = heroClass,
        Origin = heroOrigin,
        TargetType = targetType,
        Rune1 = rune1,
        Rune2 = rune2,
        Rune3 = rune3,
        Equipment1 = item1,
        Equipment2 = item2,
        Equipment3 = item3,
        Rarity = rarity,
    };

    /// <summary>The currency earn bonus: the novice bonus for a novice token card, else the rarity bonus.</summary>
    public readonly float Bonus => tag == Hero.kNoviceTag ? Hero.NoviceBonus(nftNoviceLevel) : Hero.RarityBonus(rarity, original);
}
