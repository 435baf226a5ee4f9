/*
 * Shows the lobby screen for a four-player lobby and follows it through a player's arrival and the
 * change to the starting stage. The view is opened once; after that only the lobby object is
 * changed, and the slots and stage lines are read straight after each change without another
 * frame, so the view has to react to the lobby at once.
 */
using Backend.Contract.Records;
using Engine;
using game.network.client;
using game.social.tournament;

namespace Game.Tests.Social.Tournament;

/// <summary>The lobby-room screen on the headless host: the slots of the lobby's size, its players and its stage.</summary>
public sealed class TournamentLobbyViewTests
{
    [Fact]
    public void The_lobbys_size_of_slots_shows_its_players_and_empty_places_and_the_stage_switches_the_lines()
    {
        using var host = new HeadlessHost();
        var lobby = new TournamentLobby(100, 300, DeckMode.Random, BetCurrency.eCGC, 4);
        var view = TournamentLobbyView.Show(lobby);
        host.Step(3);
        Assert.True(view.View.IsVisible);
        // The view owns eight slots, and a lobby of size 4 activates the first four.
        Assert.Equal([true, true, true, true, false, false, false, false], view.slots.Select(slot => slot.SceneObject.ActiveSelf));
        Assert.All(view.slots.Take(4), slot => Assert.True(slot.emptyNode.ActiveSelf));
        Assert.True(view.standbyNode.ActiveSelf);
        Assert.False(view.prepareToStartNode.ActiveSelf);
        Assert.True(view.ecgcNode.ActiveSelf);

        var player = ClientNetwork.Instance.Client.LocalPlayer;
        player.NickName = "Ann";
        lobby.AddPlayer(player);
        var first = view.slots[0];
        Assert.True(first.fullNode.ActiveSelf);
        Assert.False(first.emptyNode.ActiveSelf);
        Assert.Equal("Ann", first.nameText.text);
        // The lobby plays with random decks, so a taken slot shows the random-hero sign in place
        // of the player's heroes.
        Assert.All(first.heroes, icon => Assert.Equal(UITournamentSlot.kRandomHero, icon.initials.text));
        Assert.True(view.slots[1].emptyNode.ActiveSelf);

        // Standby and prepare-to-start exclude each other: this call hides the first line and
        // shows the second.
        lobby.SetPrepareToStart();
        Assert.False(view.standbyNode.ActiveSelf);
        Assert.True(view.prepareToStartNode.ActiveSelf);
    }
}
