namespace game.shop.heroshop;

/// <summary>Marks the root of the hero shops' layout; it has no behaviour of its own.</summary>
public sealed class HeroesShopManager : Engine.Component
{
}
