namespace game.core;

/// <summary>How the hero inventory and deck lists are sorted.</summary>
public enum HeroSortOption
{
    Rarity = 0,
    Star = 1,
}
