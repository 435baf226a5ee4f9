using Engine;
using kolra;
using kolra.userdata.currencies;

namespace game.lobby.cheats;

/// <summary>A developer button that hides itself when created; a press adds <see cref="value"/> once to the player's currency of that name, when there is one.</summary>
public sealed class CheatCurrencyBtn : Component
{
    public string currencyName = string.Empty;
    public int value = 100000;

    protected override void Awake() => SceneObject.SetActive(false);

    public void Press()
    {
        if (GlobalConfig.CheatEnabled && UserCurrency.Get(currencyName) is { } currency)
        {
            currency.AddValue(value);
        }
    }
}
