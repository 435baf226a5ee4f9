using Engine;
using game.battle;
using game.core;
using game.lobby.endgame;
using game.lobby.view;
using game.playerdata;
using game.shop.offers;
using kolra.userdata.heroes;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The hero super offer after a lost match, on the local backend: a new guest enters the lobby as a player four steps
/// into the offer cycle with two losses in a row; the guest starts a PvP match by the lobby's button, places no hero
/// until the opponent has taken every heart, and presses through the end view back to the lobby, whose
/// offer schedule counts the third loss in a row and opens the super offer of rarity R with its normal and sale prices.
/// </summary>
public sealed class HeroOffersShowcase : FromLobbyShowcase
{
    public const int kCycleBefore = 4;
    public const int kLossesBefore = 2;
    private const string kPvpButton = "PvP";
    private const string kContinue = "Continue";

    /// <summary>Frames the match gets to run out the player's hearts (fifteen minutes at 60 frames a second).</summary>
    private const int kMatchFrames = 60 * 900;

    public override string Name => "shop/hero-offers";

    public override string Description => "The hero super offer the lobby opens after a third lost match in a row, with its normal and sale prices.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("stand four steps into the offer cycle with two losses in a row", static () =>
        {
            UserSaveData.Ins.OfferCount = kCycleBefore;
            GameGlobals.LossStreak = kLossesBefore;
        });
        TapText("press the lobby's PvP button", static () => kPvpButton, kLobbyFrames);
        WaitUntil("the match plays", static () => GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.PVPPlay, kLobbyFrames);
        WaitUntil("the match is lost with no hero placed", static () => EndGameView.Ins is { continueButton.interactable: true }, kMatchFrames);
        TapText("continue to the match's rewards", static () => kContinue, kLobbyFrames);
        WaitUntil("the rewards show", static () => EndGameView.Ins is { state: 1, Step.IsCompleted: true, continueButton.interactable: true }, kLobbyFrames);
        TapText("continue to the lobby", static () => kContinue, kLobbyFrames);
        WaitUntil("the super offer shows", () => Offer() is { Popup.IsVisible: true }, kLobbyFrames);
        WaitFrames("the popup settles", 30);
        Assert("the super offer of rarity R shows its normal and sale prices", () =>
            Offer() is { rarity: RarityLevel.R } popup && popup.iapBtn.ActiveSelf && LobbyView.Ins is { View.IsVisible: true }
            && popup.normalPrice.priceText!.text.Length > 0 && popup.salePrice.priceText!.text.Length > 0
            && popup.normalPrice.priceText.text != popup.salePrice.priceText.text);
        Assert("the cycle moved on and the streak started over", static () => UserSaveData.Ins.OfferCount == kCycleBefore + 1 && GameGlobals.LossStreak == 0);
    }

    private static OfferHeroSuperPopup? Offer() =>
        World.FindAll<OfferHeroSuperPopup>().FirstOrDefault(static popup => !popup.IsDestroyed && popup.Popup.IsVisible);
}
