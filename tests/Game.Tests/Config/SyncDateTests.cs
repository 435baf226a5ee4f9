using Engine;
using kolra;

namespace Game.Tests.Config;

/// <summary>The time-stamp client against the cloud stand-in: batching, answers and failures.</summary>
[ServicesHost]
public sealed class SyncDateTests
{
    private static readonly DateTimeOffset Noon = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Pushes_in_seconds_within_one_window_make_one_call_in_push_order()
    {
        using var time = new ServerTime(Noon);
        var pushes = new[] { SyncDate.PushSeconds(ServerTime.Key, 5, 30), SyncDate.PushSeconds(ServerTime.Key, 3, 60), SyncDate.PushSeconds(ServerTime.Key, 9, 90) };

        time.Flush(pushes);

        var call = Assert.Single(time.Calls(SyncDate.kPushSecondsFunction));
        Assert.Equal("[5,3,9]", call["ids"]!.ToJsonString());
        Assert.Equal("[30,60,90]", call["values"]!.ToJsonString());
        Assert.Equal(new[] { 30.0, 60.0, 90.0 }, pushes.Select(push => time.Host.Wait(push)));
    }

    [Fact]
    public void A_batch_answer_without_a_push_id_completes_that_push_with_zero()
    {
        using var time = new ServerTime(Noon);
        time.Answer(SyncDate.kPushSecondsFunction, _ => """[{"id":1,"seconds":12.5},{"id":1,"seconds":99}]""");
        var pushes = new[] { SyncDate.PushSeconds(ServerTime.Key, 1, 10), SyncDate.PushSeconds(ServerTime.Key, 2, 10), SyncDate.PushSeconds(ServerTime.Key, 1, 10) };

        time.Flush(pushes);

        Assert.Equal(new[] { 12.5, 0, 12.5 }, pushes.Select(push => time.Host.Wait(push)));
    }

    [Fact]
    public void Periods_and_keys_each_get_their_own_call_and_a_later_push_the_next_window()
    {
        using var time = new ServerTime(Noon);
        var first = new[] { SyncDate.PushSeconds(ServerTime.Key, 1, 10), SyncDate.PushDays(ServerTime.Key, 2, 1), SyncDate.PushSeconds("player-2", 1, 20) };
        time.Flush(first);
        var late = SyncDate.PushSeconds(ServerTime.Key, 4, 40);
        Assert.Equal(2, time.Calls(SyncDate.kPushSecondsFunction).Count);

        time.Flush(late);

        var seconds = time.Calls(SyncDate.kPushSecondsFunction);
        Assert.Equal(new[] { ServerTime.Key, "player-2" }, seconds.Take(2).Select(call => (string)call["key"]!).Order());
        Assert.Equal(ServerTime.Key, (string)seconds[2]["key"]!);
        Assert.Single(time.Calls(SyncDate.kPushDaysFunction));
        Assert.Equal(12 * 3600, time.Host.Wait(first[1]), 3);
        Assert.Equal(40, time.Host.Wait(late));
    }

    [Fact]
    public void An_unreadable_batch_answer_completes_every_push_with_zero_and_logs_an_error()
    {
        using var time = new ServerTime(Noon);
        time.Answer(SyncDate.kPushDaysFunction, _ => "not json");
        using var log = Log.Capture();
        var pushes = new[] { SyncDate.PushDays(ServerTime.Key, 1, 1), SyncDate.PushDays(ServerTime.Key, 2, 2) };

        time.Flush(pushes);

        Assert.Equal(new[] { 0.0, 0.0 }, pushes.Select(push => time.Host.Wait(push)));
        Assert.True(log.Contains(LogLevel.Error, SyncDate.kPushDaysFunction), log.All);
    }

    [Fact]
    public void A_failed_batch_call_fails_every_push_of_the_batch()
    {
        using var time = new ServerTime(Noon);
        time.Answer(SyncDate.kPushSecondsFunction, _ => throw new InvalidOperationException("server down"));
        var pushes = new[] { SyncDate.PushSeconds(ServerTime.Key, 1, 10), SyncDate.PushSeconds(ServerTime.Key, 2, 10) };

        time.Flush(pushes);

        Assert.All(pushes, push => Assert.True(push.IsFaulted));
        Assert.Contains($"{SyncDate.kPushSecondsFunction}: HTTP 500", pushes[0].Exception!.InnerException!.Message);
    }

    [Fact]
    public void Single_reads_give_minus_one_without_a_stamp_and_the_seconds_with_one()
    {
        using var time = new ServerTime(Noon);

        Assert.Equal(-1, time.Run(() => SyncDate.Get(ServerTime.Key, 7)));
        Assert.Empty(time.Run(() => SyncDate.Gets(ServerTime.Key)));

        Assert.Equal(7 * 24 * 3600 - 12 * 3600, time.Run(() => SyncDate.PushWeek(ServerTime.Key, 7, 1)), 3);
        time.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(7 * 24 * 3600 - 12.5 * 3600, time.Run(() => SyncDate.Get(ServerTime.Key, 7)), 3);
        Assert.Equal(new Dictionary<int, double> { [7] = 7 * 24 * 3600 - 12.5 * 3600 }, time.Run(() => SyncDate.Gets(ServerTime.Key)));

        time.Run(() => SyncDate.Delete(ServerTime.Key));
        Assert.Equal(-1, time.Run(() => SyncDate.Get(ServerTime.Key, 7)));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"x1":5}""")]
    public void An_unreadable_bulk_answer_gives_an_empty_map_and_logs_an_error(string answer)
    {
        using var time = new ServerTime(Noon);
        time.Answer(SyncDate.kGetsFunction, _ => answer);
        using var log = Log.Capture();

        Assert.Empty(time.Run(() => SyncDate.Gets(ServerTime.Key)));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void A_single_answer_that_is_not_an_object_fails_the_call()
    {
        using var time = new ServerTime(Noon);
        time.Answer(SyncDate.kGetFunction, _ => "[1]");

        Assert.ThrowsAny<Exception>(() => time.Run(() => SyncDate.Get(ServerTime.Key, 1)));
    }

    [Fact]
    public void Month_pushes_keep_the_day_of_the_month_clamped_to_the_end_of_a_shorter_month()
    {
        using var time = new ServerTime(new DateTimeOffset(2027, 1, 31, 18, 0, 0, TimeSpan.Zero));

        var seconds = time.Run(() => SyncDate.PushMonth(ServerTime.Key, 1, 1));

        Assert.Equal(new DateTimeOffset(2027, 2, 28, 0, 0, 0, TimeSpan.Zero), time.Clock.GetUtcNow().AddSeconds(seconds));
    }

    [Fact]
    public void Stamps_belong_to_the_signed_in_caller_and_anonymous_calls_are_refused()
    {
        using var time = new ServerTime(Noon);
        time.Run(() => SyncDate.PushWeek(ServerTime.Key, 1, 1));
        var stranger = time.Backend.Services.Cloud.Tokens.SignInAnonymously();

        var (othersStatus, othersAnswer) = CallGet(time, stranger.IdToken);
        var (anonymousStatus, _) = CallGet(time, null);

        Assert.Equal((System.Net.HttpStatusCode.OK, "{\"result\":\"{}\"}"), (othersStatus, othersAnswer));
        Assert.Equal(System.Net.HttpStatusCode.Unauthorized, anonymousStatus);
    }

    private static (System.Net.HttpStatusCode Status, string Answer) CallGet(ServerTime time, string? token)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(time.Backend.Services.CloudUrl, "functions/" + SyncDate.kGetFunction))
        {
            Content = new StringContent("{\"data\":{\"key\":\"" + ServerTime.Key + "\",\"id\":1}}", System.Text.Encoding.UTF8, "application/json"),
        };
        if (token is not null)
        {
            request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        }
        using var response = time.Host.Wait(http.SendAsync(request));
        return (response.StatusCode, time.Host.Wait(response.Content.ReadAsStringAsync()));
    }
}
