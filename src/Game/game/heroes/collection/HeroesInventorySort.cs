using Engine;
using Engine.UI;
using game.core;

namespace game.heroes.collection;

/// <summary>
/// The sort button of the filter bar: each press moves the game's hero sort to the next of its options (after the
/// last, the first), shows that option's label alone, closes the filter tabs and filters the grid again.
/// </summary>
public sealed class HeroesInventorySort : Component
{
    public HeroesFillterManager? parent;
    public List<SortOptions> options = [];

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked += NextSort;
        }
    }

    public void NextSort()
    {
        var mode = (int)GameGlobals.HeroListSort;
        GameGlobals.HeroListSort = (HeroSortOption)(mode < options.Count - 1 ? mode + 1 : 0);
        foreach (var option in options)
        {
            option.label?.SetActive(option.sortMode == GameGlobals.HeroListSort);
        }
        if (parent is null)
        {
            return;
        }
        foreach (var tab in parent.lsTab)
        {
            tab.Close();
        }
        parent.FillHero();
    }
}
