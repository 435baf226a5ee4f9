/*
 * Drives world boss starts, score reports and leaderboard loads through the game's own service
 * calls, then reads the backend's stored state to see what each call changed. The constructor
 * signs a player in and prepares a deck, because every end reports the deck in use. Tests first
 * set tickets or plays through SetBoss, then call Start and End, where an accepted start opens the
 * play that an end closes. One hand-moved clock serves the backend, so the turn of the shop day is
 * reached by advancing it.
 */
using Backend.Contract;
using Backend.Contract.Records;
using game.battle.standins;
using game.core;
using game.playerdata;
using game_service;
using Game.Tests.Framework;
using LocalServices.Backend;
using LocalServices.Backend.Shops;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// World boss plays against the real backend on a hand-moved clock of the services and the game: what a start takes,
/// which ends count, the plays of each shop day, the leaderboard and its reward table.
/// </summary>
[ServicesHost]
public sealed class WorldBossCallTests : IDisposable
{
    private readonly ManualWallClock _clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly LocalBackend _backend;

    public WorldBossCallTests()
    {
        _backend = new LocalBackend(clock: _clock);
        _backend.Login();
        // The deck is registered before the heroes are reloaded, so the game's hero data is read
        // with those cards in place.
        _backend.Run(async () =>
        {
            await StandInHeroes.RegisterDeckAsync();
            await GetHeroesData.ReloadHeroes();
        });
    }

    public void Dispose() => _backend.Dispose();

    private string UserId => _backend.User.UserId;

    /// <summary>
    /// Looks the document up at each use; a test that needs one consistent view keeps it in a
    /// local.
    /// </summary>
    private WorldBossState Boss => _backend.Services.Backend.Documents.Player<WorldBossState>(UserId);

    /// <summary>Changes the player's world boss state of the shop day under way.</summary>
    private void SetBoss(Action<WorldBossState> change) => _backend.Services.Backend.Documents.UpdatePlayer<WorldBossState>(UserId, state =>
    {
        // Renewing to the current shop day comes first, so the change is made on top of that day's
        // state and not on an earlier day's.
        state.Renew(ShopDays.Current(_clock).ToUnixTimeSeconds());
        change(state);
    });

    /// <summary>
    /// Kind 2 pays with a ticket and kind 1 with event tokens; the tests show kind 3 being refused.
    /// </summary>
    private SimpleResponse Start(int kind) => _backend.Run(() => GameService.OnStartWorldBoss(kind));

    private SimpleResponse End(int score) => _backend.Run(() => GameService.OnEndWorldBoss(score, UserSaveData.Ins.UsingDeck));

    [Fact]
    public void A_start_takes_a_ticket_or_the_token_price_once_and_an_end_keeps_the_best_score_once()
    {
        SetBoss(state => state.Tickets = 2);
        _backend.Services.Backend.Ledger.Apply(UserId, (BackendLedger.TokenEvent, 25));

        Assert.Equal(ResponseCode.SUCCESS, Start(2).code);
        Assert.Equal(ResponseCode.SUCCESS, End(900).code);
        // The play was closed by the 900 report, so a different score finds nothing open and is
        // refused even though it is higher.
        Assert.Equal(ResponseCode.REQUEST_ERROR, End(1200).code);
        Assert.Equal(ResponseCode.SUCCESS, Start(1).code);
        Assert.Equal(ResponseCode.SUCCESS, End(400).code);

        var boss = Boss;
        // One start of each kind takes one ticket and lowers each play count from 3 to 2. The
        // later 400 does not replace 900, and the token start costs 10, leaving 15 of 25.
        Assert.Equal((1, 2, 2, 900, WorldBossState.NoPlay), (boss.Tickets, boss.PlaysByTicket, boss.PlaysByToken, boss.Score, boss.OpenPlay));
        Assert.Equal(15, BackendLedger.Balance(_backend.Services.Backend.Accounts.Find(UserId)!, BackendLedger.TokenEvent));
        Assert.True(GameGlobals.EventQuestsStale);
    }

    /// <summary>The plays of each kind are the shop day's: used up, they are back at their limits once the day turns at 08:00.</summary>
    [Fact]
    public void The_plays_left_are_back_at_their_limits_when_the_shop_day_turns()
    {
        SetBoss(state => state.Tickets = 5);
        // ToList runs the four starts now, before the clock moves; a lazy sequence would run them
        // later, on the next shop day. With five tickets, the fourth refusal comes from the limit
        // of three plays, not from a lack of tickets.
        var starts = Enumerable.Range(0, 4).Select(_ => Start(2).code).ToList();
        // From 12:00 this reaches 07:59 the next day, one minute before the turn; the following
        // advance lands exactly on 08:00.
        _clock.Advance(TimeSpan.FromHours(19) + TimeSpan.FromMinutes(59));
        var beforeTurn = (Start(2).code, _backend.Run(() => GameService.GetWorldBoss(true)).data!.playItemWorldBoss);
        _clock.Advance(TimeSpan.FromMinutes(1));

        var afterTurn = _backend.Run(() => GameService.GetWorldBoss(true)).data!;
        var started = Start(2).code;

        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR], starts);
        Assert.Equal((ResponseCode.REQUEST_ERROR, 0), beforeTurn);
        // Only the plays are restored. Tickets carry over: 5 minus the 3 accepted starts leaves 2.
        Assert.Equal((3, 3, 2), (afterTurn.playItemWorldBoss, afterTurn.playTokenWorldBoss, afterTurn.ticketWorldBoss));
        Assert.Equal(ResponseCode.SUCCESS, started);
        Assert.Equal((1, 2), (Boss.Tickets, Boss.PlaysByTicket));
    }

    [Theory]
    [InlineData("no ticket")]
    [InlineData("no tokens")]
    [InlineData("no plays left")]
    [InlineData("score over the bound")]
    [InlineData("another account's card")]
    [InlineData("no open play")]
    [InlineData("unknown kind")]
    public void A_refused_start_or_end_changes_nothing(string fault)
    {
        SetBoss(state =>
        {
            state.Tickets = fault == "no ticket" ? 0 : 3;
            state.PlaysByTicket = fault == "no plays left" ? 0 : 3;
        });
        // These two faults concern a report, so they need an open play; otherwise the end would be
        // refused for lacking one and the intended check would go untested.
        var ended = fault is "score over the bound" or "another account's card";
        if (ended)
        {
            Assert.Equal(ResponseCode.SUCCESS, Start(2).code);
        }
        if (fault == "another account's card")
        {
            // The card leaves the backend's collection only, while End still sends the deck held
            // by the game.
            var card = _backend.Services.Backend.Heroes.Of(UserId).Cards[0].Id;
            _backend.Services.Backend.Heroes.Change(UserId, state => state.Cards.RemoveAll(owned => owned.Id == card));
        }
        // Taken after the setup, including any accepted start, so the comparison covers the
        // refused call alone.
        var before = System.Text.Json.JsonSerializer.Serialize(Boss);

        var refused = fault switch
        {
            "no tokens" => Start(1),
            "score over the bound" => End(_backend.Services.Backend.Ranking.WorldBoss.MaxScorePerPlay + 1),
            "another account's card" => End(10),
            "no open play" => End(10),
            "unknown kind" => Start(3),
            _ => Start(2),
        };

        Assert.Equal(ResponseCode.REQUEST_ERROR, refused.code);
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(Boss));
    }

    [Fact]
    public void A_report_whose_answer_was_lost_is_answered_as_done_when_sent_again_and_counts_once()
    {
        SetBoss(state => state.Tickets = 2);
        Start(2);
        // The backend carries out the report but its answer is lost, so the game sees an error for
        // a play that is already closed.
        _backend.Services.Backend.Faults.Arm("world-boss/end", BackendFault.AnswerLost(-1, 502));

        Assert.Equal(ResponseCode.UNKNOWN_ERROR, End(900).code);
        // Repeating the same score is taken as the same report and succeeds, while 1200 is refused
        // as a new one.
        Assert.Equal(ResponseCode.SUCCESS, End(900).code);
        Assert.Equal(ResponseCode.REQUEST_ERROR, End(1200).code);
        Assert.Equal((900, WorldBossState.NoPlay), (Boss.Score, Boss.OpenPlay));

        Assert.Equal(ResponseCode.SUCCESS, Start(2).code);
        // A new play may end with the same score as the last. It must close that play and not be
        // mistaken for a repeat, which the final NoPlay confirms.
        Assert.Equal(ResponseCode.SUCCESS, End(900).code);
        Assert.Equal((0, 900, WorldBossState.NoPlay), (Boss.Tickets, Boss.Score, Boss.OpenPlay));
    }

    [Fact]
    public void The_leaderboard_ranks_best_scores_and_only_the_first_load_keeps_the_players_place()
    {
        // Without a score the player has no place, reported as -1.
        Assert.Equal(-1, _backend.Run(() => GameService.GetTopWorldBoss(false)).topUser);
        _backend.Services.Backend.Documents.UpdatePlayer<WorldBossState>("rival", state => state.Score = 5000);
        SetBoss(state => state.Tickets = 1);
        Start(2);
        End(700);

        var first = _backend.Run(() => GameService.GetTopWorldBoss(true));
        Assert.Equal(["rival", UserId], first.data!.Select(row => row.userID));
        // Places count from zero: behind the rival's 5000, the player's 700 is at index 1.
        Assert.Equal((1, 1), (first.topUser, GameService.EventUserRank));
        // A marker value no load would produce here; it survives the second load because only a
        // call with true writes the rank, though both return the current place.
        GameService.EventUserRank = 9;
        var later = _backend.Run(() => GameService.GetTopWorldBoss(false));

        Assert.Same(later, GameService.EventLeaderboardData);
        Assert.Equal((1, 9), (later.topUser, GameService.EventUserRank));
    }
}
