/*
 * Drives four player hosts in one process from an opened tournament tab to the bracket, and
 * separately checks what a player's tab label does with a stored tournament id. The first test
 * opens the tabs, presses the offers one after another and polls with Until between steps, because
 * joins and room lists arrive over the services. Widgets and static managers are read after
 * entering the host of the player they concern, so a new step needs the same Host.Enter call
 * first. The second test stores an id, clicks the label and waits for its pending read before
 * checking phase, event and id.
 */
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.social.tournament;
using Game.Tests.Network;
using game_service;

namespace Game.Tests.Social.Tournament;

/// <summary>
/// Four players over the local services enter from the lobby's tournament tab: each tab joins the room service's
/// tournament lobby, each player presses the normal offer, and the full lobby room leads all four to the 4x4 bracket.
/// A registered player's tab label leads back to the bracket; a tournament that can no longer be read is dropped.
/// </summary>
[ServicesHost]
public sealed class TournamentTabFlowTests : TournamentPlayers
{
    private static UITournamentTab OpenedTab(PvpPlayer player)
    {
        player.Host.Enter();
        var tab = UITournamentTabLook.Build();
        tab.SceneObject.SetActive(true);
        return tab;
    }

    private static UITournamentLobby NormalOffer(UITournamentTab tab) => tab.lobbies.Single(offer => offer.deckMode == DeckMode.Normal);

    [Fact]
    public void Four_players_press_the_normal_offer_of_their_tabs_and_reach_the_4x4_bracket_each_having_paid_once()
    {
        // ToArray fixes the four players; a lazy Select would create new entrants on each
        // enumeration.
        var players = new[] { "ann", "ben", "cid", "dee" }.Select(name => Entrant(name)).ToArray();
        var tabs = players.Select(OpenedTab).ToArray();
        Until(() => tabs.All(tab => tab.mainNode.ActiveSelf && !tab.loadingNode.ActiveSelf), "the offers of all four tabs");
        Assert.All(players, player => Assert.Equal(PhaseId.TournamentMain, player.Phases.CurrentPhaseId));

        // The presses go in turn. After the first one, the second tab must show a count of 1 out
        // of kSize before its own press, so the next player joins a room already listed.
        for (var i = 0; i < players.Length; i++)
        {
            var (player, offer) = (players[i], NormalOffer(tabs[i]));
            player.Host.Enter();
            Assert.Equal(("100", "300"), (offer.betText.text, offer.rewardText.text));
            offer.GetComponent<Button>()!.Click();
            // The popup exists as soon as the click returns and must be gone once the lobby phase
            // is reached.
            Assert.NotNull(offer.loadingPopup);
            Until(() => In(player, PhaseId.TournamentLobby), player.Network.Client.LocalPlayer.NickName + " in the lobby room");
            Assert.Null(offer.loadingPopup);
            if (i + 1 < players.Length)
            {
                var (next, nextOffer, expected) = (players[i + 1], NormalOffer(tabs[i + 1]), $"{i + 1}/{kSize}");
                Until(() => { next.Host.Enter(); return nextOffer.playerCountText.text == expected; }, "the next tab listing " + expected);
            }
        }

        Until(() => players.All(player => In(player, PhaseId.TournamentMap)), "all four at the bracket");
        foreach (var player in players)
        {
            player.Host.Enter();
            var view = World.FindFirst<TournamentMapView>()!;
            Until(() => { player.Host.Enter(); return view.View.IsVisible; }, "the bracket shown");
            Assert.True(view.map4x4Node.ActiveSelf);
            Assert.False(view.map8x8Node.ActiveSelf);
            // Four players make two first-round pairs, so two round-1 widgets are active.
            Assert.Equal(2, view.uiMatches.Count(widget => widget.SceneObject.ActiveSelf && widget.round == 1));
            Assert.NotNull(TournamentManager.CurrentMatch);
            // Exactly one bet is missing from the starting balance; a second charge would show
            // here.
            Assert.Equal(kStart - TournamentManager.kLobbyBet, Account(player).Igc);
        }
        Assert.Equal(4, Services.Backend.CallCount("tournament/join"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_registered_players_tab_label_leads_back_to_the_bracket_and_one_whose_tournament_is_gone_opens_the_tab(bool readable)
    {
        var player = Entrant("ann");
        var id = readable
            ? Await(player, () => GameService.CreateTournament(TournamentManager.kLobbyBet, BetCurrency.IGC, DeckMode.Normal, kSize), "the tournament").tournamentId
            : "a-tournament-that-is-gone";
        if (readable)
        {
            Assert.Equal(id, Await(player, () => TournamentManager.RequestJoin(id, 0), "the join"));
        }
        player.Host.Enter();
        // The id is set by hand so that both cases start as registered, whether or not the backend
        // knows the tournament.
        GameService.CurrentTournamentId = id;
        var label = new SceneObject("Tournament label").AddComponent<UITournamentTabItem>();
        var opened = 0;
        label.onClick += _ => opened++;

        label.OnClick();
        Until(() => label.Pending.IsCompleted, "the tournament read");

        player.Host.Enter();
        Assert.Equal(readable ? PhaseId.TournamentMap : PhaseId.Stand, player.Phases.CurrentPhaseId);
        // The tab event fires only when the read fails; that path also clears the stored id and
        // leaves the phase at Stand.
        Assert.Equal(readable ? 0 : 1, opened);
        Assert.Equal(readable ? id : string.Empty, GameService.CurrentTournamentId);
        // With no current tournament the left side is null, which differs from the id and so
        // matches the unreadable case.
        Assert.Equal(readable, TournamentManager.CurrentTournament?.id == id);
    }
}
