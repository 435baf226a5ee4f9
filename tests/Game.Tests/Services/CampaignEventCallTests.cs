/*
 * Checks how the client reads campaign and event answers into its static state, and what it sends
 * for some of those calls. Most tests use Answer to replace a route's reply with a body written in
 * the test, make the GameService call through Run, then look at both the returned object and the
 * static members it updates. The constructor logs in first, so calls are made as a signed-in
 * player.
 */
using Backend.Contract;
using Engine;
using game.core;
using game.shop.currencies;
using game_service;
using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>The campaign and event calls as the game sends and reads them, against the backend stand-in's answers.</summary>
[ServicesHost]
public sealed class CampaignEventCallTests : IDisposable
{
    private readonly LocalBackend _backend = new(refreshTokens: false);

    public CampaignEventCallTests() => _backend.Login();

    private BackendFaults Faults => _backend.Services.Backend.Faults;

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// The reply goes out with HTTP 200, so success or failure is told only by the code inside the
    /// body.
    /// </summary>
    private void Answer(string route, string body) => Faults.Arm(route, BackendFault.Body(200, body));

    /// <summary>
    /// The countdown is in milliseconds, so 90000 puts a time 90 seconds ahead: the end if the
    /// event is running, the start if it is still to come. With 0 neither is set.
    /// </summary>
    [Theory]
    [InlineData(true, 90000, false, true)]
    [InlineData(false, 90000, true, false)]
    [InlineData(true, 0, false, false)]
    public void The_event_countdown_sets_the_local_end_of_a_running_event_or_the_local_start_of_a_coming_one(bool active, double countDown, bool startSet, bool endSet)
    {
        // The flag is spelled out because a C# bool prints as True, which is not valid JSON.
        Answer("event/online", "{\"code\":0,\"dataEvent\":{\"eventName\":\"E\",\"eventCode\":3,\"activeEvent\":" + (active ? "true" : "false")
            + ",\"countDown\":" + countDown + "}}");
        var before = _backend.Run(() => Task.FromResult(Time.LocalNow.DateTime));

        _backend.Run(GameService.GetEventOnlineTime);

        var data = GameService.EventOnlineData!;
        Assert.Equal((startSet, endSet), (data.localStartTime != default, data.localEndTime != default));
        var set = startSet ? data.localStartTime : data.localEndTime;
        if (startSet || endSet)
        {
            // Allows a second below 90 and two above for the time that passes around the call.
            Assert.InRange((set - before).TotalSeconds, 89.0, 92.0);
        }
    }

    /// <summary>
    /// With 250 points the next threshold is 300. With 300 no reward lies above, so the goal
    /// becomes 301, one more than the points, and the track never shows as its own goal.
    /// </summary>
    [Theory]
    [InlineData(250, 300)]
    [InlineData(300, 301)]
    public void The_point_track_is_sorted_by_threshold_and_the_goal_is_the_first_free_reward_above_the_points(int points, int goal)
    {
        // The thresholds are sent out of order, so the sorted lists below can only come from the
        // client.
        Answer("event/point-reward", $$"""
            {"code":0,"point":{{points}},"premium":false,
             "rewardFree":[{"code":"300"},{"code":"0"},{"code":"100"},{"code":"200"}],"rewardPremium":[{"code":"200"},{"code":"100"}]}
            """);

        var answer = _backend.Run(GameService.GetEventQuestReward);

        Assert.Equal([0, 100, 200, 300], answer.rewardFree.Select(static row => row.codeNumber));
        Assert.Equal([100, 200], answer.rewardPremium.Select(static row => row.codeNumber));
        Assert.Same(answer, GameService.EventQuestReward);
        Assert.Equal((points, goal), (GameGlobals.EventPoints, GameGlobals.EventPointGoal));
    }

    /// <summary>
    /// An entry must match on both item 26 and currency 3. In the first row b and c do and b comes
    /// first; in the second a fails on currency and d on item, so there is no ticket.
    /// </summary>
    [Theory]
    [InlineData("""[{"_id":"a","itemId":26,"currency":0},{"_id":"b","itemId":26,"currency":3},{"_id":"c","itemId":26,"currency":3}]""", "b")]
    [InlineData("""[{"_id":"a","itemId":26,"currency":0},{"_id":"d","itemId":16,"currency":3}]""", null)]
    public void The_store_paid_spin_ticket_is_the_first_such_entry_of_the_shop(string entries, string? ticket)
    {
        Answer("event/shop", "{\"code\":0,\"data\":" + entries + "}");

        _backend.Run(GameService.GetListShopEvent);

        Assert.Equal(ticket, GameService.SpinTicketIAP?._id);
    }

    [Fact]
    public void The_wheel_path_ends_in_1_the_test_spin_is_a_plain_form_and_a_map_start_enciphers_the_pairs_a_reward_read_queries()
    {
        // Each result pairs the requested path with the request as the backend received it.
        var (wheel, _) = EchoedCall.Run(_backend, GameService.LuckSpinConfig);
        var (_, test) = EchoedCall.Run(_backend, () => GameService.TestSpin("me", 25));
        var (_, reward) = EchoedCall.Run(_backend, () => GameService.CampaignMapReward(2, 3));
        var (_, start) = EchoedCall.Run(_backend, () => GameService.CampaignMapStart(2, 3));

        Assert.EndsWith("/event/lucky-spin/1/", wheel, StringComparison.Ordinal);
        Assert.Equal((false, 3), (test.encrypted, test.form.Count));
        Assert.Equal([["campaignId", "2"], ["mapId", "3"]], reward.query);
        Assert.True(start.encrypted);
        // Both calls carry the same pairs, one readable in the query and the other in an
        // enciphered form.
        Assert.Equal(reward.query, start.form);
    }

    [Fact]
    public void The_token_balance_follows_only_a_success_answer()
    {
        Answer("event/token", """{"code":0,"data":{"itemId":25,"quantity":40}}""");
        _backend.Run(GameService.GetTokenInventory);
        var afterSuccess = _backend.Run(() => Task.FromResult(EventToken.Value));
        // Carries a different quantity under a failure code; a client that ignored the code would
        // show 7.
        Answer("event/token", """{"code":1,"data":{"itemId":25,"quantity":7}}""");
        _backend.Run(GameService.GetTokenInventory);

        Assert.Equal(40, afterSuccess);
        Assert.Equal(40, _backend.Run(() => Task.FromResult(EventToken.Value)));
    }

    [Fact]
    public void Answers_without_their_data_read_as_none_or_empty_instead_of_failing()
    {
        foreach (var route in new[] { "event/online", "event/point-reward", "event/shop", "event/token" })
        {
            // One body serves the four routes: the data fields are absent and the reward lists are
            // explicitly null, which covers both ways a value can be missing.
            Answer(route, """{"code":0,"rewardFree":null,"rewardPremium":null}""");
        }

        var online = _backend.Run(GameService.GetEventOnlineTime);
        var track = _backend.Run(GameService.GetEventQuestReward);
        var shop = _backend.Run(GameService.GetListShopEvent);
        var token = _backend.Run(GameService.GetTokenInventory);

        Assert.Equal([ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.SUCCESS, ResponseCode.SUCCESS], [online.code, track.code, shop.code, token.code]);
        Assert.Null(GameService.EventOnlineData);
        Assert.Empty(track.rewardFree);
        Assert.Empty(GameService.HalloweenShop!);
        Assert.Null(GameService.SpinTicketIAP);
    }

    [Fact]
    public void A_refused_location_stores_an_empty_list_that_a_later_success_replaces_and_an_unrenewable_token_keeps_the_entry()
    {
        Faults.Arm("campaign/location/{location}", BackendFault.ErrorCode(1));
        var refused = _backend.Run(() => GameService.GetLocationMaps(1));
        // Kept now, because the next successful read replaces the stored entry.
        var storedEmpty = GameService.CampaignMaps[1];

        // The armed refusal was used up by the first call, so this one gets the backend's real
        // answer.
        var read = _backend.Run(() => GameService.GetLocationMaps(1));
        // Makes the renewal fail, so the next map read has no valid token to go out with.
        Faults.Arm("user/refresh-token", BackendFault.Body(200, "{\"code\":500}"));
        var token = _backend.IdToken();
        _backend.Run(() => GameService.RefreshToken(token));
        var unvalidated = _backend.Run(() => GameService.GetLocationMaps(1));

        Assert.Empty(refused);
        Assert.Same(refused, storedEmpty);
        Assert.Equal([(1, true, false), (2, false, false), (3, false, false), (4, false, false)], read.Select(static map => (map.MapID, map.active, map.win)));
        Assert.Empty(unvalidated);
        // Unlike a refusal by the route, which stores its empty list, a failed token returns an
        // empty list and leaves the stored maps alone.
        Assert.Same(read, GameService.CampaignMaps[1]);
    }
}
