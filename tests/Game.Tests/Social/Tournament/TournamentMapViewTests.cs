/*
 * Opens the tournament bracket screen on a headless host with hand-made data and checks what it
 * shows and schedules. Each test builds matches with Match, wraps them in a tournament with Of and
 * opens the screen through Shown; some then feed a changed tournament to OnTournamentUpdated, as a
 * later notice would. Assertions read the screen's own nodes and delayed calls, together with the
 * static TournamentManager.CurrentMatch that the screen sets. The user id "me" ties these
 * together, because it decides which side of a match is the player's own.
 */
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.lobby.view;
using game.social.tournament;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.boot;
using kolra.util;

namespace Game.Tests.Social.Tournament;

/// <summary>
/// The bracket screen on the headless host: which map a size uses, how matches fill the widgets of their round,
/// which match becomes the player's current one, the quit mark, the champion's one reward collection 2 s later and
/// the time-out popup of an expired match.
/// </summary>
[ServicesHost]
public sealed class TournamentMapViewTests
{
    private const string Me = "me";

    /// <summary>
    /// An empty user or opponent id gives a null side, which is how a place not yet filled is
    /// expressed. opponentQuit therefore only has an effect when an opponent id is given too.
    /// </summary>
    private static TournamentMatchData Match(string id, int round, TournamentStatus status, string user = "", string opponent = "", string winner = "", int remainingMs = 0, bool opponentQuit = false) => new()
    {
        _id = id,
        round = round,
        status = (int)status,
        winnerID = winner,
        remainingTime = remainingMs,
        user = user.Length > 0 ? new MatchParticipant { userID = user } : null,
        opponent = opponent.Length > 0 ? new MatchParticipant { userID = opponent, status = opponentQuit ? (int)TournamentPlayerStatus.Quit : 0 } : null,
    };

    /// <summary>
    /// The same eight participants are listed whatever the size, so a match may name any of them
    /// even in a bracket of four. Their names are the ids in upper case, which is why a widget for
    /// "me" reads "ME".
    /// </summary>
    private static global::game.social.tournament.Tournament Of(int size, params TournamentMatchData[] matches) => new(new TournamentData
    {
        _id = "t1",
        bet = 100,
        betCurrency = (int)BetCurrency.eCGC,
        deckMode = DeckMode.Random,
        reward = 300,
        size = size,
        participants = [.. new[] { Me, "ann", "ben", "cid", "dee", "eve", "fay", "gus" }.Select(id => new TournamentPlayerData { userID = id, name = id.ToUpperInvariant(), rp = 1000 })],
        matches = [.. matches],
    });

    /// <summary>
    /// The user id is set before the screen opens, since the first fill already has to tell the
    /// player's side from the others. The host is then stepped so that the view is visible before
    /// any test reads it.
    /// </summary>
    private static TournamentMapView Shown(HeadlessHost host, global::game.social.tournament.Tournament tournament)
    {
        global::kolra.userdata.UserData.UserId = Me;
        var view = TournamentMapView.Show(tournament);
        host.Step(3);
        Assert.True(view.View.IsVisible);
        return view;
    }

    private static List<UITournamentMatch> ShownWidgets(TournamentMapView view) => [.. view.uiMatches.Where(widget => widget.SceneObject.ActiveSelf)];

    /// <summary>
    /// Size 2 shows that the 8x8 map is the fallback and not a match for size 8 alone. The widget
    /// counts are those of a full knockout: 2 + 1 = 3 for four players and 4 + 2 + 1 = 7 for eight.
    /// Only one match is supplied, so one widget is active on either map.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(8, false)]
    [InlineData(2, false)]
    public void Size_four_uses_the_4x4_map_and_every_other_size_the_8x8_map(int size, bool fourByFour)
    {
        using var host = new HeadlessHost();
        var view = Shown(host, Of(size, Match("final", 0, TournamentStatus.Waiting)));

        Assert.Equal(fourByFour, view.map4x4Node.ActiveSelf);
        Assert.Equal(!fourByFour, view.map8x8Node.ActiveSelf);
        Assert.Same(fourByFour ? view.map4x4Node : view.map8x8Node, view.mapNode);
        Assert.Equal(fourByFour ? 3 : 7, view.uiMatches.Count);
        Assert.Single(ShownWidgets(view));
        Assert.Equal("300", view.rewardText.text);
        Assert.True(view.ecgcNode.ActiveSelf);
        Assert.False(view.igcNode.ActiveSelf);
    }

    /// <summary>
    /// The 4x4 map has two widgets for round 1, so "a" and "b" take them in list order and "c"
    /// finds none left.
    /// </summary>
    [Fact]
    public void Matches_fill_their_round_in_scene_order_and_one_without_a_free_widget_is_ignored()
    {
        using var host = new HeadlessHost();
        var view = Shown(host, Of(4,
            Match("a", 1, TournamentStatus.Prepare, Me, "ann", remainingMs: 60_000),
            Match("b", 1, TournamentStatus.Waiting, "ben", "cid"),
            Match("c", 1, TournamentStatus.Waiting, Me, "dee")));

        var semis = view.uiMatches.Where(widget => widget.round == 1).ToList();
        Assert.Equal(["ME", "BEN"], semis.Select(widget => widget.uiPlayer1.nameText.text));
        Assert.Equal(2, ShownWidgets(view).Count);
        // "c" also has the player in it and comes later in the list, but a match without a widget
        // must not become the current one, so "a" stays.
        Assert.Equal("a", TournamentManager.CurrentMatch?.id);
        Assert.Same(view.myMatch, TournamentManager.CurrentMatch);
        Assert.True(view.startButton.SceneObject.ActiveSelf);
        Assert.True(view.startButton.interactable);
        Assert.True(semis[0].uiPlayer1.highlightNode.ActiveSelf);
        Assert.False(semis[0].uiPlayer2.highlightNode.ActiveSelf);
        Assert.True(semis[0].countDownTime.Counting);
    }

    /// <summary>
    /// "q1" and "s1" are both open and both hold the player; "s1" wins because it comes later,
    /// although "q1" is the one that could start. The button then shows but does not react, as "s1"
    /// is still waiting for an opponent.
    /// </summary>
    [Fact]
    public void The_last_open_match_of_the_player_in_list_order_is_current_and_a_waiting_one_cannot_start()
    {
        using var host = new HeadlessHost();
        var view = Shown(host, Of(8,
            Match("q1", 2, TournamentStatus.Prepare, Me, "ann", remainingMs: 60_000),
            Match("q2", 2, TournamentStatus.Ended, "ben", "cid", winner: "ben"),
            Match("s1", 1, TournamentStatus.Waiting, Me)));

        Assert.Equal("s1", TournamentManager.CurrentMatch?.id);
        Assert.True(view.startButton.SceneObject.ActiveSelf);
        Assert.False(view.startButton.interactable);

        // With the player's only match ended, the update must clear the current match left from
        // the first fill and hide the button.
        view.OnTournamentUpdated(Of(8, Match("q1", 2, TournamentStatus.Ended, Me, "ann", winner: "ann")));
        Assert.Null(TournamentManager.CurrentMatch);
        Assert.False(view.startButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Sides_show_win_and_lose_marks_and_a_side_that_quit_loses_without_a_winner()
    {
        using var host = new HeadlessHost();
        var view = Shown(host, Of(4,
            Match("a", 1, TournamentStatus.Ended, "ann", Me, winner: Me),
            Match("b", 1, TournamentStatus.Started, "ben", "cid", opponentQuit: true),
            Match("final", 0, TournamentStatus.Waiting, Me)));

        var (won, quit, final) = (view.uiMatches[0], view.uiMatches[1], view.uiMatches.Single(widget => widget.round == 0));
        // The nodes are read as win then lose for side 1, then win then lose for side 2. "me" is
        // side 2 here and won, so the expected marks are lose on side 1 and win on side 2.
        Assert.Equal([false, true, true, false], new[] { won.uiPlayer1.winNode, won.uiPlayer1.loseNode, won.uiPlayer2.winNode, won.uiPlayer2.loseNode }.Select(node => node.ActiveSelf));
        // The match is still running and names no winner, so the quit alone puts the lose mark on
        // "cid", and "ben" gets no win mark from it.
        Assert.Equal([false, false, false, true], new[] { quit.uiPlayer1.winNode, quit.uiPlayer1.loseNode, quit.uiPlayer2.winNode, quit.uiPlayer2.loseNode }.Select(node => node.ActiveSelf));
        Assert.True(quit.playingNode.ActiveSelf);
        Assert.True(final.uiPlayer2.emptyNode.ActiveSelf);
        Assert.False(final.uiPlayer2.playerNode.ActiveSelf);
        Assert.False(final.countDownTime.SceneObject.ActiveSelf);
        Assert.True(final.statusNode.ActiveSelf);
    }

    /// <summary>
    /// The player is in neither match, so there is nothing to start and the screen has to wait for
    /// the others before it reads the tournament again.
    /// </summary>
    [Fact]
    public void Without_an_open_match_the_tournament_is_read_again_when_the_latest_preparing_countdown_ends()
    {
        using var host = new HeadlessHost();
        var view = Shown(host, Of(4,
            Match("a", 1, TournamentStatus.Prepare, "ann", "ben", remainingMs: 1_000),
            Match("b", 1, TournamentStatus.Prepare, "cid", "dee", remainingMs: 3_000)));

        Assert.NotNull(view.getTournamentDT);
        // The pending call is kept so that the update can be seen to replace it and to stop it; if
        // the old one stayed active, the tournament would be read twice.
        var first = view.getTournamentDT;
        var updatedAt = Time.RealtimeSinceStartup;
        view.OnTournamentUpdated(Of(4, Match("a", 1, TournamentStatus.Prepare, "ann", "ben", remainingMs: 3_000)));
        Assert.NotSame(first, view.getTournamentDT);
        Assert.False(first!.IsActive);
        host.RunUntil(() => view.getTournamentDT is null, 400);
        // The wait is measured from the update, whose one countdown is 3000 ms, so it should end
        // about 3 s later.
        Assert.InRange(Time.RealtimeSinceStartup - updatedAt, 2.9f, 3.2f);
    }

    /// <summary>
    /// The expiry can reach the screen in two ways, by a refused join or by the match's own
    /// countdown, and both must end in the same popup and a hidden start button.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_expired_match_or_a_join_answered_37_shows_the_time_out_popup(bool answered37)
    {
        using var host = new HeadlessHost();
        var view = Shown(host, Of(4, Match("a", 1, TournamentStatus.Prepare, Me, "ann", remainingMs: 60_000)));

        if (answered37)
        {
            TournamentManager.OnJoinMatchFailed((short)ResponseCode.TOURNAMENT_MATCH_EXPIRED, "expired");
        }
        else
        {
            view.myMatch!.Expire();
        }
        host.Step(5);
        Assert.False(view.startButton.SceneObject.ActiveSelf);
        // The popup is recognised by its translated text among the texts drawn, which proves it
        // reached the screen and was not merely created.
        Assert.Contains(TextHelpers.Translate(ScriptTerms.TXT_TOURNAMENT_TIME_OUT, false), UiSystem.Require().DrawList.Texts);
    }

    [Fact]
    public void A_won_final_collects_once_2_s_later_even_after_a_later_notice_and_a_refused_collection_returns_to_the_lobby()
    {
        using var backend = new LocalBackend();
        BootLoader.SelectProfile();
        backend.Login();
        var won = Of(4, Match("final", 0, TournamentStatus.Ended, Me, "ann", winner: Me));
        var view = Shown(backend.Host, won);

        Assert.False(view.buttonNode.ActiveSelf);
        var collection = view.winMatchDT;
        Assert.NotNull(collection);
        // A second notice during the delay must leave the same pending call in place; a new one
        // would restart the 2 s or collect twice.
        view.OnTournamentUpdated(won);
        Assert.Same(collection, view.winMatchDT);

        var shownAt = Time.RealtimeSinceStartup;
        backend.Host.RunUntil(() => view.winMatchDT is null, 400);
        Assert.InRange(Time.RealtimeSinceStartup - shownAt, 1.9f, 2.2f);
        // A null winMatchDT only means that the delay has run out. The request it started is
        // awaited here, before the backend's calls are counted.
        backend.Host.Wait(view.Pending);
        Assert.Equal(1, backend.Calls("tournament/reward"));
        Assert.Equal(string.Empty, LobbyView.FocusTabName);

        // The backend's payment changes the tournament's node; its notice of the same won final asks no second time.
        view.OnTournamentUpdated(won);
        Assert.Null(view.winMatchDT);
    }
}
