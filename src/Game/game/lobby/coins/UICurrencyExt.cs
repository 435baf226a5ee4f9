using game.battle.broker;
using game.core;
using game.lobby.view;
using kolra.ui.widgets;
using kolra.userdata.currencies;

namespace game.lobby.coins;

/// <summary>
/// A currency counter that announces itself as the fly target of its currency: shown, it becomes the currency's entry
/// in <see cref="GameGlobals.CurrencyTargets"/> and publishes the counter-shown key of its currency on the game broker;
/// hidden, it publishes the counter-hidden key (its entry stays).
/// </summary>
public sealed class UICurrencyExt : UICurrency
{
    public static string ShownKey(CurrencyId currency) => LobbyNames.kCounterShownPrefix + currency.id;

    public static string HiddenKey(CurrencyId currency) => LobbyNames.kCounterHiddenPrefix + currency.id;

    protected override void OnEnable()
    {
        base.OnEnable();
        GameGlobals.CurrencyTargets[currencyId] = Transform;
        GameBroker.Notify(ShownKey(currencyId));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameBroker.Notify(HiddenKey(currencyId));
    }
}
