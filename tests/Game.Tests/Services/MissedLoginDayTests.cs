/*
 * Claims days of the login calendar through the backend and checks the answer, the gold, the
 * stored state and the use of adverts. The clock starts one minute before local midnight, and the
 * constructor's read of the calendar makes that date day 1. Tests then move the clock, call
 * WatchAdvert for each advert they need and claim by day number: the current day is free, while a
 * missed day uses up one advert. Snapshots taken around a refused claim show that it changed
 * nothing.
 */
using System.Net;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// The login calendar names its current day by the services' date, over loopback: a day left unclaimed when the
/// server day turns at midnight (a zone ten hours ahead of UTC) is missed, and is claimed only for a rewarded advert the
/// player watched to its end, once.
/// </summary>
[ServicesHost]
public sealed class MissedLoginDayTests : IDisposable
{
    private const int FirstDayGold = 200;

    /// <summary>
    /// 13:59 UTC is 23:59 in a zone ten hours ahead, so the local day turns while the UTC date
    /// stays the same.
    /// </summary>
    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 13, 59, 0, TimeSpan.Zero), ClockedPlayer.Zone(10));

    /// <summary>
    /// Days are counted from this first read, so it must come before any move of the clock.
    /// </summary>
    public MissedLoginDayTests() => Calendar();

    public void Dispose() => _clocked.Dispose();

    private HeroAccount Player => _clocked.Player;

    private DailyLoginResult Calendar() => _clocked.Backend.Run(GameService.GetListDailyLogin);

    /// <summary>
    /// Without a request id each claim stands on its own; with the same id, a second post counts as
    /// a repeat of the first.
    /// </summary>
    private HttpStatusCode Claim(int day, string? requestId = null) =>
        Player.Post(QuestRoutes.ClaimDailyLogin, requestId, (FormFields.Day, day.ToString(System.Globalization.CultureInfo.InvariantCulture))).Status;

    private void WatchAdvert() => WatchedAdverts.Ticket(_clocked.Backend, _clocked.Clock);

    /// <summary>
    /// A whole day keeps the time at 23:59, so each call crosses exactly one midnight and raises
    /// the current day by one.
    /// </summary>
    private void PastMidnight() => _clocked.Clock.Advance(TimeSpan.FromDays(1));

    [Fact]
    public void A_day_left_unclaimed_at_midnight_is_missed_and_claimed_only_after_a_watched_advert()
    {
        var firstRead = Calendar();
        // Two minutes lead from 23:59 to 00:01, enough to turn day 1 into a missed day.
        _clocked.Clock.Advance(TimeSpan.FromMinutes(2));
        var nextDay = Calendar();
        var gold = Player.Balance(BackendLedger.Igc);
        var before = Player.Snapshot();

        var withoutAdvert = Claim(1);
        var unchanged = Player.Snapshot();
        WatchAdvert();
        var afterAdvert = Claim(1);
        var claimed = Calendar();

        Assert.Equal((1, 2), (firstRead.day, nextDay.day));
        Assert.Empty(nextDay.activeDays);
        Assert.Equal((HttpStatusCode.Forbidden, before), (withoutAdvert, unchanged));
        Assert.Equal(HttpStatusCode.OK, afterAdvert);
        Assert.Equal(gold + FirstDayGold, Player.Balance(BackendLedger.Igc));
        // Claiming a missed day leaves the current day where it was.
        Assert.Equal(2, claimed.day);
        Assert.Equal(["1"], claimed.activeDays);
    }

    [Fact]
    public void Today_needs_no_advert_and_a_missed_day_claimed_after_today_takes_one()
    {
        PastMidnight();
        WatchAdvert();

        var today = Claim(2);
        var missed = Claim(1);
        var again = Claim(1);

        // One advert was watched and two claims succeed, so today's claim did not use it. The
        // third is a conflict and not forbidden though no advert is left: a claimed day is
        // recognised before an advert is asked for.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.Conflict], [today, missed, again]);
        // Active days are listed in the order they were claimed, not by number.
        Assert.Equal(["2", "1"], Calendar().activeDays);
    }

    /// <summary>
    /// Two midnights make day 3 the current one when these claims are sent, so day 4 is still to
    /// come. Day 8 is no day of the calendar and is a bad request, where the other two are
    /// conflicts.
    /// </summary>
    public static TheoryData<string, int, HttpStatusCode> RefusedClaims => new()
    {
        { "a day not come yet", 4, HttpStatusCode.Conflict },
        { "a missed day claimed already", 1, HttpStatusCode.Conflict },
        { "a day past the calendar", 8, HttpStatusCode.BadRequest },
    };

    [Theory]
    [MemberData(nameof(RefusedClaims))]
    public void A_refused_claim_changes_nothing_and_keeps_the_advert_for_a_missed_day(string refused, int day, HttpStatusCode expected)
    {
        PastMidnight();
        PastMidnight();
        WatchAdvert();
        // This case needs day 1 claimed already. That uses up the advert, so another is watched
        // and every case starts with one in hand.
        if (day == 1)
        {
            Assert.Equal(HttpStatusCode.OK, Claim(1));
            WatchAdvert();
        }
        var before = Player.Snapshot();

        var status = Claim(day);
        var after = Player.Snapshot();

        Assert.True(expected == status, refused);
        Assert.Equal(before, after);
        // Day 2 is missed too, so this succeeds only if the refused claim left the advert unused.
        Assert.Equal(HttpStatusCode.OK, Claim(2));
    }

    [Fact]
    public void A_repeated_claim_of_a_missed_day_is_answered_once_and_takes_one_advert()
    {
        PastMidnight();
        PastMidnight();
        PastMidnight();
        WatchAdvert();
        WatchAdvert();

        var first = Player.Post(QuestRoutes.ClaimDailyLogin, "claim-1", (FormFields.Day, "1"));
        var repeated = Player.Post(QuestRoutes.ClaimDailyLogin, "claim-1", (FormFields.Day, "1"));
        // Three midnights leave days 1 to 3 missed, with two adverts in hand. Day 1 takes one and
        // its repeat none, so day 2 can still be claimed and day 3 is forbidden. Had the repeat
        // taken an advert, day 2 would fail already.
        var nextMissed = Claim(2);
        var noAdvertLeft = Claim(3);

        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.Equal(first, repeated);
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.Forbidden), (nextMissed, noAdvertLeft));
        Assert.Equal(["1", "2"], Calendar().activeDays);
    }

    [Fact]
    public void Claims_of_one_missed_day_sent_at_once_grant_it_once_and_take_one_advert()
    {
        PastMidnight();
        PastMidnight();
        PastMidnight();
        foreach (var _ in Enumerable.Range(0, 3))
        {
            WatchAdvert();
        }
        var gold = Player.Balance(BackendLedger.Igc);
        var token = _clocked.Backend.IdToken();
        using var http = new HttpClient();

        // Player.Post hands back a finished answer, so claims that overlap need requests of their
        // own, each with the player's token. All eight are started before any is awaited.
        var statuses = _clocked.Backend.Run(() => Task.WhenAll(Enumerable.Range(0, 8).Select(async _ =>
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_clocked.Backend.Services.BackendUrl, QuestRoutes.ClaimDailyLogin))
            {
                Content = new FormUrlEncodedContent([KeyValuePair.Create(FormFields.Day, "1")]),
            };
            request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
            using var answer = await http.SendAsync(request);
            return answer.StatusCode;
        })));

        Assert.Equal(1, statuses.Count(static status => status == HttpStatusCode.OK));
        Assert.All(statuses, static status => Assert.Contains(status, new[] { HttpStatusCode.OK, HttpStatusCode.Conflict }));
        Assert.Equal(gold + FirstDayGold, Player.Balance(BackendLedger.Igc));
        // Three adverts less the one for day 1 leave exactly two, enough for these claims only if
        // the seven refused ones took none.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK], [Claim(2), Claim(3)]);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void A_calendar_kept_from_before_it_had_a_first_day_keeps_its_current_day(bool claimedToday, int expected)
    {
        var today = _clocked.Clock.GetLocalNow().Date;
        Player.Service.Documents.UpdatePlayer<DailyLoginState>(Player.UserId, state =>
        {
            // A default first day stands for state kept without one, so the current day must
            // follow from the claims. With days 1 and 2 claimed it is 2 if the last claim was
            // today, else 3; the four days since that claim skip nothing.
            state.FirstDay = default;
            state.ClaimedDays = [1, 2];
            state.LastClaim = claimedToday ? today : today.AddDays(-4);
        });

        Assert.Equal(expected, Calendar().day);
    }
}
