/*
 * Plays bracket matches between two of four entrants, each on its own host, over shared local room
 * and backend services. The base class creates the entrants, the bracket and each player's first
 * match; a test then brings the sides into the match room and waits with Until for phases,
 * countdowns or backend calls. TournamentManager and similar state is static but belongs to the
 * host last entered, so a test calls Host.Enter for a player before it reads or acts for that
 * player. The cases cover the full handshake, the shared random team, a leave during the
 * countdown, an expiry and a leave during the handshake.
 */
using Backend.Contract;
using Backend.Contract.Records;
using game.battle;
using game.battle.modes.tournament;
using game.lobby.popups;
using game.network.client;
using game.playerdata;
using game.social.tournament;
using game_service;
using kolra.userdata.heroes;
using LocalServices.Backend.Tournaments;

namespace Game.Tests.Social.Tournament;

/// <summary>Two sides of a bracket match meet in its room, count down together and run the start handshake into play.</summary>
[ServicesHost]
public sealed class TournamentMatchFlowTests : TournamentPlayers
{
    [Fact]
    public void Both_sides_run_the_handshake_into_play_no_sooner_than_3_s_after_the_prepare_each_with_its_own_deck()
    {
        var players = new[] { "ann", "ben", "cid", "dee" }.Select(name => Entrant(name)).ToArray();
        var id = Bracket(players, DeckMode.Normal);
        var (a, b) = (players[0], players[1]);
        var (matchA, matchB) = (FirstMatch(a), FirstMatch(b));

        IntoMatchRoom(a, matchA);
        a.Host.Enter();
        // One side alone in the room must not start the countdown; it takes the second side's
        // arrival.
        Assert.False(matchA.isPreparing);
        IntoMatchRoom(b, matchB);
        Until(() => In(a, PhaseId.TournamentMatchPlay) && In(b, PhaseId.TournamentMatchPlay), "both playing the tournament match");

        foreach (var player in new[] { a, b })
        {
            // The last entry into each phase is taken, so an earlier visit to the same phase
            // cannot distort the interval. The 0.05 s allowed below kReadyDelay absorbs the
            // coarseness of the recorded times.
            var prepared = player.PhaseTimes.Last(change => change.Phase == PhaseId.TournamentMatchPrepare).At;
            var played = player.PhaseTimes.Last(change => change.Phase == PhaseId.TournamentMatchPlay).At;
            Assert.True(played - prepared >= TournamentMatchPrepareState.kReadyDelay - 0.05f, $"{played} - {prepared}");
        }
        foreach (var player in new[] { a, b })
        {
            player.Host.Enter();
            var deck = player.Network.DeckInUse().Select(hero => hero.detailId).ToList();
            Assert.Equal(5, deck.Count);
            // Each player's deck is looked up in both match objects, which shows that it also
            // reached the opponent's device and was not mixed up with the other deck.
            Assert.Equal(deck, matchA.FindPlayer(player.UserId)!.heroes.Select(hero => hero.detailId));
            Assert.Equal(deck, matchB.FindPlayer(player.UserId)!.heroes.Select(hero => hero.detailId));
        }
        var backendMatch = Services.Backend.Tournaments.Find(id)!.Match(matchA.id)!;
        Assert.Equal(TournamentState.Started, backendMatch.Status);
        Assert.Equal((b.UserId, a.UserId), (a.Battle.Other.UserId, b.Battle.Other.UserId));
    }

    [Fact]
    public void In_a_random_match_both_sides_play_the_team_the_room_creator_made_on_both_devices()
    {
        // The prepare delay of 60 s keeps both sides in the match room, so the countdown cannot
        // run out while the decks are compared.
        var players = new[] { "ann", "ben", "cid", "dee" }.Select(name => Entrant(name, 60)).ToArray();
        Bracket(players, DeckMode.Random);
        var (a, b) = (players[0], players[1]);
        var (matchA, matchB) = (FirstMatch(a), FirstMatch(b));

        IntoMatchRoom(a, matchA);
        IntoMatchRoom(b, matchB);
        Until(() => matchA.isPreparing && matchB.isPreparing, "both countdowns");

        a.Host.Enter();
        // "a" entered the room first, so its room deck is the reference for all later comparisons.
        // Each device builds its own hero objects, so Drawn reduces them to tuples that compare by
        // value.
        var team = Drawn(a.Network.Client.CurrentRoom!.GetDeck()!.ToHeroInfos(a.Network.ItemCodes));
        Assert.Equal(5, team.Select(hero => hero.Id).Distinct().Count());
        Assert.All(team, hero => Assert.True(HeroDetail.FindById(hero.Id).GetServerId < RandomTeamGenerator.kMaxRandomServerId));
        foreach (var (player, match) in new[] { (a, matchA), (b, matchB) })
        {
            player.Host.Enter();
            Assert.Equal(team, Drawn(player.Network.Client.CurrentRoom!.GetDeck()!.ToHeroInfos(player.Network.ItemCodes)));
            // Both participants must hold the same team on each device, so four hero lists are
            // compared with the reference besides the two room decks.
            Assert.Equal(team, Drawn(match.FindPlayer(a.UserId)!.heroes));
            Assert.Equal(team, Drawn(match.FindPlayer(b.UserId)!.heroes));
        }
    }

    /// <summary>What a random team draws for each hero: the definition, its class, origin and target type.</summary>
    private static List<(int Id, HeroClass Class, HeroOrigin Origin, HeroTargetType Target)> Drawn(IEnumerable<HeroInfo> heroes) =>
        [.. heroes.Select(hero => (hero.detailId, hero.heroClass, hero.heroOrigin, hero.targetType))];

    /// <summary>
    /// The long delay of 60 s makes sure that a countdown that stops was stopped by the leave and
    /// did not simply run out.
    /// </summary>
    [Fact]
    public void The_second_side_entering_starts_both_countdowns_and_its_leave_stops_them()
    {
        var players = new[] { "ann", "ben", "cid", "dee" }.Select(name => Entrant(name, 60)).ToArray();
        Bracket(players, DeckMode.Normal);
        var (a, b) = (players[0], players[1]);
        var (matchA, matchB) = (FirstMatch(a), FirstMatch(b));
        IntoMatchRoom(a, matchA);

        IntoMatchRoom(b, matchB);
        Until(() => matchA.isPreparing, "ann's countdown");
        Assert.True(matchB.isPreparing);
        b.Host.Enter();
        // LeaveMatch acts for the host entered last, so b.Host.Enter must come directly before it.
        TournamentManager.LeaveMatch();

        Until(() => !matchA.isPreparing && In(b, PhaseId.TournamentMap), "ann's countdown stopped and ben at the bracket");
        // Only the countdown is undone for the side that stays: "ann" remains in the match room
        // and can wait for an opponent again.
        Assert.Equal(PhaseId.TournamentMatch, a.Phases.CurrentPhaseId);
        Until(() => Services.Backend.CallCount("tournament/match/left") == 1, "ben's leave on the backend");
    }

    [Fact]
    public void A_prepare_match_whose_countdown_runs_out_on_the_bracket_expires_and_clears_the_cache_and_a_late_room_join_answers_37()
    {
        var players = new[] { "ann", "ben", "cid", "dee" }.Select(name => Entrant(name)).ToArray();
        Bracket(players, DeckMode.Normal);
        var (a, b) = (players[0], players[1]);
        var matchA = FirstMatch(a);
        var expired = 0;
        matchA.onExpired += () => expired++;
        Enter(a, PhaseId.TournamentMap);

        // Runs half a second past the time left, so the expiry falls inside the run and not on its
        // edge.
        a.Host.RunSeconds(matchA.RemainingTime + 0.5);

        a.Host.Enter();
        Assert.Equal((1, true), (expired, matchA.isExpired));
        // The expiry has to clear the tournament, the current match and the stored id together, so
        // that nothing leads back to the expired match.
        Assert.Equal((null, null, string.Empty), (TournamentManager.CurrentTournament, TournamentManager.CurrentMatch, GameService.CurrentTournamentId));

        var matchB = FirstMatch(b);
        // Moves the room server's clock ahead so that ben's join arrives too late, while his own
        // match object is still the one he tries to join.
        AdvanceRoomClock(TimeSpan.FromSeconds(121));
        var results = new List<short>();
        b.Host.Enter();
        // The handler is added after ben's host is entered, so it listens to his results and not
        // to ann's.
        TournamentManager.onJoinMatchResult += (code, _) => results.Add(code);
        Enter(b, PhaseId.TournamentMap);
        b.Host.Enter();
        TournamentManager.JoinMatch(matchB);
        Until(() => results.Count == 1, "ben's join result");
        Until(() => b.Network.Client.CurrentRoom is null, "ben out of the match room");
        // Comparing the whole list proves that the refusal was reported once and that no success
        // came with it.
        Assert.Equal([(short)ResponseCode.TOURNAMENT_MATCH_EXPIRED], results);
        Assert.Equal(PhaseId.TournamentMap, b.Phases.CurrentPhaseId);
    }

    [Fact]
    public void An_opponent_leaving_after_the_start_was_asked_for_forces_the_matchs_end_once_and_tells_the_player()
    {
        var players = new[] { "ann", "ben", "cid", "dee" }.Select(name => Entrant(name)).ToArray();
        Bracket(players, DeckMode.Normal);
        var (a, b) = (players[0], players[1]);
        var (matchA, matchB) = (FirstMatch(a), FirstMatch(b));
        IntoMatchRoom(a, matchA);
        IntoMatchRoom(b, matchB);
        Until(() => Services.Backend.CallCount("tournament/match/play") == 2, "both asked to start");
        // Waits for the narrow stretch in which the start has been requested but neither side has
        // begun play; a leave before or after it would test another case.
        Until(() => ((TournamentMatchPrepareState)a.Phases.Phases[PhaseId.TournamentMatchPrepare]).MatchRequested
            && In(a, PhaseId.TournamentMatchPrepare) && In(b, PhaseId.TournamentMatchPrepare), "both in the handshake");
        var leftAt = b.Host.World.Clock.Now;

        b.Host.Enter();
        b.Network.LeaveRoom();

        Until(() => In(a, PhaseId.TournamentMap) && Services.Backend.CallCount("tournament/match/force-end") == 1, "ann back at the bracket with the forced end sent");
        // The condition enters ann's host on each try, because the popups are looked up in the UI
        // system of the host entered last.
        Until(() => { a.Host.Enter(); return Engine.UI.UiSystem.Require().Popups.Visible.Any(shown => shown.GetComponent<ConfirmationPopup>() is not null); }, "ann told the opponent quit");
        // Lets the ready delay pass on ben's side plus half a second, so a second forced end
        // triggered by his leftover handshake would show in the count below.
        Until(() => b.Host.World.Clock.Now > leftAt + TournamentMatchPrepareState.kReadyDelay + 0.5, "ben's handshake over");
        Assert.Equal(1, Services.Backend.CallCount("tournament/match/force-end"));
    }
}
