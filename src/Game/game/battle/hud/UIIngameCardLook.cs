using Engine;
using Engine.UI;

/// <summary>
/// The look shared by the deck buttons and the opponent's minified cards: class colour, origin background, icon, the
/// star of the card's highest star and its rarity badge. A configuration entry that is missing leaves its image as it was.
/// </summary>
public static class UIIngameCardLook
{
    public static void Show(IngameHero card, Image? classBorder, Image? originBackground, Image? iconImage, Image? starImage, Image? ratiesIcon, TextLabel? ratiesTxt)
    {
        var config = GameConfig.Ins;
        if (ratiesIcon is not null)
        {
            UpdateRarityText(card.info.rarity, ratiesIcon, ratiesTxt);
        }
        if (iconImage is not null && HudTexts.SpriteOf(card.detail.Icon) is { } icon)
        {
            iconImage.sprite = icon;
        }
        if (classBorder is not null && config?.GetClass(card.HeroClass) is { } clazz)
        {
            classBorder.color = clazz.color;
        }
        if (originBackground is not null && HudTexts.SpriteOf(config?.GetOrigin(card.Origin)?.background) is { } background)
        {
            originBackground.sprite = background;
        }
        ShowStar(card, starImage);
    }

    public static void ShowStar(IngameHero card, Image? starImage)
    {
        if (starImage is not null && HudTexts.SpriteOf(GameConfig.Ins?.FindStarConfig(card.maxStar)?.icon) is { } star)
        {
            starImage.sprite = star;
        }
    }

    /// <summary>A star-up: the new star and the star-up mark.</summary>
    public static void ShowStarUp(IngameHero card, Image? starImage, SceneObject? starUpNode)
    {
        ShowStar(card, starImage);
        starUpNode?.SetActive(true);
    }

    /// <summary>The rarity's name on the text; rarity B hides text and icon; otherwise the badge's icon and colour.</summary>
    public static void UpdateRarityText(HeroRarity rarity, Image ratiesIcon, TextLabel? ratiesTxt)
    {
        var name = rarity.ToString();
        var shown = rarity != HeroRarity.B;
        ratiesIcon.SceneObject.SetActive(shown);
        if (ratiesTxt is not null)
        {
            ratiesTxt.text = name;
            ratiesTxt.SceneObject.SetActive(shown);
        }
        if (!shown || GameConfig.Ins?.FindRateConfigByRate(name) is not { } badge)
        {
            return;
        }
        ratiesIcon.color = badge.colorIcon;
        if (HudTexts.SpriteOf(badge.rateIcon) is { } sprite)
        {
            ratiesIcon.sprite = sprite;
        }
    }
}
