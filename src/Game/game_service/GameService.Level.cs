using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game_service.records;
using kolra.userdata.stats;
using kolra.util;
using kolra.web;

namespace game_service;

/// <summary>The account level and its rewards on the free and the premium track.</summary>
public static partial class GameService
{
    public const string LevelKey = FormFields.Level;
    public const string PremiumKey = FormFields.Premium;

    /// <summary>The account level record; none until the backend has delivered it.</summary>
    public static UserLevelData? UserLevelData { get => State.UserLevelData; set => State.UserLevelData = value; }

    /// <summary>Set whenever local experience is added, so the level is sent or read again later.</summary>
    public static bool IsChangeUserLevel { get => State.IsChangeUserLevel; set => State.IsChangeUserLevel = value; }

    /// <summary>The last event quest reward track read from the backend.</summary>
    public static EventQuestRewards? EventQuestReward { get => State.EventQuestReward; set => State.EventQuestReward = value; }

    /// <summary>
    /// Reads the account level and its rewards whatever the code, both tracks sorted by level (missing ones read as
    /// empty); a success answer also sets the account level stat. A failed read keeps the record.
    /// </summary>
    public static Task<UserLevelData> GetListRewardLevel() =>
        Read<UserLevelData>(nameof(GetListRewardLevel), LevelRoutes.LevelReward, static answer =>
        {
            answer.data ??= [];
            answer.dataPremium ??= [];
            UserLevelData = answer;
            if (answer.code == ResponseCode.SUCCESS)
            {
                UserStatIds.SetLevel(answer.level);
            }
            answer.data.SortBy(static reward => reward.code);
            answer.dataPremium.SortBy(static reward => reward.code);
        });

    /// <summary>Claims the level's reward on the premium track (<paramref name="premium"/> 1) or the free one (0).</summary>
    public static Task<SimpleResponse> ClaimLevelReward(int level, int premium) =>
        Call(nameof(ClaimLevelReward), () => GameServiceAPI.Post<SimpleResponse>(LevelRoutes.ClaimLevelReward,
            WebRequestBuilder.BuilFormWithEncrypt(LevelKey, level, PremiumKey, premium)));

    /// <summary>Reports the client's level to the backend with an empty form; the backend's level follows its own experience.</summary>
    public static Task<SimpleResponse> AddLevelUserLocal() =>
        Call(nameof(AddLevelUserLocal), () => GameServiceAPI.Post<SimpleResponse>(LevelRoutes.AddLevelLocal, null));
}
