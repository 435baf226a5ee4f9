using Engine;
using Engine.UI;
using game.lobby.popups;
using kolra.services;

namespace Showcases.Lobby;

/// <summary>
/// The rating prompt reached from the lobby, as a new guest: the settings opened by the lobby's button, the rating
/// button, and the prompt's agreement, which launches the store's in-app review with the review information asked for
/// at the boot and uses it up.
/// </summary>
public sealed class RatingShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 900;
    private const int kLookFrames = 60;

    public override string Name => "lobby/rating";

    public override string Description => "The rating prompt from the lobby's settings, agreed to: the store's in-app review launches.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        OpenSettings(kWaitFrames);
        WaitFrames("look at the settings", kLookFrames);
        TapText("press the rating button", () => Localization.Get(SettingPopup.TXT_RATE));
        WaitUntil("the rating prompt shows", () => Visible<RatingPopup>() is not null, kWaitFrames);
        WaitUntil("the store's review information has come", () => GameRating.HasReviewInfo, kWaitFrames);
        WaitFrames("look at the prompt", kLookFrames);
        TapText("agree to rate the game", () => RatingPopup.kRate);
        WaitUntil("the prompt closes", () => Visible<RatingPopup>() is null, kWaitFrames);
        WaitUntil("the review launched and used up its information", () => !GameRating.HasReviewInfo, kWaitFrames);
    }
}
