using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game.battle;
using game.lobby.view;
using game.social.tournament;

namespace Showcases.Social;

/// <summary>
/// The lobby's tournament tab: a new guest enters the lobby and presses the tournament tab, whose page enters the
/// tab's phase; once the room service's tournament lobby is joined and its room list shows three players in the
/// normal lobby's room and six in the random one's, the two offers show bet 100, prize 300 and players 3/8 and 6/8.
/// </summary>
public sealed class TournamentTabShowcase : FromLobbyShowcase
{
    public const int kNormalPlayers = 3;
    public const int kRandomPlayers = 6;
    private const int kWaitFrames = 600;

    public override string Name => "social/tournament-tab";

    public override string Description => "The lobby's tournament tab with its normal and random offers and their players.";

    public static UITournamentTab? Tab => World.FindFirst<UITournamentTab>();

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        TapNamed("press the tournament tab", LobbyNames.kTournamentTab);
        WaitUntil("the tournament page shows", () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kTournamentTab && !LobbyView.Ins.pages.smoothMoving
            && Tab is { started: true }, kWaitFrames);
        Assert("the tab's phase is current", () => GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.TournamentMain);
        Step("the room service's tournament lobby is joined and lists both rooms", () =>
        {
            TournamentManager.NotifyLobbyJoined(true);
            var lobbies = TournamentManager.Lobbies;
            TournamentManager.OnRoomListUpdated(
            [
                new RoomInfo(lobbies[0].name, kNormalPlayers, lobbies[0].size, true, new Dictionary<string, object?>()),
                new RoomInfo(lobbies[1].name, kRandomPlayers, lobbies[1].size, true, new Dictionary<string, object?>()),
            ]);
        });
        Assert("the offers show instead of the connecting panel", () => Tab is { mainNode.ActiveSelf: true, loadingNode.ActiveSelf: false });
        Assert("the normal offer shows bet 100, prize 300 and players 3/8", () => Shows(Offer(DeckMode.Normal), "3/8"));
        Assert("the random offer shows bet 100, prize 300 and players 6/8", () => Shows(Offer(DeckMode.Random), "6/8"));
        WaitFrames("look at the offers", 60);
    }

    private static UITournamentLobby? Offer(DeckMode mode) => Tab?.lobbies.Find(offer => offer.deckMode == mode && offer.SceneObject.ActiveSelf);

    private static bool Shows(UITournamentLobby? offer, string players) =>
        offer is { betText.text: "100", rewardText.text: "300" } && offer.playerCountText.text == players;
}
