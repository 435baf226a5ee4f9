using kolra.ui.overlays;

namespace game.lobby.tooltips;

/// <summary>The lobby answers the reward widgets' chest and currency tooltip requests with its chest and currency tooltips.</summary>
public static class LobbyTooltipRequests
{
    public static void Answer()
    {
        Tooltip.requestChestTooltip = static (target, content) => ChestTooltip.Show(target, content);
        Tooltip.requestCurrencyTooltip = static (target, currency) => CurrencyTooltip.Show(target, currency);
    }
}
