using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game.core;
using game.playerdata;
using game_service.records;
using kolra.meta.quests;
using kolra.web;

namespace game_service;

/// <summary>
/// Quests and rewards: the daily login calendar, the login-day gifts, the beginner and main quests, the daily, weekly and monthly quests
/// with their points and point rewards, the ranked-play quests of the leaderboard, the online-time rewards and the daily quest group claim. Each list read is
/// cached whatever its code; a failed read keeps the cache, but for the login calendar, whose failure is cached too.
/// </summary>
public static partial class GameService
{

    /// <summary>The login calendar as last read, or the record of the read that failed.</summary>
    public static DailyLoginResult? DailyLoginData { get => State.DailyLoginData; set => State.DailyLoginData = value; }

    public static List<BeginnerRewardData>? BeginnerRewardDatas { get => State.BeginnerRewardDatas; set => State.BeginnerRewardDatas = value; }

    public static List<MainQuestData>? MainQuestDatas { get => State.MainQuestDatas; set => State.MainQuestDatas = value; }

    public static DailyQuestResult? DailyQuestResults { get => State.DailyQuestResults; set => State.DailyQuestResults = value; }

    public static DailyQuestResult? WeeklyQuestResults { get => State.WeeklyQuestResults; set => State.WeeklyQuestResults = value; }

    public static DailyQuestResult? MonthlyQuestResults { get => State.MonthlyQuestResults; set => State.MonthlyQuestResults = value; }

    public static LeaderboardQuestResult? LeaderboardQuestResults { get => State.LeaderboardQuestResults; set => State.LeaderboardQuestResults = value; }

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
        var answer = await Read<DailyLoginResult>(nameof(GetListDailyLogin), QuestRoutes.DailyLogin, static answer =>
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
            () => GameServiceAPI.Post<DailyRewardResult>(QuestRoutes.ClaimDailyLogin, WebRequestBuilder.BuilFormWithEncrypt(FormFields.Day, day)));

    /// <summary>Reads the login-day gifts; a success gives the gift quests their login days counted and their claims.</summary>
    public static Task<DailyGiftResult> GetListDailyGift() =>
        Read<DailyGiftResult>(nameof(GetListDailyGift), QuestRoutes.DailyGift, static answer =>
        {
            if (answer.code == ResponseCode.SUCCESS)
            {
                kolra.userdata.LocalData.Get<UserQuest>()?.TakeBackendProgress((answer.data ?? []).Select(static gift => (gift.id, gift.progress, gift.isClaim)));
            }
        });

    /// <summary>Claims the login-day gift whose server id is <paramref name="giftId"/>; the answer names the reward the backend granted.</summary>
    public static Task<DailyGiftClaimResult> ClaimDailyGift(int giftId) =>
        Call(nameof(ClaimDailyGift),
            () => GameServiceAPI.Post<DailyGiftClaimResult>(QuestRoutes.ClaimDailyGift, WebRequestBuilder.BuilFormWithEncrypt(FormFields.QuestId, giftId)));

    public static Task<BeginnerRewardResult> GetListRewardQuestRookie() =>
        Read<BeginnerRewardResult>(nameof(GetListRewardQuestRookie), QuestRoutes.RookieQuest, static answer => BeginnerRewardDatas = answer.data ?? []);

    /// <summary>Claims the beginner quest whose server id is <paramref name="rewardID"/>.</summary>
    public static Task<SimpleResponse> ClaimQuestRookie(int rewardID) => Claim(nameof(ClaimQuestRookie), QuestRoutes.ClaimRookieQuest, FormFields.RewardID, rewardID);

    public static Task<MainQuestResult> GetListMainQuest() =>
        Read<MainQuestResult>(nameof(GetListMainQuest), QuestRoutes.MainQuest, static answer => MainQuestDatas = answer.data ?? []);

    public static Task<SimpleResponse> ClaimMainQuest(int mainID, int subID) =>
        Call(nameof(ClaimMainQuest), () => GameServiceAPI.Post<SimpleResponse>(QuestRoutes.ClaimMainQuest,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.MainID, mainID, FormFields.SubID, subID)));

    public static Task<DailyQuestResult> GetListDailyQuest() =>
        Read<DailyQuestResult>(nameof(GetListDailyQuest), QuestRoutes.DailyQuest, static answer =>
        {
            DailyQuestResults = answer;
            TakeQuestProgress(answer);
        });

    /// <summary>Claims the daily quest of the server id, adding its points.</summary>
    public static Task<SimpleResponse> ClaimPointDailyQuestByID(int ID) => Claim(nameof(ClaimPointDailyQuestByID), QuestRoutes.ClaimDailyQuest, FormFields.QuestId, ID);

    /// <summary>Claims the daily point reward whose threshold is <paramref name="point"/>.</summary>
    public static Task<SimpleResponse> ClaimRewardDailyQuestByPoint(int point) =>
        Claim(nameof(ClaimRewardDailyQuestByPoint), QuestRoutes.ClaimDailyPoint, FormFields.Point, point);

    public static Task<DailyQuestResult> GetListWeeklyQuest() =>
        Read<DailyQuestResult>(nameof(GetListWeeklyQuest), QuestRoutes.WeeklyQuest, static answer =>
        {
            WeeklyQuestResults = answer;
            TakeQuestProgress(answer);
        });

    public static Task<SimpleResponse> ClaimPointWeeklyQuestByID(int ID) => Claim(nameof(ClaimPointWeeklyQuestByID), QuestRoutes.ClaimWeeklyQuest, FormFields.QuestId, ID);

    public static Task<SimpleResponse> ClaimRewardWeeklyQuestByPoint(int point) =>
        Claim(nameof(ClaimRewardWeeklyQuestByPoint), QuestRoutes.ClaimWeeklyPoint, FormFields.Point, point);

    public static Task<DailyQuestResult> GetListMonthlyQuest() =>
        Read<DailyQuestResult>(nameof(GetListMonthlyQuest), QuestRoutes.MonthlyQuest, static answer =>
        {
            MonthlyQuestResults = answer;
            TakeQuestProgress(answer);
        });

    public static Task<SimpleResponse> ClaimPointMonthlyQuestByID(int ID) =>
        Claim(nameof(ClaimPointMonthlyQuestByID), QuestRoutes.ClaimMonthlyQuest, FormFields.QuestId, ID);

    public static Task<SimpleResponse> ClaimRewardMonthlyQuestByPoint(int point) =>
        Claim(nameof(ClaimRewardMonthlyQuestByPoint), QuestRoutes.ClaimMonthlyPoint, FormFields.Point, point);

    /// <summary>
    /// Reads the ranked-play quests; a success gives the quests the backend counts their counts and claims, and their
    /// group the backend's renewal.
    /// </summary>
    public static Task<LeaderboardQuestResult> GetListLeaderboardQuest() =>
        Read<LeaderboardQuestResult>(nameof(GetListLeaderboardQuest), QuestRoutes.LeaderboardQuest, static answer =>
        {
            LeaderboardQuestResults = answer;
            if (answer.code == ResponseCode.SUCCESS && kolra.userdata.LocalData.Get<UserQuest>() is { } store)
            {
                var quests = answer.data ?? [];
                store.TakeBackendProgress(quests.Select(static quest => (quest.id, quest.progress, quest.isClaim)));
                store.TakeBackendRenewal(quests.Select(static quest => quest.id), answer.refreshSeconds);
            }
        });

    /// <summary>Claims the ranked-play quest whose server id is <paramref name="questId"/>; the answer names the reward the backend granted.</summary>
    public static Task<LeaderboardQuestClaimResult> ClaimLeaderboardQuest(int questId) =>
        Call(nameof(ClaimLeaderboardQuest), () => GameServiceAPI.Post<LeaderboardQuestClaimResult>(QuestRoutes.ClaimLeaderboardQuest,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.QuestId, questId)));

    public static Task<OnlineRewardResult> GetListOnlineReward() =>
        Read<OnlineRewardResult>(nameof(GetListOnlineReward), QuestRoutes.OnlineReward, static answer => OnlineRewardDatas = answer.data ?? []);

    public static Task<SimpleResponse> ClaimOnlineReward(int onlineID) => Claim(nameof(ClaimOnlineReward), QuestRoutes.ClaimOnlineReward, FormFields.OnlineID, onlineID);

    /// <summary>After a token check, claims the daily quest group; a failed check sends nothing and answers a fresh record.</summary>
    public static Task<QuestClaimResult> UpdateQuestClaim(int questID) =>
        ValidatedCall(nameof(UpdateQuestClaim),
            () => GameServiceAPI.Post<QuestClaimResult>(QuestRoutes.QuestGroupClaim, WebRequestBuilder.BuilFormWithEncrypt(FormFields.GroupQuestId, questID)));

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
