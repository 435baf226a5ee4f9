using game.lobby.popups;
using kolra.iap;

namespace game.lobby.view;

/// <summary>The lobby's receiver of the offer triggers: each chosen package opens in the offer popup.</summary>
public sealed class LobbyOfferListener : IAPTriggerListener
{
    public override void OnIAPTrigger(IAPPackageId packageId) => TriggeredOfferPopup.Show(packageId);
}
