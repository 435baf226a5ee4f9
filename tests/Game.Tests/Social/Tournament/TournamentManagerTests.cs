/*
 * Covers the tournament data model and the static tournament manager over a local backend. The
 * first test builds a tournament from hand-made data and runs the clock; the others create
 * tournaments on the backend, then join, read or watch them through the manager. Backend calls go
 * through the backend's Run, which drives the host until they finish, and read counts on the get
 * route show whether the manager asked the backend again.
 */
using Backend.Contract.Records;
using Engine;
using game.shop.currencies;
using game.social.tournament;
using Game.Tests.Services;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.Tournaments;

namespace Game.Tests.Social.Tournament;

/// <summary>The tournament records' countdowns and players, and the tournament service's backend calls and node watch over loopback.</summary>
[ServicesHost]
public sealed class TournamentManagerTests : IDisposable
{
    private const string GetRoute = "tournament/get/{id}";
    private readonly LocalBackend _backend = new();

    public TournamentManagerTests() => _backend.Login();

    /// <summary>
    /// The host is entered first so that the unsubscribe reaches this test's manager state, and the
    /// backend goes last because the watch depends on it.
    /// </summary>
    public void Dispose()
    {
        _backend.Host.Enter();
        TournamentManager.UnsubscribeTournamentUpdates();
        _backend.Dispose();
    }

    /// <summary>
    /// Builds one match per remaining time, in milliseconds. The second participant has an empty
    /// user id, as does each match's opponent, which lets a test check that an empty id finds
    /// nobody.
    /// </summary>
    private static TournamentData Data(params int[] remainingTimes) => new()
    {
        _id = "t1",
        size = 4,
        deckMode = DeckMode.Random,
        participants = [new TournamentPlayerData { userID = "ann", name = "Ann", rp = 1200 }, new TournamentPlayerData { userID = string.Empty, name = "ghost" }],
        matches = [.. remainingTimes.Select((remaining, index) => new TournamentMatchData
        {
            _id = "m" + index,
            user = new MatchParticipant { userID = "ann" },
            opponent = new MatchParticipant { userID = string.Empty },
            status = (int)TournamentStatus.Prepare,
            remainingTime = remaining,
        })],
    };

    [Fact]
    public void A_match_without_remaining_time_is_expired_when_built_and_2500_ms_expire_2_5_s_later()
    {
        _backend.Host.Enter();
        // No frame runs between this reading and the constructor, so the expiry times can be
        // compared with it directly.
        var now = Time.RealtimeSinceStartup;
        var tournament = new global::game.social.tournament.Tournament(Data(0, -40, 2500));
        var (none, negative, running) = (tournament.matches[0], tournament.matches[1], tournament.matches[2]);

        Assert.True(none.isExpired && negative.isExpired);
        // A negative time counts as zero: -40 ms expires now, not 40 ms ago.
        Assert.Equal((now, now), (none.expireTime, negative.expireTime));
        // CountdownOver stays false for a match that had no time left when built; it turns true
        // for the one whose time runs out later.
        Assert.True(none.RemainingTime <= 0 && !none.CountdownOver);
        Assert.False(running.isExpired);
        // 2500 ms become 2.5 s on the real-time clock, compared to three decimals because the
        // values are floats.
        Assert.Equal(now + 2.5f, running.expireTime, 3);
        Assert.Equal(("t1", DeckMode.Random, "Ann"), (running.tournamentId, running.deckMode, running.user.player!.name));

        _backend.Host.RunSeconds(2.5);
        Assert.True(running.RemainingTime <= 0 && running.CountdownOver);
        // The participants do include an entry with an empty id, so a plain lookup by id would
        // have found "ghost" here.
        Assert.Null(running.opponent.player);
        Assert.Null(running.FindPlayer(string.Empty));
        Assert.Same(running.user.player, running.FindPlayer("ann"));
    }

    [Fact]
    public void Joining_replaces_both_balances_with_the_backends_and_a_failed_read_leaves_no_tournament_to_sync()
    {
        var userId = _backend.User.UserId;
        _backend.Services.Backend.Accounts.Update(userId, account => (account.Igc, account.Cgc) = (150, 7));
        _backend.Host.Enter();
        // Both local balances are made wrong on purpose: the expected 50 and 7 can then only come
        // from the backend's answer.
        IGC.SetValue(999);
        CGC.SetValue(999);
        var created = _backend.Run(() => GameService.CreateTournament(100, BetCurrency.IGC, DeckMode.Normal, 4));

        var joined = _backend.Run(() => TournamentManager.RequestJoin(created.tournamentId, 0));

        Assert.Equal((created.tournamentId, created.tournamentId), (joined, GameService.CurrentTournamentId));
        // The bet of 100 is taken from 150 and leaves 50, while the other currency is passed on
        // unchanged.
        Assert.Equal((50, 7), ((int)IGC.Value, (int)CGC.Value));
        // A join that fails gives an empty id and leaves the balances as they were.
        Assert.Equal(string.Empty, _backend.Run(() => TournamentManager.RequestJoin(created.tournamentId, 1)));
        Assert.Equal((50, 7), ((int)IGC.Value, (int)CGC.Value));

        Assert.True(_backend.Run(() => TournamentManager.SetCurrentAsync(created.tournamentId)));
        Assert.Equal((100, 4, TournamentStatus.Waiting), (TournamentManager.CurrentTournament!.bet, TournamentManager.CurrentTournament.size, TournamentManager.CurrentTournament.status));
        Assert.False(_backend.Run(() => TournamentManager.SetCurrentAsync("missing")));
        // A failed read clears the tournament set just before instead of keeping the old one.
        Assert.Null(TournamentManager.CurrentTournament);
        var reads = _backend.Calls(GetRoute);
        Assert.False(_backend.Run(() => TournamentManager.SyncPlayingTournament()));
        // Without a current tournament the sync returns false at once, and the unchanged count
        // shows that no request was sent.
        Assert.Equal(reads, _backend.Calls(GetRoute));
    }

    [Fact]
    public void The_first_node_notice_after_subscribing_reads_nothing_and_each_later_change_reads_once_and_hands_over_the_tournament()
    {
        var userId = _backend.User.UserId;
        _backend.Services.Backend.Accounts.Update(userId, account => account.Igc = 150);
        var id = _backend.Run(() => GameService.CreateTournament(100, BetCurrency.IGC, DeckMode.Normal, 4)).tournamentId;
        Assert.True(_backend.Run(() => TournamentManager.SetCurrentAsync(id)));
        var handed = new List<global::game.social.tournament.Tournament>();
        var firstHanded = new TaskCompletionSource();
        void Hand(global::game.social.tournament.Tournament tournament)
        {
            handed.Add(tournament);
            // TrySetResult accepts repeated calls, so a second hand-over would be caught by the
            // count below and not by an exception in the callback.
            firstHanded.TrySetResult();
        }
        var path = TournamentStore.NodePath(id);
        var reads = _backend.Calls(GetRoute);

        _backend.Host.Enter();
        TournamentManager.SubscribeTournamentUpdates(Hand);
        // The join below must not happen before the watch stands, or its change could arrive as
        // the first notice, which is not read.
        _backend.Run(async () => { await _backend.Services.Cloud.Database.WhenWatched(path, 1); return true; });
        // Leaves time for the first notice to arrive, so that the unchanged read count means it
        // was ignored.
        _backend.Run(async () => { await Task.Delay(300); return true; });
        Assert.Equal(reads, _backend.Calls(GetRoute));

        _backend.Run(() => TournamentManager.RequestJoin(id, 0));
        _backend.Run(async () => { await firstHanded.Task.WaitAsync(TimeSpan.FromSeconds(10)); return true; });
        // Waits on after the first hand-over, so that a surplus notice would show up as a second
        // entry or an extra read.
        _backend.Run(async () => { await Task.Delay(300); return true; });

        Assert.Single(handed);
        Assert.Equal(reads + 1, _backend.Calls(GetRoute));
        // The tournament had no players before the join, so the one player shows that the read
        // took place after the change.
        Assert.Single(handed[0].players);
        _backend.Host.Enter();
        TournamentManager.UnsubscribeTournamentUpdates();
        // Waits until the backend counts no watcher on the node, which proves that the unsubscribe
        // got through.
        _backend.Run(async () => { await _backend.Services.Cloud.Database.WhenWatched(path, 0); return true; });
    }

    [Fact]
    public void A_read_that_answers_after_a_newer_one_does_not_replace_the_tournament_it_read()
    {
        var userId = _backend.User.UserId;
        _backend.Services.Backend.Accounts.Update(userId, account => account.Igc = 300);
        var older = _backend.Run(() => GameService.CreateTournament(100, BetCurrency.IGC, DeckMode.Normal, 4)).tournamentId;
        var newer = _backend.Run(() => GameService.CreateTournament(100, BetCurrency.IGC, DeckMode.Normal, 8)).tournamentId;
        // Armed after both creations and before any read, so the delay falls on the first read,
        // that of the older tournament.
        _backend.Services.Backend.Faults.Arm(GetRoute, BackendFault.Slow(TimeSpan.FromSeconds(1)));

        _backend.Run(async () =>
        {
            var slow = TournamentManager.SetCurrentAsync(older);
            // The newer read starts only once the slow one has reached the backend; otherwise the
            // delay could hit the wrong read.
            await _backend.Services.Backend.WhenCalled(GetRoute, 1);
            Assert.True(await TournamentManager.SetCurrentAsync(newer));
            // The late answer has to be in before the check, or the test would pass without the
            // two reads having competed.
            await slow;
            return true;
        });

        // The sizes differ, 4 for the older and 8 for the newer, so both id and size show whose
        // data is kept.
        Assert.Equal((newer, 8), (TournamentManager.CurrentTournament!.id, TournamentManager.CurrentTournament.size));
    }
}
