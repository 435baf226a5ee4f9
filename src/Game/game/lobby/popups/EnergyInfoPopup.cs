using Engine.UI;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>The information popup about energy; its look presents the energy table. It has no behaviour of its own.</summary>
public sealed class EnergyInfoPopup : BasePopup
{
    public const string kPopupName = "lobby/energy-info";

    /// <summary>Queues the popup (registering its look on first use).</summary>
    public static EnergyInfoPopup? Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            EnergyInfoPopupLook.Register();
        }
        return Show<EnergyInfoPopup>(kPopupName);
    }
}
