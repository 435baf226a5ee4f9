using Engine;
using Engine.UI;
using game.battle.heroes;
using game.heroes.cards;

namespace game.heroes.synergies;

/// <summary>One hero's icon in the group synergy tooltip: the owned card's portrait, or an in-match card's definition's.</summary>
public sealed class HeroIconSynergyManager : Component
{
    public Image? heroIcon;

    public void SetHero(Hero hero) => Show(hero.Icon);

    public void SetHero(IngameHero hero) => Show(hero.detail.Icon);

    private void Show(Texture? icon)
    {
        if (heroIcon is not null)
        {
            heroIcon.sprite = Sprite.Of(icon);
        }
    }
}
