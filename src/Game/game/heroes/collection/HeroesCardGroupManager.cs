using Engine;
using game.heroes.cards;

namespace game.heroes.collection;

/// <summary>A fixed group of hero cards, its child cards (hidden ones included) found on first use.</summary>
public sealed class HeroesCardGroupManager : Component
{
    private List<HeroesCardManager>? _cards;

    public IReadOnlyList<HeroesCardManager> Cards => _cards ??= SceneObject.GetComponentsInChildren<HeroesCardManager>(includeInactive: true);

    /// <summary>Shows the heroes on the first cards, as many as both allow; the cards past the list keep what they show.</summary>
    public void ShowHeroes(List<Hero> heroes)
    {
        for (var i = 0; i < heroes.Count && i < Cards.Count; i++)
        {
            Cards[i].SceneObject.SetActive(true);
            Cards[i].Setup(heroes[i], true);
        }
    }
}
