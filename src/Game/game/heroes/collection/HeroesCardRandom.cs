using Engine;
using Engine.UI;
using game.heroes.cards;
using game.shop.heroshop;
using kolra.userdata.heroes;

namespace game.heroes.collection;

/// <summary>
/// The hero of a bundle's rewards: the hero's name and portrait and the rarity of its generation (-1 to 3 read
/// <c>B</c> to <c>SSR</c>) with that rarity's badge.
/// </summary>
public sealed class HeroesCardRandom : Component
{
    public TextLabel? heroText;
    public Image? heroImg;
    public TextLabel? rarityText;
    public Image? rarityIcon;

    public void ShowHero(HeroJson hero)
    {
        var definition = HeroDetail.FindByServerId(hero.heroId);
        if (heroText is not null)
        {
            heroText.text = definition.Name;
        }
        if (heroImg is not null)
        {
            heroImg.sprite = Sprite.Of(definition.Icon);
        }
        var name = ((RarityLevel)(hero.gen + 1)).ToString();
        if (rarityText is not null)
        {
            rarityText.text = name;
        }
        RarityBadge.ShowIcon(rarityIcon, name);
    }
}
