using System.Globalization;
using game.core;
using game.playerdata;
using game_service.records;
using kolra.meta.quests;
using kolra.web;

namespace game_service;

/// <summary>
/// Quests and rewards: the daily login calendar, the beginner and main quests, the daily, weekly and monthly quests
/// with their points and point rewards, the online-time rewards and the daily quest group claim. Each list read is
/// cached whatever its code; a failed read keeps the cache, but for the login calendar, whose failure is cached too.
/// </summary>
public static partial class GameService
{
    private const string DailyLoginAction = "quest/daily-login";
    private const string ClaimDailyLoginAction = "quest/daily-login/claim";
    private const string RookieQuestAction = "quest/rookie";
    private const string ClaimRookieQuestAction = "quest/rookie/claim";
    private const string MainQuestAction = "quest/main";
    private const string ClaimMainQuestAction = "quest/main/claim";
    private const string DailyQuestAction = "quest/daily";
    private const string ClaimDailyQuestAction = "quest/daily/claim-quest";
    private const string ClaimDailyPointAction = "quest/daily/claim-point";
    private const string WeeklyQuestAction = "quest/weekly";
    private const string ClaimWeeklyQuestAction = "quest/weekly/claim-quest";
    private const string ClaimWeeklyPointAction = "quest/weekly/claim-point";
    private const string MonthlyQuestAction = "quest/monthly";
    private const string ClaimMonthlyQuestAction = "quest/monthly/claim-quest";
    private const string ClaimMonthlyPointAction = "quest/monthly/claim-point";
    private const string OnlineRewardAction = "quest/online";
    private const string ClaimOnlineRewardAction = "quest/online/claim";
    private const string QuestGroupClaimAction = "quest/group/claim";
    private const string DayKey = "day";
    private const string RewardIdKey = "rewardID";
    private const string MainIdKey = "mainID";
    private const string SubIdKey = "subID";
    private const string QuestIdKey = "questId";
    private const string PointKey = "point";
    private const string OnlineIdKey = "onlineID";
    private const string QuestGroupKey = "groupQuestId";

    /// <summary>The login calendar as last read, or the record of the read that failed.</summary>
    public static DailyLoginResult? DailyLoginData { get => State.DailyLoginData; set => State.DailyLoginData = value; }

    public static List<BeginnerRewardData>? BeginnerRewardDatas { get => State.BeginnerRewardDatas; set => State.BeginnerRewardDatas = value; }

    public static List<MainQuestData>? MainQuestDatas { get => State.MainQuestDatas; set => State.MainQuestDatas = value; }

    public static DailyQuestResult? DailyQuestResults { get => State.DailyQuestResults; set => State.DailyQuestResults = value; }

    public static DailyQuestResult? WeeklyQuestResults { get => State.WeeklyQuestResults; set => State.WeeklyQuestResults = value; }

    public static DailyQuestResult? MonthlyQuestResults { get => State.MonthlyQuestResults; set => State.MonthlyQuestResults = value; }

    public static List<OnlineRewardData>? OnlineRewardDatas { get => State.OnlineRewardDatas; set => State.OnlineRewardDatas = value; }

    /// <summary>
    /// Reads the login calendar, marking the login check pending first whatever the outcome. A success answer sets
    /// whether today's login reward is taken: nothing is left once the day is past the calendar, else the day's
    /// decimal text must be among the claimed days. A missing calendar or day list reads as empty.
    /// </summary>
    public static async Task<DailyLoginResult> GetListDailyLogin()
    {
        GameGlobals.DailyLoginCheckPending = true;
        var failed = false;
        var answer = await Read<DailyLoginResult>(nameof(GetListDailyLogin), DailyLoginAction, static answer =>
        {
            answer.dataConfig ??= [];
            answer.activeDays ??= [];
            DailyLoginData = answer;
            if (answer.code == ResponseCode.SUCCESS)
            {
                UserSaveData.Ins.ReceiveDailyLoginReward = answer.day > answer.dataConfig.Count
                    || answer.activeDays.Contains(answer.day.ToString(CultureInfo.InvariantCulture));
            }
        }, () => failed = true);
        if (failed)
        {
            DailyLoginData = answer;
        }
        return answer;
    }

    /// <summary>Claims the calendar's day; the answer says whether its gift or the gift's gold conversion was granted.</summary>
    public static Task<DailyRewardResult> ClaimDailyLoginReward(int day) =>
        Call(nameof(ClaimDailyLoginReward),
            () => GameServiceAPI.Post<DailyRewardResult>(ClaimDailyLoginAction, WebRequestBuilder.BuilFormWithEncrypt(DayKey, day)));

    public static Task<BeginnerRewardResult> GetListRewardQuestRookie() =>
        Read<BeginnerRewardResult>(nameof(GetListRewardQuestRookie), RookieQuestAction, static answer => BeginnerRewardDatas = answer.data ?? []);

    /// <summary>Claims the beginner quest whose server id is <paramref name="rewardID"/>.</summary>
    public static Task<SimpleResponse> ClaimQuestRookie(int rewardID) => Claim(nameof(ClaimQuestRookie), ClaimRookieQuestAction, RewardIdKey, rewardID);

    public static Task<MainQuestResult> GetListMainQuest() =>
        Read<MainQuestResult>(nameof(GetListMainQuest), MainQuestAction, static answer => MainQuestDatas = answer.data ?? []);

    public static Task<SimpleResponse> ClaimMainQuest(int mainID, int subID) =>
        Call(nameof(ClaimMainQuest), () => GameServiceAPI.Post<SimpleResponse>(ClaimMainQuestAction,
            WebRequestBuilder.BuilFormWithEncrypt(MainIdKey, mainID, SubIdKey, subID)));

    public static Task<DailyQuestResult> GetListDailyQuest() =>
        Read<DailyQuestResult>(nameof(GetListDailyQuest), DailyQuestAction, static answer =>
        {
            DailyQuestResults = answer;
            TakeQuestProgress(answer);
        });

    /// <summary>Claims the daily quest of the server id, adding its points.</summary>
    public static Task<SimpleResponse> ClaimPointDailyQuestByID(int ID) => Claim(nameof(ClaimPointDailyQuestByID), ClaimDailyQuestAction, QuestIdKey, ID);

    /// <summary>Claims the daily point reward whose threshold is <paramref name="point"/>.</summary>
    public static Task<SimpleResponse> ClaimRewardDailyQuestByPoint(int point) =>
        Claim(nameof(ClaimRewardDailyQuestByPoint), ClaimDailyPointAction, PointKey, point);

    public static Task<DailyQuestResult> GetListWeeklyQuest() =>
        Read<DailyQuestResult>(nameof(GetListWeeklyQuest), WeeklyQuestAction, static answer =>
        {
            WeeklyQuestResults = answer;
            TakeQuestProgress(answer);
        });

    public static Task<SimpleResponse> ClaimPointWeeklyQuestByID(int ID) => Claim(nameof(ClaimPointWeeklyQuestByID), ClaimWeeklyQuestAction, QuestIdKey, ID);

    public static Task<SimpleResponse> ClaimRewardWeeklyQuestByPoint(int point) =>
        Claim(nameof(ClaimRewardWeeklyQuestByPoint), ClaimWeeklyPointAction, PointKey, point);

    public static Task<DailyQuestResult> GetListMonthlyQuest() =>
        Read<DailyQuestResult>(nameof(GetListMonthlyQuest), MonthlyQuestAction, static answer =>
        {
            MonthlyQuestResults = answer;
            TakeQuestProgress(answer);
        });

    public static Task<SimpleResponse> ClaimPointMonthlyQuestByID(int ID) =>
        Claim(nameof(ClaimPointMonthlyQuestByID), ClaimMonthlyQuestAction, QuestIdKey, ID);

    public static Task<SimpleResponse> ClaimRewardMonthlyQuestByPoint(int point) =>
        Claim(nameof(ClaimRewardMonthlyQuestByPoint), ClaimMonthlyPointAction, PointKey, point);

    public static Task<OnlineRewardResult> GetListOnlineReward() =>
        Read<OnlineRewardResult>(nameof(GetListOnlineReward), OnlineRewardAction, static answer => OnlineRewardDatas = answer.data ?? []);

    public static Task<SimpleResponse> ClaimOnlineReward(int onlineID) => Claim(nameof(ClaimOnlineReward), ClaimOnlineRewardAction, OnlineIdKey, onlineID);

    /// <summary>After a token check, claims the daily quest group; a failed check sends nothing and answers a fresh record.</summary>
    public static Task<QuestClaimResult> UpdateQuestClaim(int questID) =>
        ValidatedCall(nameof(UpdateQuestClaim),
            () => GameServiceAPI.Post<QuestClaimResult>(QuestGroupClaimAction, WebRequestBuilder.BuilFormWithEncrypt(QuestGroupKey, questID)));

    /// <summary>A claim whose encrypted form holds one number under its key.</summary>
    private static Task<SimpleResponse> Claim(string name, string action, string key, int value) =>
        Call(name, () => GameServiceAPI.Post<SimpleResponse>(action, WebRequestBuilder.BuilFormWithEncrypt(key, value)));

    /// <summary>A successful period read gives the quests the backend counts its count and claim of each.</summary>
    private static void TakeQuestProgress(DailyQuestResult answer)
    {
        if (answer.code == ResponseCode.SUCCESS)
        {
            kolra.userdata.LocalData.Get<UserQuest>()?.TakeBackendProgress(answer.quests.Select(static quest => (quest.id, quest.progress, quest.isClaim)));
        }
    }
}
