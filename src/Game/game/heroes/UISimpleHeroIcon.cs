using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.playerdata;
using kolra.userdata.heroes;

namespace game.heroes;

/// <summary>
/// A hero of a line-up: its portrait on its origin's backdrop with its rarity's name, and the badge for every rarity
/// but <see cref="HeroRarity.B"/>; or, for a hero not yet revealed, the placeholder in its place.
/// </summary>
public sealed class UISimpleHeroIcon : Component
{
    public Image? heroIcon;
    public Image? originImg;
    public Image? ratiesIcon;
    public TextLabel? ratiesTxt;
    public SceneObject? heroNode;
    public SceneObject? randomNode;

    public void Setup(HeroInfo hero)
    {
        heroNode?.SetActive(true);
        randomNode?.SetActive(false);
        if (heroIcon is not null)
        {
            heroIcon.sprite = Sprite.Of(HeroDetail.FindById(hero.detailId).Icon);
        }
        if (originImg is not null)
        {
            originImg.sprite = Sprite.Of(GameConfig.Ins?.GetOrigin(hero.heroOrigin)?.background);
        }
        var name = hero.rarity.ToString();
        if (ratiesTxt is not null)
        {
            ratiesTxt.text = name;
        }
        var shown = hero.rarity != HeroRarity.B;
        ratiesIcon?.SceneObject.SetActive(shown);
        if (shown)
        {
            RarityBadge.ShowIcon(ratiesIcon, name);
        }
    }

    /// <summary>The slot of a hero not yet revealed.</summary>
    public void SetRandom()
    {
        heroNode?.SetActive(false);
        randomNode?.SetActive(true);
    }
}
