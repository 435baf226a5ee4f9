using Engine;
using Engine.UI;
using game.battle;
using game.core;
using game.lobby.view;
using game.network.client;
using game.shop.currencies;

namespace Game.Tests.Journeys;

/// <summary>
/// The tournament tab by input: a guest joins the lobby room of the normal or the random tournament with its JOIN and quits it with QUIT,
/// twice; the tournament tab is back each time, the room left, and the tab bar then takes the guest to the lobby page.
/// </summary>
[ServicesHost]
public sealed class TournamentJourneyTests
{
    private const string kJoin = "JOIN";
    private const string kLobbyRoomTitle = "TOURNAMENT LOBBY";
    private const string kQuit = "QUIT";

    [Theory]
    [InlineData("Normal offer")]
    [InlineData("Random offer")]
    public void A_guest_joins_a_tournament_lobby_and_quits_it(string offer)
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        var gold = BackendRecords.Balance(game, ItemType.IGC);
        game.Screen.TapTab(LobbyNames.kTournamentTab);

        for (var round = 0; round < 2; round++)
        {
            game.Screen.WaitUntil(() => JoinOf(offer) is { } join && ScreenInput.Reachable(join), ScreenInput.kShowFrames, $"a reachable JOIN of the {offer}");
            game.Screen.Tap(JoinOf(offer)!);
            game.Screen.WaitFor(kLobbyRoomTitle);
            game.Screen.WaitUntil(() => LobbyTabInput.Phase() == PhaseId.TournamentLobby, ScreenInput.kShowFrames, "the lobby room phase");
            game.Screen.Seconds(1);
            game.Screen.TapText(kQuit);
            game.Screen.WaitUntil(() => !game.Screen.Shows(kLobbyRoomTitle) && LobbyTabInput.Phase() == PhaseId.TournamentMain, ScreenInput.kShowFrames,
                "the tournament tab again");
            game.Screen.Seconds(1);

            Assert.Equal(LobbyNames.kTournamentTab, Lobby.pages.CurrTabItem?.Name);
            Assert.False(ClientNetwork.Instance.Client.InRoom);
            Assert.Null(game.Screen.TopPopup());
        }
        game.Screen.TapTab(LobbyNames.kLobbyTab);

        Assert.Equal(LobbyNames.kLobbyTab, Lobby.pages.CurrTabItem?.Name);
        Assert.True(Lobby.View.IsVisible);
        Assert.Null(game.Screen.TopPopup());
        Assert.Equal(gold, BackendRecords.Balance(game, ItemType.IGC));
        Assert.Equal(gold, IGC.Value);
    }

    private static LobbyView Lobby => LobbyView.Ins!;

    /// <summary>The JOIN label of the tournament tab's offer of the name.</summary>
    private static TextLabel? JoinOf(string offer) => World.FindAll<TextLabel>().FirstOrDefault(label =>
        label.IsActiveAndEnabled && label.text == kJoin && InOffer(label.SceneObject.Parent, offer));

    private static bool InOffer(SceneObject? node, string offer) => node is not null && (node.Name == offer || InOffer(node.Parent, offer));
}
