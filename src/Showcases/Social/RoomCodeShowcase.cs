using Engine;
using game.lobby.view;
using game.network.client;
using game.social.challenge;
using Showcases.Heroes;

namespace Showcases.Social;

/// <summary>
/// The room codes of the challenge page: a new guest enters the lobby, presses the challenge tab, opens the create-room
/// popup and presses its code button; the room-info popup shows the creating status and then the room's code above the
/// waiting room popup. Its close leaves the room service and the room, the page connects again, and its enter-code
/// button opens the room-code popup.
/// </summary>
public sealed class RoomCodeShowcase : FromLobbyShowcase
{
    public override string Name => "social/room-code";

    public override string Description => "A challenge room made with a code a friend can type, and the popup where a friend enters one.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        TapNamed("press the challenge tab", LobbyNames.kChallengeTab);
        WaitUntil("the page is in the challenge lobby", () => ChallengeShowcase.Page is { IsActiveAndEnabled: true, createRoomButton.interactable: true }
            && !ChallengeShowcase.Page.loadingPanel.ActiveSelf, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("let the page settle", 30);
        TapNamed("press create", "Create room");
        WaitUntil("the create-room popup shows", () => Visible<ChallengeCreateRoomPopup>() is not null);
        TapNamed("press the code button", "Create with code", HeroCollectionShowcase.kAnswerFrames);
        WaitUntil("the code shows above the room popup", () => TopPopup()?.GetComponent<RoomInfoPopup>() is { creatingRoom: false } info
            && Visible<ChallengeRoomPopup>() is not null && info.statusText.text.Length == RoomCode.kLength, HeroCollectionShowcase.kAnswerFrames);
        Assert("the code is the room's name", () => ClientNetwork.Instance.Client.CurrentRoom?.Name == Visible<RoomInfoPopup>()!.statusText.text);
        WaitFrames("look at the code", 90);
        CloseTopPopup("close the code popup");
        WaitUntil("the page is back in the challenge lobby", () => Visible<ChallengeRoomPopup>() is null
            && ChallengeShowcase.Page is { enterCodeButton.interactable: true } && ClientNetwork.Instance.Client.InLobby, HeroCollectionShowcase.kAnswerFrames);
        TapNamed("press enter code", "Enter code");
        WaitUntil("the room-code popup shows", () => Visible<RoomJoinPopup>() is not null);
        WaitFrames("look at the room-code popup", 60);
    }
}
