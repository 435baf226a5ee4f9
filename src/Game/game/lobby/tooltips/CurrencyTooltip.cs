using Engine;
using Engine.UI;
using kolra.ui.overlays;
using kolra.util;
using kolra.userdata.currencies;

namespace game.lobby.tooltips;

/// <summary>
/// The tooltip of a currency: its name in the player's words (the translation of its data name, the name itself
/// without one), and its description (as the description line's term when that line is localized, as text otherwise).
/// </summary>
public sealed class CurrencyTooltip : BaseTooltip
{
    public const string kTooltipName = "lobby/currency-tooltip";

    public TextLabel? nameText;
    public TextLabel? descriptionText;

    public static CurrencyTooltip? Show(Transform target, CurrencyDefinition currency)
    {
        CurrencyTooltipLook.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [currency]) as CurrencyTooltip;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        if (parameters.Length == 0 || parameters[0] is not CurrencyDefinition currency)
        {
            return;
        }
        if (nameText is not null)
        {
            nameText.text = TextHelpers.Translate(currency.name, false);
        }
        if (descriptionText is null)
        {
            return;
        }
        if (descriptionText.GetComponent<LocalizedText>() is { } localized)
        {
            localized.term = currency.description;
        }
        else
        {
            descriptionText.text = currency.description;
        }
    }
}
