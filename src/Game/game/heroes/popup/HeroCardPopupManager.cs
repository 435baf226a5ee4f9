using System.Globalization;
using Engine;
using Engine.UI;
using game.battle.heroes;
using game.core;
using game.effects.synergy;
using game.heroes.cards;
using game.heroes.collection;
using game.heroes.gear;
using game.heroes.synergies;
using game.playerdata;
using game_service.records;
using kolra.userdata.heroes;

namespace game.heroes.popup;

/// <summary>
/// The compact card face of a hero the player need not own (one offered for sale, a reward, an opponent's): image and
/// name, origin and class in their colours with their synergy tooltips, target type, grade and stars, rarity, three
/// pieces of equipment and three runes with their tooltips, and for a token-bound backend record its token id. It is
/// filled from a backend hero record or from a deck hero's info and shows what it was last given.
/// </summary>
public sealed class HeroCardPopupManager : HeroCardFace
{
    public SceneObject? originalObj;

    /// <summary>The record shown by the record form.</summary>
    public RemoteHeroData? data;

    /// <summary>The copy of the info shown by the info form.</summary>
    public HeroInfo dataInfo;

    public bool isHeroInfo;
    public HeroDetail heroDetail;
    public ClassEffectConfig? classConfig;
    public OriginEffectConfig? originConfig;
    public EquipmentDetail equipment1;
    public EquipmentDetail equipment2;
    public EquipmentDetail equipment3;
    public RuneDetail runeD1;
    public RuneDetail runeD2;
    public RuneDetail runeD3;

    /// <summary>The synergies of the hero alone, for the class and origin tooltips.</summary>
    public TeamSynergySet? synergys;

    private HeroClass ShownClass => isHeroInfo ? dataInfo.heroClass : data?.heroClass ?? HeroClass.NONE;

    private HeroOrigin ShownOrigin => isHeroInfo ? dataInfo.heroOrigin : data?.heroOrigin ?? default;

    /// <summary>Shows a backend hero record; its token row appears when its token id is a number of at least 0.</summary>
    public void Setup(RemoteHeroData heroData)
    {
        data = heroData;
        isHeroInfo = false;
        heroDetail = HeroDetail.FindByServerId(heroData.heroId);
        ShowIdentity(heroData.heroClass, heroData.heroOrigin, heroData.targetType);
        var hasToken = int.TryParse(heroData.tokenId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var token) && token >= 0;
        tokenIDObj?.SetActive(hasToken);
        if (hasToken && tokenIDText is not null)
        {
            tokenIDText.text = heroData.tag == Hero.kHiredTag ? HeroesCardManager.kHiredText
                : HeroesCardManager.kTokenPrefix + (heroData.tag == Hero.kNoviceTag ? heroData.nftTokenId : heroData.tokenId);
        }
        originalObj?.SetActive(heroData.original);
        UpdateRarityText(heroData.Rarity);
        CheckEquipment();
        CheckRune();
        CheckGrade();
        CreateSyergysData();
    }

    /// <summary>Shows a copy of a deck hero's info; the token row stays hidden.</summary>
    public void Setup(HeroInfo heroData)
    {
        isHeroInfo = true;
        dataInfo = heroData;
        heroDetail = HeroDetail.FindById(heroData.detailId);
        ShowIdentity(heroData.heroClass, heroData.heroOrigin, heroData.targetType);
        tokenIDObj?.SetActive(false);
        originalObj?.SetActive(heroData.original);
        UpdateRarityText(heroData.rarity);
        CheckEquipment();
        CheckRune();
        CheckGradeInfo();
        CreateSyergysData();
    }

    /// <summary>The rarity's name and badge; a <see cref="HeroRarity.B"/> hero shows neither.</summary>
    public void UpdateRarityText(HeroRarity rarity) => RarityBadge.Show(rateText, rateIcon, rarity);

    /// <summary>Each equipment slot takes its definition (by id for an info, by key for a record) or stays empty.</summary>
    public void CheckEquipment()
    {
        equipment1 = FindEquipment(0);
        equipment2 = FindEquipment(1);
        equipment3 = FindEquipment(2);
        var color = ClassColor;
        GearSlotFace.Show(item1, equipment1.detail, color);
        GearSlotFace.Show(item2, equipment2.detail, color);
        GearSlotFace.Show(item3, equipment3.detail, color);
    }

    /// <summary>Each rune slot takes its definition (by id for an info, by key for a record) or stays empty.</summary>
    public void CheckRune()
    {
        runeD1 = FindRune(0);
        runeD2 = FindRune(1);
        runeD3 = FindRune(2);
        var color = ClassColor;
        GearSlotFace.Show(rune1, runeD1.detail, color);
        GearSlotFace.Show(rune2, runeD2.detail, color);
        GearSlotFace.Show(rune3, runeD3.detail, color);
    }

    /// <summary>The record's grade and stars.</summary>
    public void CheckGrade()
    {
        if (data is { } shown)
        {
            ShowGrade(shown.grade, shown.expert, shown.hyperExpert);
        }
    }

    /// <summary>The info's grade and stars.</summary>
    public void CheckGradeInfo() => ShowGrade(dataInfo.grade, dataInfo.expert, dataInfo.hyperExpert);

    /// <summary>The synergies of a team of this hero alone, with the class and origin of what the card shows.</summary>
    public void CreateSyergysData()
    {
        var info = new HeroInfo(heroDetail.id) { heroClass = ShownClass, heroOrigin = ShownOrigin };
        synergys = new TeamSynergySet(false, [info]);
    }

    /// <summary>The tooltip of the rune in slot 1 to 3 at the slot's frame; an empty slot or another index does nothing.</summary>
    public void ShowRuneTooltip(int index)
    {
        var rune = index switch { 1 => runeD1, 2 => runeD2, 3 => runeD3, _ => default };
        if (rune.detail is not null && SlotFrame(index, rune1, rune2, rune3) is { } target)
        {
            ItemRuneTooltip.Show(target, rune, true);
        }
    }

    /// <summary>The tooltip of the equipment in slot 1 to 3 at the slot's frame; an empty slot or another index does nothing.</summary>
    public void ShowItemTooltip(int index)
    {
        var item = index switch { 1 => equipment1, 2 => equipment2, 3 => equipment3, _ => default };
        if (item.detail is not null && SlotFrame(index, item1, item2, item3) is { } target)
        {
            ItemRuneTooltip.Show(target, item, false);
        }
    }

    public void ShowOriginTooltip()
    {
        if (originIcon?.Transform.Parent is { } target && synergys?.GetOriginSynergy(ShownOrigin) is { } tracker)
        {
            SynergyTooltip.Show(target, tracker);
        }
    }

    public void ShowClassTooltip()
    {
        if (classIcon?.Transform.Parent is { } target && synergys?.GetClassSynergy(ShownClass) is { } tracker)
        {
            SynergyTooltip.Show(target, tracker);
        }
    }

    /// <summary>Does nothing: the card face shows no bounty.</summary>
    public void CheckBounty(bool isInfo)
    {
    }

    /// <summary>The frame of slot 1 to 3 (the slot image's parent); none for another index.</summary>
    private static Transform? SlotFrame(int index, Image? first, Image? second, Image? third) =>
        (index switch { 1 => first, 2 => second, 3 => third, _ => null })?.Transform.Parent;

    private Color ClassColor => classConfig?.color ?? Color.White;

    private EquipmentDetail FindEquipment(int slot) => isHeroInfo
        ? EquipmentDetail.Find(slot switch { 0 => dataInfo.item1, 1 => dataInfo.item2, _ => dataInfo.item3 })
        : EquipmentDetail.Find(Hero.EquipmentIdAt(data?.items ?? [], slot));

    private RuneDetail FindRune(int slot) => isHeroInfo
        ? RuneDetail.Find(slot switch { 0 => dataInfo.rune1, 1 => dataInfo.rune2, _ => dataInfo.rune3 })
        : RuneDetail.Find(Hero.RuneIdAt(data?.runes ?? [], slot));

    private void ShowIdentity(HeroClass heroClass, HeroOrigin origin, HeroTargetType targetType)
    {
        classConfig = GameConfig.Ins?.GetClass(heroClass);
        originConfig = GameConfig.Ins?.GetOrigin(origin);
        ShowIdentity(heroDetail.Name, heroDetail.Icon, classConfig, originConfig, targetType);
    }
}
