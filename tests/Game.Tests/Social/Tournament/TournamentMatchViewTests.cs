/*
 * Opens the match-room screen for one prepared match and checks how it reacts to players and to
 * changes of that match. Match builds the data, and Shown sets the user id and opens the view. The
 * tests then call SetPlayer on the view, or StartPrepare, CancelPrepare and Expire on the match,
 * and read the nodes directly afterwards without stepping the host, so the view must follow the
 * match at once.
 */
using Backend.Contract.Records;
using Engine;
using game.playerdata;
using game.social.tournament;
using kolra.userdata.heroes;

namespace Game.Tests.Social.Tournament;

/// <summary>The match-room screen on the headless host: the panels, the waiting and ready lines, and an expiry.</summary>
public sealed class TournamentMatchViewTests
{
    private const string Me = "me";

    /// <summary>
    /// "me" is placed on the opponent side of the data on purpose: the screen has to pick the
    /// player's own panel by user id, not by side. The two teams take heroes 1 to 5 and 6 to 10 of
    /// the list, so they share none.
    /// </summary>
    private static TournamentMatchInfo Match()
    {
        var tournament = new global::game.social.tournament.Tournament(new TournamentData
        {
            _id = "t1",
            size = 4,
            participants = [new() { userID = Me, name = "Me" }, new() { userID = "ann", name = "Ann" }],
            matches =
            [
                new() { _id = "m1", round = 1, status = (int)TournamentStatus.Prepare, remainingTime = 60_000, user = new() { userID = "ann" }, opponent = new() { userID = Me } },
            ],
        });
        var match = tournament.matches[0];
        match.FindPlayer(Me)!.heroes = [.. HeroDetail.All.Take(5).Select(hero => new HeroInfo(hero.id))];
        match.FindPlayer("ann")!.heroes = [.. HeroDetail.All.Skip(5).Take(5).Select(hero => new HeroInfo(hero.id))];
        return match;
    }

    private static TournamentMatchView Shown(HeadlessHost host, TournamentMatchInfo match)
    {
        global::kolra.userdata.UserData.UserId = Me;
        var view = TournamentMatchView.Show(match);
        host.Step(3);
        Assert.True(view.View.IsVisible);
        return view;
    }

    [Fact]
    public void Alone_in_the_room_only_the_players_own_panel_shows_and_the_opponent_fills_the_other_until_it_leaves()
    {
        using var host = new HeadlessHost();
        var match = Match();
        var view = Shown(host, match);

        Assert.True(view.userTeamNode.ActiveSelf);
        Assert.Equal("Me", view.userNameText.text);
        // The match data already names "ann", yet her panel stays hidden, because it follows
        // presence in the room and not the bracket.
        Assert.False(view.opponentTeamNode.ActiveSelf);
        Assert.All(view.userHeroes, icon => Assert.True(icon.SceneObject.ActiveSelf));

        var ann = match.FindPlayer("ann")!;
        // Adding the opponent must fill the second panel and leave the player's own one showing.
        view.SetPlayer(ann);
        Assert.True(view.opponentTeamNode.ActiveSelf);
        Assert.Equal("Ann", view.opponentNameText.text);
        Assert.True(view.userTeamNode.ActiveSelf);
    }

    [Fact]
    public void The_prepare_countdown_swaps_the_waiting_line_and_back_button_for_the_ready_line_and_back()
    {
        using var host = new HeadlessHost();
        var match = Match();
        var view = Shown(host, match);
        Assert.True(view.waitingNode.ActiveSelf);
        Assert.True(view.backButton.SceneObject.ActiveSelf);
        Assert.False(view.readyNode.ActiveSelf);
        Assert.True(view.waitingCountDown.Counting);

        // While the ready countdown runs there is no back button. The range allows for a countdown
        // of 3 s that has only just begun.
        match.StartPrepare(3);
        Assert.True(view.readyNode.ActiveSelf);
        Assert.False(view.waitingNode.ActiveSelf);
        Assert.False(view.backButton.SceneObject.ActiveSelf);
        Assert.InRange(view.readyCountDown.Seconds, 2.9f, 3f);

        // Cancelling stands for the opponent leaving: the ready line goes and the player can go
        // back again.
        match.CancelPrepare();
        Assert.False(view.readyNode.ActiveSelf);
        Assert.True(view.backButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_expired_match_hides_the_back_button()
    {
        using var host = new HeadlessHost();
        var match = Match();
        var view = Shown(host, match);

        // The button is visible after opening, as the match is still in its prepare state, so
        // hiding it is the effect of the expiry.
        match.Expire();
        Assert.False(view.backButton.SceneObject.ActiveSelf);
    }
}
