using Engine;
using kolra.userdata.currencies;

namespace game.shop.currencies;

/// <summary>
/// Shows an object only while the player holds some of a currency: enabling it shows the object exactly when the
/// balance is above 0 (later changes of the balance are not followed); disabling it shows the object.
/// </summary>
public sealed class ActiveObjectToCurrency : Component
{
    public int currencyId;
    public SceneObject? activeObject;

    /// <summary>The watched currency, when the player data holds it.</summary>
    public Currency? Currency => UserCurrency.Get(currencyId);

    protected override void OnEnable()
    {
        activeObject?.SetActive(Currency?.Value > 0);
    }

    protected override void OnDisable()
    {
        activeObject?.SetActive(true);
    }
}
