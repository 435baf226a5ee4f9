using Engine;
using game.core;

namespace game.heroes.collection;

/// <summary>One sort order of the sort button and the label shown while it is the current one.</summary>
public sealed class SortOptions
{
    public HeroSortOption sortMode;
    public SceneObject? label;
}
