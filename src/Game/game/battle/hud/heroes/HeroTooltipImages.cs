using Engine;
using Engine.UI;
using game.battle.heroes;
using game.core;
using game.heroes.gear;
using game.playerdata;
using kolra.userdata.items;

namespace game.battle.hud.heroes;

/// <summary>
/// The images of the hero tooltip: the evolution stars, the star level, class and origin icons, and the equipped items
/// and runes. An icon without a delivered texture keeps its drawn shape; the class icon takes the class colour.
/// </summary>
public sealed class HeroTooltipImages : Component
{
    public Image? starImage;
    public Image? classIcon;
    public Image? originIcon;
    public List<Image> stars = new();
    public Image? equipment1;
    public Image? equipment2;
    public Image? equipment3;
    public Image? rune1;
    public Image? rune2;
    public Image? rune3;
    public Color grayStarColor = new(90, 90, 100);
    public Color yellowColor = new(255, 206, 60);
    public Color purpleColor = new(190, 110, 255);

    public void Show(IngameHero card)
    {
        ShowStars(card.info);
        var config = GameConfig.Ins;
        if (starImage is not null)
        {
            SetIcon(starImage, config?.FindStarConfig(card.maxStar)?.icon);
        }
        if (classIcon is not null && config?.GetClass(card.HeroClass) is { } clazz)
        {
            classIcon.color = clazz.color;
            SetIcon(classIcon, clazz.rateIcon);
        }
        if (originIcon is not null)
        {
            SetIcon(originIcon, config?.GetOrigin(card.Origin)?.background);
        }
        ShowEquipment(card.info);
        ShowRunes(card.info);
    }

    /// <summary>Star i is purple within the transcendence count, else yellow within the evolution count, else grey.</summary>
    public void ShowStars(HeroInfo info)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].color = info.hyperExpert >= i + 1 ? purpleColor : info.expert >= i + 1 ? yellowColor : grayStarColor;
        }
    }

    /// <summary>Each equipment image shows its item's icon, or is disabled when the id resolves to no item.</summary>
    public void ShowEquipment(HeroInfo info)
    {
        ShowItem(equipment1, EquipmentDetail.Find(info.item1).detail);
        ShowItem(equipment2, EquipmentDetail.Find(info.item2).detail);
        ShowItem(equipment3, EquipmentDetail.Find(info.item3).detail);
    }

    /// <summary>Each rune image shows its rune's icon, or is disabled when the id resolves to no rune.</summary>
    public void ShowRunes(HeroInfo info)
    {
        ShowItem(rune1, RuneDetail.Find(info.rune1).detail);
        ShowItem(rune2, RuneDetail.Find(info.rune2).detail);
        ShowItem(rune3, RuneDetail.Find(info.rune3).detail);
    }

    private static void ShowItem(Image? image, ItemDetail? item)
    {
        if (image is null)
        {
            return;
        }
        image.Enabled = item is not null;
        if (item is not null)
        {
            SetIcon(image, item.icon);
        }
    }

    private static void SetIcon(Image image, Texture? texture)
    {
        if (HudTexts.SpriteOf(texture) is { } sprite)
        {
            image.sprite = sprite;
        }
    }
}
