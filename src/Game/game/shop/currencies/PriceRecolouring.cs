using game.battle;

namespace game.shop.currencies;

/// <summary>A shop view's recolouring of its price on <see cref="ShopMessages.ShopCurrencyChanged"/>, subscribed while the view is enabled.</summary>
public sealed class PriceRecolouring(Action recolour)
{
    private readonly Action<GameManager> _handler = _ => recolour();

    public void Enable() => ShopMessages.Subscribe(ShopMessages.ShopCurrencyChanged, _handler);

    public void Disable() => ShopMessages.Unsubscribe(ShopMessages.ShopCurrencyChanged, _handler);
}
