/*
 * Runs the static GameService calls for daily login, level rewards and quests against a local
 * backend, and checks what they return, what they cache and which player state they change. xUnit
 * builds a new instance for each test case, so each case gets its own backend, logged in by the
 * constructor and disposed afterwards. Most tests set the player state, arm a prepared answer for
 * one route, run the call and then compare the result with the GameService cache. Arming must come
 * before the run it is meant to affect.
 */
using Backend.Contract;
using game.core;
using game.playerdata;
using game_service;
using kolra.userdata.stats;
using LocalServices.Backend;

namespace Game.Tests.Services;

/// <summary>The quest and reward calls of the backend client over loopback, with answers the stand-in is made to give.</summary>
[ServicesHost]
public sealed class QuestCallTests : IDisposable
{
    /// <summary>
    /// Seven entries that differ only in their day, 1 to 7, so the length of the calendar is what
    /// decides whether a day lies past it.
    /// </summary>
    private static readonly string s_calendar =
        "[" + string.Join(",", Enumerable.Range(1, 7).Select(day => $$"""{"itemGift":{"itemId":0,"data":"100"},"rarity":"C","igcConversion":0,"day":{{day}}}""")) + "]";

    private readonly LocalBackend _backend = new();

    public QuestCallTests() => _backend.Login();

    private BackendFaults Faults => _backend.Services.Backend.Faults;

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Day 8 lies past the seven entries, so it counts as taken whatever was claimed. Day 7 is
    /// still inside and needs its own text in activeDays: "7" matches, "07" does not, because text
    /// and not numbers are compared. Day 3 stays open when just 1 and 2 are claimed.
    /// </summary>
    [Theory]
    [InlineData(8, """["1"]""", true)]
    [InlineData(8, "[]", true)]
    [InlineData(7, """["7"]""", true)]
    [InlineData(7, """["07"]""", false)]
    [InlineData(3, """["1","2"]""", false)]
    public void The_login_check_marks_todays_reward_taken_past_the_calendar_or_when_the_day_text_is_claimed(int day, string activeDays,
        bool taken)
    {
        // Starts from the opposite of the expected value, so the assertion passes only if the call
        // itself wrote the flag.
        UserSaveData.Ins.ReceiveDailyLoginReward = !taken;
        Faults.Arm("quest/daily-login", BackendFault.Body(200, $$"""{"code":0,"dataConfig":{{s_calendar}},"activeDays":{{activeDays}},"day":{{day}}}"""));

        var answer = _backend.Run(GameService.GetListDailyLogin);

        Assert.Equal(taken, UserSaveData.Ins.ReceiveDailyLoginReward);
        Assert.Same(answer, GameService.DailyLoginData);
        // The flag is set after a success as well as after a failure, so it does not tell the two
        // apart.
        Assert.True(GameGlobals.DailyLoginCheckPending);
    }

    /// <summary>
    /// The code 500 answer has day 8 and an empty calendar, which would read as taken on a success;
    /// a flag that stays false shows that the code is checked first. With absent or null lists the
    /// calendar has zero entries, so day 1 or 2 is already past it and the flag turns true.
    /// </summary>
    [Theory]
    [InlineData("""{"code":500,"day":8,"dataConfig":[],"activeDays":[]}""", false)]
    [InlineData("""{"code":0,"day":1}""", true)]
    [InlineData("""{"code":0,"day":2,"dataConfig":null,"activeDays":null}""", true)]
    public void A_login_answer_that_is_not_a_success_is_cached_but_sets_nothing_and_missing_lists_read_as_empty(string body, bool taken)
    {
        UserSaveData.Ins.ReceiveDailyLoginReward = false;
        Faults.Arm("quest/daily-login", BackendFault.Body(200, body));

        var answer = _backend.Run(GameService.GetListDailyLogin);

        Assert.Same(answer, GameService.DailyLoginData);
        Assert.Equal((0, 0), (answer.dataConfig.Count, answer.activeDays.Count));
        Assert.Equal(taken, UserSaveData.Ins.ReceiveDailyLoginReward);
    }

    [Fact]
    public void A_failed_login_check_stays_pending_and_caches_the_failure_record()
    {
        // Set to true beforehand so that a failure resetting the flag to false would be noticed.
        UserSaveData.Ins.ReceiveDailyLoginReward = true;
        Faults.Arm("quest/daily-login", BackendFault.ErrorCode((int)ResponseCode.REQUEST_ERROR, 500));

        var answer = _backend.Run(GameService.GetListDailyLogin);

        Assert.True(GameGlobals.DailyLoginCheckPending);
        Assert.Same(answer, GameService.DailyLoginData);
        Assert.Equal((ResponseCode.REQUEST_ERROR, 0, 0), (answer.code, answer.dataConfig.Count, answer.day));
        Assert.True(UserSaveData.Ins.ReceiveDailyLoginReward);
    }

    [Fact]
    public void Level_rewards_come_sorted_by_level_and_a_success_sets_the_level_stat()
    {
        // The two tracks arrive in different wrong orders, 3,1,2 and 2,3,1, so each must be sorted
        // for itself.
        Faults.Arm("level/rewards", BackendFault.Body(200, """
            {"code":0,"level":5,"experience":7,"premium":true,
             "data":[{"code":3,"isClaim":false,"reward":[]},{"code":1,"isClaim":true,"reward":[]},{"code":2,"isClaim":false,"reward":[]}],
             "dataPremium":[{"code":2},{"code":3},{"code":1}]}
            """));

        var answer = _backend.Run(GameService.GetListRewardLevel);

        Assert.Same(answer, GameService.UserLevelData);
        Assert.Equal([1, 2, 3], answer.data.Select(reward => reward.code));
        Assert.Equal([1, 2, 3], answer.dataPremium.Select(reward => reward.code));
        Assert.Equal((5, true), (UserStatIds.Level.AsInt, answer.premium));
    }

    [Theory]
    [InlineData("""{"code":500,"level":9,"data":[],"dataPremium":[]}""", 2)]
    [InlineData("""{"code":0,"level":4}""", 4)]
    [InlineData("""{"code":0,"level":6,"data":null,"dataPremium":null}""", 6)]
    public void A_level_answer_sets_the_stat_only_on_success_and_reads_missing_tracks_as_empty(string body, int level)
    {
        // No case answers with level 2, so reading 2 afterwards means the answer's level, 9 in the
        // failing case, was not applied.
        UserStatIds.SetLevel(2);
        Faults.Arm("level/rewards", BackendFault.Body(200, body));

        var answer = _backend.Run(GameService.GetListRewardLevel);

        Assert.Same(answer, GameService.UserLevelData);
        Assert.Equal((0, 0), (answer.data.Count, answer.dataPremium.Count));
        Assert.Equal(level, UserStatIds.Level.AsInt);
    }

    [Fact]
    public void A_group_claim_whose_token_cannot_be_renewed_sends_nothing_and_answers_zero_amounts()
    {
        // Separate from the logged-in field: this backend refuses to renew tokens, and no login is
        // made on it.
        using var backend = new LocalBackend(refreshTokens: false);

        var answer = backend.Run(() => GameService.UpdateQuestClaim(1));

        Assert.Equal(0, backend.Calls("quest/group/claim"));
        Assert.Equal((ResponseCode.TOKEN_EXPIRED, 0, 0, 0, 0, 0), (answer.code, answer.data, answer.igc, answer.cgc, answer.igcPoint, answer.cgcPoint));
    }

    [Fact]
    public void The_login_claim_sends_the_day_alone_and_the_local_level_report_an_empty_form()
    {
        // The first item of the pair, the address, is dropped; the echo shows the request as the
        // backend received it.
        var (_, claim) = EchoedCall.Run(_backend, () => GameService.ClaimDailyLoginReward(3));
        var (_, report) = EchoedCall.Run(_backend, GameService.AddLevelUserLocal);

        Assert.True(claim.encrypted);
        Assert.Equal(["quest", "daily-login", "claim"], claim.path);
        Assert.Equal([["day", "3"]], claim.form);
        Assert.Equal(("POST", 0), (report.method, report.form.Count));
        Assert.Equal(["level", "add-local"], report.path);
    }

    [Fact]
    public void A_failed_list_read_keeps_the_cached_list()
    {
        // The rookie and main caches hold the inner list, while the daily cache holds the whole
        // answer, hence the missing .data on the third read. These reads must precede the arming,
        // as they fill the caches with good data.
        var rookie = _backend.Run(GameService.GetListRewardQuestRookie).data;
        var main = _backend.Run(GameService.GetListMainQuest).data;
        var daily = _backend.Run(GameService.GetListDailyQuest);
        Faults.Arm("quest/rookie", BackendFault.Status(500));
        Faults.Arm("quest/main", BackendFault.Status(500));
        Faults.Arm("quest/daily", BackendFault.Status(500));

        _backend.Run(GameService.GetListRewardQuestRookie);
        _backend.Run(GameService.GetListMainQuest);
        var failed = _backend.Run(GameService.GetListDailyQuest);

        Assert.NotEqual(ResponseCode.SUCCESS, failed.code);
        // Compares references, so a cache refilled with an equal but new list would fail too.
        Assert.Same(rookie, GameService.BeginnerRewardDatas);
        Assert.Same(main, GameService.MainQuestDatas);
        Assert.Same(daily, GameService.DailyQuestResults);
        Assert.NotEmpty(rookie);
    }
}
