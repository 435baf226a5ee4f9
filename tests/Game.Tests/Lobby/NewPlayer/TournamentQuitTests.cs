/*
 * Joins and quits a tournament lobby room twice through the real buttons, then leaves for the
 * lobby tab. Each step waits on both the view and the phase, because the room's screen and the
 * game's phase have to change together. The checks after a quit cover the lobby view, the selected
 * tab and the network client, which must be out of the room.
 */
using Engine;
using Engine.UI;
using game.battle;
using game.core;
using game.lobby.view;
using game.network.client;
using game.social.tournament;
using Game.Tests.Boot;

namespace Game.Tests.Lobby.NewPlayer;

/// <summary>
/// Tournament, JOIN, QUIT: the lobby room is left and the player stands on the tournament tab again, its lobby-room
/// screen gone, the tab bar answering and a second JOIN and QUIT doing the same.
/// </summary>
[ServicesHost]
public sealed class TournamentQuitTests
{
    [Fact]
    public void Quitting_a_joined_tournament_lobby_room_goes_back_to_the_live_tournament_tab()
    {
        using var game = new NewPlayerLobby();
        game.Gift(((int)ItemType.IGC, 1000));
        game.TapTab(LobbyNames.kTournamentTab);
        var tab = World.FindFirst<UITournamentTab>()!;
        game.Host.StepUntil(() => tab.mainNode.ActiveInHierarchy && Offer() is not null, NewPlayerLobby.kAnswerFrames, "the tournament lobbies");

        // The second round starts from what the first quit left behind; the tab found before the
        // loop is used again, while the offer and the room are looked up anew.
        for (var round = 0; round < 2; round++)
        {
            game.Tap(Offer()!);
            game.Host.StepUntil(() => LobbyRoom() is { View.IsVisible: true } && Phase() == PhaseId.TournamentLobby, NewPlayerLobby.kAnswerFrames, "the lobby room");
            game.Ui.Seconds(1);
            game.Tap(LobbyRoom()!.SceneObject.GetComponentsInChildren<Button>().Single(static button => button.Name == "Quit"));
            // The pattern needs a view that exists and is hidden, so a destroyed room view would
            // let this wait run out.
            game.Host.StepUntil(() => LobbyRoom() is { View.IsVisible: false } && Phase() == PhaseId.TournamentMain && tab.mainNode.ActiveInHierarchy,
                NewPlayerLobby.kAnswerFrames, "the tournament tab again");
            game.Ui.Seconds(1);

            Assert.True(game.Lobby.View.IsVisible);
            Assert.Equal(LobbyNames.kTournamentTab, game.Lobby.pages.CurrTabItem?.Name);
            Assert.False(ClientNetwork.Instance.Client.InRoom);
        }

        game.TapTab(LobbyNames.kLobbyTab);
        Assert.Equal(LobbyNames.kLobbyTab, game.Lobby.pages.CurrTabItem?.Name);
    }

    private static UITournamentLobby? Offer() => World.FindAll<UITournamentLobby>().FirstOrDefault(static offer => offer.SceneObject.ActiveInHierarchy && offer.Lobby is not null);

    private static TournamentLobbyView? LobbyRoom() => World.FindFirst<TournamentLobbyView>();

    /// <summary>
    /// Null while there is no current GameManager, which makes the waits' comparisons false instead
    /// of throwing.
    /// </summary>
    private static PhaseId? Phase() => GameManager.Current?.PhaseManager.CurrentPhaseId;
}
