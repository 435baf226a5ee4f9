using Engine;
using Engine.UI;
using game.lobby.endgame;
using game.lobby.popups;
using game.lobby.view;
using kolra.ui.tutorial;
using kolra.userdata.stats;

namespace Showcases.Lobby;

/// <summary>
/// A new guest's first boot: after "Play as guest" the player without a name is sent into the tutorial match, skips
/// it by its skip button, continues from the won end view, and the lobby greets the player with the ask-name popup,
/// whose confirm button waits for a name; the typed name is confirmed and the backend takes it.
/// </summary>
public sealed class NamesShowcase : FromLobbyShowcase
{
    public const string kTypedName = "Rowan";

    private const int kLookFrames = 120;

    public override string Name => "lobby/names";

    public override string Description => "A new guest's first boot: the tutorial match skipped, then the lobby's ask-name popup takes a name.";

    private static AskNamePopup? AskName => Visible<AskNamePopup>();

    public override void Build(Scene scene)
    {
        BootAndPlayAsGuest();
        WaitUntil("the nameless guest is sent into the tutorial match", static () => ScreenWidgets.FindLabel(TutorialOverlayBuilder.kSkipText) is not null, kLobbyFrames);
        Assert("the guest has no name yet", static () => UserStatIds.UserName.Length == 0);
        TapText("skip the tutorial match", static () => TutorialOverlayBuilder.kSkipText, kLobbyFrames);
        WaitUntil("the won end view shows", static () => EndGameView.Ins is { Result.won: true }, kLobbyFrames);
        TapText("continue to the lobby", static () => kContinueWords, kLobbyFrames);
        WaitUntil("the lobby shows the ask-name popup", static () => LobbyView.Ins is { View.IsVisible: true } && TopPopup()?.GetComponent<AskNamePopup>() is not null, kLobbyFrames);
        Assert("its confirm button waits for a name", static () => AskName!.confirmButton is { interactable: false });
        Tap("press the name field", static () => AskName?.inputField, kLobbyFrames);
        Step("type a name", static () => AskName!.inputField!.text = kTypedName);
        Assert("the name enables the button", static () => AskName!.confirmButton is { interactable: true });
        WaitFrames("look at the popup", kLookFrames);
        Tap("confirm the name", static () => AskName?.confirmButton, kLobbyFrames);
        WaitUntil("the backend has taken the name and the popup is gone", static () => UserStatIds.UserName == kTypedName && AskName is null, kLobbyFrames);
    }
}
