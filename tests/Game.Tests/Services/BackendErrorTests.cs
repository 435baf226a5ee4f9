/*
 * Arms faults in the local backend and checks what the game's client makes of them. Each test logs
 * in first, then breaks one route, the address or the time-out, and calls the client through
 * backend.Run, which gives back the result. The response code, the session events raised and the
 * number of calls per route show whether the client gave up, refreshed its token or repeated the
 * request.
 */
using System.Text.Json;
using Backend.Contract;
using game_service;
using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>How each failure of a backend request reaches the caller, and which session events it raises.</summary>
[ServicesHost]
public class BackendErrorTests
{
    private const string EnergyRoute = "user/energy";

    /// <summary>
    /// Each row holds a status, a body, the expected code and the expected event. A failure code in
    /// the body wins over the status: 503 with code 36 is an invalid session, not maintenance.
    /// Without a readable code the status decides, so 503 with HTML is still maintenance. Code 0
    /// cannot turn a 500 into a success.
    /// </summary>
    public static TheoryData<int, string?, ResponseCode, string?> ErrorAnswers => new()
    {
        { 401, null, ResponseCode.LOGIN_OTHER_DEVICE, nameof(GameService.OnLoginOtherDevice) },
        { 426, null, ResponseCode.OLD_VERSION, nameof(GameService.OnRequireClientUpdate) },
        { 503, null, ResponseCode.UNDER_MAINTENANCE, nameof(GameService.OnServerUnderMaintenance) },
        { 503, "<html>down</html>", ResponseCode.UNDER_MAINTENANCE, nameof(GameService.OnServerUnderMaintenance) },
        { 503, "{\"code\":36,\"err\":\"gone\"}", ResponseCode.INVALID_SESSION, nameof(GameService.OnInvalidSession) },
        { 403, "{\"code\":36}", ResponseCode.INVALID_SESSION, nameof(GameService.OnInvalidSession) },
        { 400, "{\"code\":29,\"err\":\"banned\"}", ResponseCode.BANNED, null },
        { 500, "oops", ResponseCode.UNKNOWN_ERROR, null },
        { 500, "{\"code\":0,\"err\":\"fine\"}", ResponseCode.UNKNOWN_ERROR, null },
    };

    [Theory]
    [MemberData(nameof(ErrorAnswers))]
    public void An_error_answer_becomes_its_code_after_its_event(int status, string? body, ResponseCode expected, string? expectedEvent)
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Faults.Arm(EnergyRoute, body is null ? BackendFault.Status(status) : BackendFault.Body(status, body));

        var result = backend.Run(GameService.GetEnergy);

        Assert.Equal(expected, result.code);
        // The whole event list is compared, so a second event or an unexpected one fails the row
        // too.
        Assert.Equal(expectedEvent is null ? [] : [expectedEvent], backend.Events);
    }

    [Fact]
    public void An_expired_token_is_refreshed_and_the_request_repeated_once()
    {
        using var backend = new LocalBackend(options => options.Backend.StartingEnergy = 60); // above the daily maximum, so kept
        backend.Login();
        // Armed without a count, the fault answers one call only, so the repeated request reaches
        // the real route and returns the 60 energy.
        backend.Services.Backend.Faults.Arm(EnergyRoute, BackendFault.ErrorCode((int)ResponseCode.TOKEN_EXPIRED, 403));

        var result = backend.Run(GameService.GetEnergy);

        Assert.Equal((ResponseCode.SUCCESS, 60), (result.code, result.energy));
        Assert.Equal([nameof(GameService.OnTokenExpired)], backend.Events);
        // Two energy calls are the refused one and its repeat, with a single refresh between them.
        Assert.Equal((2, 1), (backend.Calls(EnergyRoute), backend.Calls("user/refresh-token")));
    }

    [Fact]
    public void A_second_expired_token_answer_is_the_result()
    {
        using var backend = new LocalBackend();
        backend.Login();
        // With two faults the repeat is refused as well. The client then returns that answer: a
        // second refresh would raise the refresh count above 1, and a further attempt would raise
        // the energy calls above 2.
        backend.Services.Backend.Faults.Arm(EnergyRoute, BackendFault.ErrorCode((int)ResponseCode.TOKEN_EXPIRED, 403), times: 2);

        var result = backend.Run(GameService.GetEnergy);

        Assert.Equal(ResponseCode.TOKEN_EXPIRED, result.code);
        Assert.Equal((2, 1), (backend.Calls(EnergyRoute), backend.Calls("user/refresh-token")));
    }

    [Fact]
    public void A_failed_refresh_ends_the_call_with_the_expired_token_answer()
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Faults.Arm(EnergyRoute, BackendFault.ErrorCode((int)ResponseCode.TOKEN_EXPIRED, 403));
        // The refresh fails through the code in its body although its HTTP status is 200. The
        // energy route is therefore called once, and its first answer becomes the result.
        backend.Services.Backend.Faults.Arm("user/refresh-token", BackendFault.Body(200, "{\"code\":500}"));

        var result = backend.Run(GameService.GetEnergy);

        Assert.Equal(ResponseCode.TOKEN_EXPIRED, result.code);
        Assert.Equal(1, backend.Calls(EnergyRoute));
    }

    [Fact]
    public void A_token_that_ran_out_on_the_server_is_replaced_by_a_fresh_one()
    {
        using var backend = new LocalBackend();
        backend.Login();
        var oldToken = GameService.AuthToken;
        // Here no fault is armed: the server itself stops accepting the token the client still
        // holds, and the changed AuthToken shows that the client replaced it.
        backend.Services.Cloud.Tokens.ExpireTokensOf(backend.User.UserId);

        var result = backend.Run(GameService.GetEnergy);

        Assert.Equal(ResponseCode.SUCCESS, result.code);
        Assert.NotEqual(oldToken, GameService.AuthToken);
    }

    [Fact]
    public void A_success_body_that_is_not_json_fails_the_call()
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Faults.Arm(EnergyRoute, BackendFault.Body(200, "<html>hello</html>"));

        // Unlike an unreadable body under an error status, which becomes UNKNOWN_ERROR, one under
        // status 200 surfaces as an exception that callers have to expect.
        Assert.ThrowsAny<JsonException>(() => backend.Run(GameService.GetEnergy));
    }

    [Fact]
    public void An_empty_post_answer_is_empty()
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Faults.Arm("user/name", BackendFault.Body(200, string.Empty));

        Assert.Equal(ResponseCode.EMPTY, backend.Run(() => GameService.UpdateName("Ann")).code);
    }

    [Fact]
    public void A_refused_connection_is_a_connection_error_without_events()
    {
        using var backend = new LocalBackend();
        backend.Login();
        using var closed = new ClosedPort();
        // The address is replaced only after the login, which needs the real backend.
        GameService.GameServiceURL = $"http://127.0.0.1:{closed.Port}";

        var result = backend.Run(GameService.GetEnergy);

        Assert.Equal(ResponseCode.CONNECTION_ERROR, result.code);
        Assert.Empty(backend.Events);
    }

    [Fact]
    public void A_request_that_outlasts_its_time_out_is_a_connection_error()
    {
        using var backend = new LocalBackend();
        backend.Login();
        // The limit is shortened after the login, so only the energy call has to finish within 0.3
        // seconds, far less than the 10 seconds of the armed delay.
        GameService.Settings.RequestTimeoutSeconds = 0.3;
        backend.Services.Backend.Faults.Arm(EnergyRoute, BackendFault.Slow(TimeSpan.FromSeconds(10)));

        Assert.Equal(ResponseCode.CONNECTION_ERROR, backend.Run(GameService.GetEnergy).code);
    }

    [Fact]
    public void A_form_that_cannot_be_built_sends_nothing()
    {
        using var backend = new LocalBackend();
        backend.Login();

        var result = backend.Run(() => GameService.UpdateName(null!));

        // The null name becomes a result code and not an exception, and the call count of 0 proves
        // that it failed before anything was sent.
        Assert.Equal(ResponseCode.UNKNOWN_ERROR, result.code);
        Assert.Equal(0, backend.Calls("user/name"));
    }
}
