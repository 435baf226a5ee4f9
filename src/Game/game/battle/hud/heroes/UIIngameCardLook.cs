using Engine;
using Engine.UI;
using game.battle.heroes;
using game.core;
using game.heroes.cards;

namespace game.battle.hud.heroes;

/// <summary>
/// The look shared by the deck buttons and the opponent's minified cards: class colour, origin background, icon (the
/// hero's portrait in full colour), the
/// star of the card's highest star and its rarity badge. A configuration entry that is missing leaves its image as it was.
/// </summary>
public static class UIIngameCardLook
{
    public static void Show(IngameHero card, Image? classBorder, Image? originBackground, Image? iconImage, Image? starImage, Image? ratiesIcon, TextLabel? ratiesTxt)
    {
        var config = GameConfig.Ins;
        RarityBadge.Show(ratiesTxt, ratiesIcon, card.info.rarity);
        if (iconImage is not null && HudTexts.SpriteOf(card.detail.Icon) is { } icon)
        {
            iconImage.sprite = icon;
            iconImage.color = Color.White;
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
}
