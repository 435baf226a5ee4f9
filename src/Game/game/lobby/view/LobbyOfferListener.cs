using Engine;
using game.lobby.popups;
using kolra.iap;

namespace game.lobby.view;

/// <summary>
/// The receiver of the offer triggers in the scenes whose screens mark a location (the lobby and the match scenes
/// with their end views): each chosen package opens in the offer popup over whichever screen was entered.
/// </summary>
public sealed class LobbyOfferListener : IAPTriggerListener
{
    /// <summary>Adds the scene's one listener, on an object of its own that stays enabled while the screens change.</summary>
    public static LobbyOfferListener Build() => new SceneObject("Offer listener").AddComponent<LobbyOfferListener>();

    public override void OnIAPTrigger(IAPPackageId packageId) => TriggeredOfferPopup.Show(packageId);
}
