namespace game.shop.heroshop;

/// <summary>Marks the price part of a hero shop entry; it has no behaviour of its own.</summary>
public sealed class ShopHeroPrice : Engine.Component
{
}
